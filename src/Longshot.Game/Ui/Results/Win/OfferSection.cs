namespace Veltrane.Quarn;

/// <summary>A part of the win window with a rewarded offer in it.</summary>
public abstract class OfferSection : Component
{
    [Wired] internal SpeedArrowAnimation _animation = null!;
    [Wired] internal RewardButton _rewardButton = null!;

    /// <summary>Raised when an advertisement has ended, watched or not.</summary>
    public event Action? OnRewardShowed;

    public bool RewardIsEnabled { get; private set; } = true;

    public bool RewardIsAvailable => RewardIsEnabled && _rewardButton.ButtonIsVisible;

    protected abstract float RiseSeconds { get; }

    public void SetActive(bool active) => Transform.GetChild(0).GameObject.SetActive(active);

    public void ShowRewardButton()
    {
        if (RewardIsEnabled)
        {
            _animation.Play();
            _rewardButton.RectTransform.Rise(RiseSeconds);
        }
    }

    public void DisableRewardButton()
    {
        RewardIsEnabled = false;
        _animation.Stop();
        _rewardButton.GameObject.Hide();
    }

    protected abstract void Grant();

    /// <summary>Opens the offer, with its button out of sight until <see cref="ShowRewardButton"/>.</summary>
    protected void PrepareOffer(AdPlacementType placement, RewardType rewardType)
    {
        if (RewardIsEnabled)
        {
            _rewardButton.Configure(placement, rewardType, Answer);
            _rewardButton.RectTransform.Lower();
            _rewardButton.Init();
        }
    }

    private void Answer(bool watched)
    {
        if (watched)
        {
            Grant();
            _animation.Stop();
        }
        else if (RewardIsEnabled)
        {
            _rewardButton.Begin();
        }

        OnRewardShowed?.Invoke();
    }
}
