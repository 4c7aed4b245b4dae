namespace Veltrane.Quarn;

/// <summary>The endless swell with which the menu draws the eye to something.</summary>
internal static class Heartbeat
{
    private const float SwellScale = 1.1f;

    /// <param name="seconds">Of the swell, and again of the way back.</param>
    public static Sequence Start(Transform node, float seconds, object target) => Tween.Sequence(target)
        .Append(node.TweenScale(SwellScale, seconds).Ease(Ease.Linear))
        .Append(node.TweenScale(1f, seconds).Ease(Ease.Linear))
        .Loops(Tween.Endless);
}
