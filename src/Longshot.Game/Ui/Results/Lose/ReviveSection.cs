/*
 * Runs a countdown beside a rewarded button and reports through events how it ended. Init must
 * hook the button to Answer before the player can press it; Begin then resets the section and
 * starts the clock. Expire hides the section when time runs out, while Answer either hides it at
 * once or raises OnClaimReviveReward. The claim flag keeps the two endings apart.
 */
namespace Veltrane.Quarn;

/// <summary>An offer to revive that runs out.</summary>
public sealed class ReviveSection : Component
{
    private const float MAX_TIMER_TIME = 5f;
    private const float StartDelaySeconds = 0.3f;
    private const float FadeSeconds = 0.3f;

    [Wired] internal Image _fillImage = null!;
    [Wired] internal Text _timerText = null!;
    [Wired] internal RewardButton _rewardButton = null!;

    private Sequence? _rewardSequence;
    private bool _rewardWasClaimed;

    public event Action? OnClose;

    public event Action? OnClaimReviveReward;

    private CanvasGroup Group => GameObject.GetOrCreate<CanvasGroup>();

    public void Init() => _rewardButton.SetHandler(Answer);

    /// <summary>This offer is always reported as the lose window's revive, whatever the name.</summary>
    public void SetPlacement(string placement)
    {
        _rewardButton.SetPlacement(AdPlacementType.lose_panel_revive);
        _rewardButton.SetRewardType(RewardType.revive);
    }

    public void Begin()
    {
        this.KillTweens();
        _rewardWasClaimed = false;
        Group.Alpha = 1f;
        _rewardButton.GameObject.Show();
        _rewardButton.Begin();
        ShowTime(MAX_TIMER_TIME);
        // The full figure stands for 0.3 seconds and then falls evenly from 5 to 0 in 5 seconds,
        // so Expire comes about 5.3 seconds after Begin.
        _rewardSequence = Tween.Sequence(this)
            .AppendInterval(StartDelaySeconds)
            .Append(Tween.Value(MAX_TIMER_TIME, 0f, MAX_TIMER_TIME, ShowTime).Ease(Ease.Linear))
            .OnComplete(Expire);
    }

    /// <summary>Raises <see cref="OnClose"/> at once, even when the section fades.</summary>
    public void Hide(bool skipAnimation)
    {
        this.KillTweens();
        var fade = Group.TweenFade(0f, FadeSeconds).Target(this).OnComplete(GameObject.Hide);
        if (skipAnimation)
        {
            // Jumps to the end of the fade, so the object is hidden before OnClose is raised.
            fade.Complete();
        }

        OnClose?.Invoke();
    }

    protected override void OnDisable() => _rewardSequence?.Kill();

    private void ShowTime(float seconds)
    {
        _fillImage.FillAmount = seconds / MAX_TIMER_TIME;
        // Rounds up: with 4.2 seconds left it reads 5 at a fill of 0.84, and 0 only when no time
        // remains.
        _timerText.Value = $"{(int)MathF.Ceiling(seconds)}";
    }

    private void Expire()
    {
        if (!_rewardWasClaimed)
        {
            _rewardButton.GameObject.Hide();
            Hide(skipAnimation: false);
        }
    }

    private void Answer(bool watched)
    {
        if (!watched)
        {
            Hide(skipAnimation: true);
            return;
        }

        // Set before the kill, because completing the sequence runs Expire, which would otherwise
        // hide the section and raise OnClose for a claimed revive.
        _rewardWasClaimed = true;
        _rewardSequence?.Kill(complete: true);
        OnClaimReviveReward?.Invoke();
    }
}
