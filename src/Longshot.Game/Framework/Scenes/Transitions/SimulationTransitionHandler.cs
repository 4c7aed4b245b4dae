namespace Orvik.SceneManagement;

/// <summary>A simulated transition that may show an advertisement while the screen is black.</summary>
/// <param name="show_ads">What it shows must close for the transition to go on.</param>
public sealed class SimulationTransitionHandler(Action? screenChanged, Action? show_ads, float duration) : SimulatedTransition(
    SceneLoaderBase.transition_simulation,
    screenChanged,
    duration,
    show_ads is not null && AdsInterop.isChildrenAudience ? FadeType.FillAmount : FadeType.Standard)
{
    protected override void ScreenGotObscured()
    {
        if (show_ads is null || AdsInterop.isFullscreenAdVisible)
        {
            ContinueLoad();
            return;
        }

        ContinueLoadAfterAd();
        show_ads();
    }

    protected override IEnumerator LoadAction()
    {
        yield return StayCovered(Time.RealTime);
        CompleteAndCallBack();
    }
}
