/*
 * Joins a reward button and a skip button into one offer with a single callback: SKIP for
 * declining, NEED_REWARD for an advertisement that was watched and FAIL for one that was not. The
 * handlers are attached on waking but read the callback only when they run, so SetCallback may
 * come later or replace an earlier one. The skip button can appear at once or after a delay, and
 * Begin leaves it as the only choice.
 */
namespace Veltrane.Quarn;

public enum EnumRewardResult
{
    SKIP = 0,
    FAIL = 1,
    NEED_REWARD = 2,
}

public delegate void RewardResult(EnumRewardResult result);

/// <summary>An offer with a way to decline it.</summary>
public abstract class BaseRewardSection : Component
{
    internal float _delayForShowingSkipButton = 3f;
    [Wired] internal SkipButton _skipButton = null!;

    private Routine? _skipButtonShowDelay;
    private RewardResult? _resultCallback;

    public abstract RewardButton RewardButton { get; }

    public void SetCallback(RewardResult? callback) => _resultCallback = callback;

    public void Show() => GameObject.Show();

    public void Hide() => GameObject.Hide();

    public void Begin()
    {
        RewardButton.GameObject.Hide();
        ShowSkipButtonImmediately();
    }

    public void ShowSkipButtonImmediately() => _skipButton.ShowView();

    public void ShowSkipButtonAfterTime()
    {
        // Restarts the wait. With calls at 0 and 2 seconds, the first routine would otherwise show
        // the button at 3 instead of 5.
        StopRoutine(_skipButtonShowDelay);
        _skipButtonShowDelay = StartRoutine(DelaySkipButton());
    }

    protected override void OnWake()
    {
        _skipButton.SetHandler(() => _resultCallback?.Invoke(EnumRewardResult.SKIP));
        RewardButton.SetHandler(watched => _resultCallback?.Invoke(watched ? EnumRewardResult.NEED_REWARD : EnumRewardResult.FAIL));
    }

    // Not on waking: a new window wakes and is hidden at once.
    protected override void OnStart()
    {
        // For a button that is hidden by now, Init could report an offer that is not on screen.
        if (RewardButton.IsActiveAndEnabled)
        {
            RewardButton.Init();
        }
    }

    private IEnumerator DelaySkipButton()
    {
        _skipButton.HideView();
        yield return Wait.Seconds(_delayForShowingSkipButton);
        _skipButton.ShowView();
    }
}
