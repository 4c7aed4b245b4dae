/*
 * Marks a world object by handing its transform and offset to the UpdatedAnchorToTarget on the
 * same object, while an endless scale tween makes it pulse.
 */
namespace Veltrane.Quarn;

/// <summary>A pulsing marker over an object of the world.</summary>
public sealed class UIFollowItem : Component
{
    private const float PulseScale = 1.15f;
    private const float PulseSeconds = 0.4f;

    [Wired] internal Image _icon = null!;

    private UpdatedAnchorToTarget Follower => field ??= GameObject.AsComponent<UpdatedAnchorToTarget>();

    public void SetTarget(Transform? target) => Follower.SetTarget(target, needUpdate: true);

    public void SetWorldLocalOffset(Vector3 offset) => Follower.SetWorldLocalOffset(offset);

    /// <summary>
    /// Yoyo plays the tween backwards on alternate loops, so one swell and return takes 0.8
    /// seconds.
    /// </summary>
    protected override void OnWake() => Transform.TweenScale(PulseScale, PulseSeconds).Loops(Tween.Endless, LoopType.Yoyo);
}
