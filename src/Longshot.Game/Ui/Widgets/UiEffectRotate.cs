namespace Veltrane.Quarn;

/// <summary>Rests and makes a full turn, for as long as it exists.</summary>
public sealed class UiEffectRotate : Component
{
    internal float loopTime;
    internal float loopDelay;
    internal Ease easing = Ease.Linear;

    protected override void OnStart() => Tween.Sequence(this)
        .AppendInterval(loopDelay)
        .Append(Transform.TweenLocalRotateBy(Vector3.UnitZ * 360f, loopTime).Ease(easing))
        .Loops(Tween.Endless);

    protected override void OnDestroy() => this.KillTweens();
}
