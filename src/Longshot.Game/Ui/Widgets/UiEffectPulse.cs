namespace Veltrane.Quarn;

/// <summary>Rests, swells and shrinks back, for as long as it exists.</summary>
public sealed class UiEffectPulse : Component
{
    internal float scaleSize;

    /// <summary>Seconds for one pulse, out and back.</summary>
    internal float scaleTime;

    internal float scaleDelay;
    internal Ease easing = Ease.Linear;

    protected override void OnStart() => Tween.Sequence(this)
        .AppendInterval(scaleDelay)
        .Append(Transform.TweenScale(scaleSize, scaleTime / 2f).Ease(easing))
        .Append(Transform.TweenScale(1f, scaleTime / 2f).Ease(easing))
        .Loops(Tween.Endless)
        .KeepAlive();

    protected override void OnDestroy() => this.KillTweens();
}
