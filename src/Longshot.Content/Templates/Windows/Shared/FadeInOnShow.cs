namespace Longshot.Content.Templates;

/// <summary>Eases a graphic in, for a window that must close without an animation.</summary>
internal sealed class FadeInOnShow : Component
{
    private const float Seconds = 0.35f;

    private CanvasGroup Group => GameObject.GetOrCreate<CanvasGroup>();

    protected override void OnEnable()
    {
        Group.Alpha = 0f;
        Group.TweenFade(1f, Seconds).RealTime();
    }

    protected override void OnDisable() => Group.KillTweens();
}
