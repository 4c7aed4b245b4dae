/*
 * Builds ready-made tweens for a transform out of the general factories in Tween. Each method
 * passes a getter that reads the start value, a setter that writes the eased result back, and the
 * transform itself as target, so that the tween can be found by it and ends with it. Nothing is
 * moved by the call itself: the tween does that as it plays, and options such as a delay can still
 * be chained on. Jump and Facing hold the geometry that doesn't fit in a lambda.
 */
namespace Longshot.Engine.Tweens;

/// <summary>Tweens whose target is a transform. Rotations take the shortest way, except those that turn "by" an angle.</summary>
public static class TransformTweens
{
    /// <summary>
    /// Finds tweens whose target is this very object, so those made below are reached through the
    /// transform unless Target has since replaced it.
    /// </summary>
    public static void KillTweens(this EngineObject target, bool complete = false) => Tween.KillAll(target, complete);

    public static void CompleteTweens(this EngineObject target, bool withCallbacks = true) => Tween.CompleteAll(target, withCallbacks);

    extension(Transform transform)
    {
        public Tween TweenMove(Vector3 end, float seconds) =>
            Tween.To(() => transform.Position, value => transform.Position = value, end, seconds, transform);

        public Tween TweenLocalMove(Vector3 end, float seconds) =>
            Tween.To(() => transform.LocalPosition, value => transform.LocalPosition = value, end, seconds, transform);

        // Puts only Y into the position as it is at that moment, so something else can drive X and
        // Z meanwhile.
        public Tween TweenLocalMoveY(float end, float seconds) => Tween.To(
            () => transform.LocalPosition.Y,
            y => transform.LocalPosition = transform.LocalPosition with { Y = y },
            end,
            seconds,
            transform);

        // The share scales the offset unclamped, so an ease that overshoots to 1.1 carries an
        // offset of 10 to 11 before it settles.
        public Tween TweenLocalMoveBy(Vector3 offset, float seconds) =>
            Tween.Of(() => transform.LocalPosition, (start, t) => transform.LocalPosition = start + offset * t, seconds, transform);

        /// <summary>Moves steadily to <paramref name="end"/> in arcs that rise <paramref name="height"/> above the straight line.</summary>
        public Tween TweenJump(Vector3 end, float height, int jumps, float seconds) =>
            Tween.Of(() => transform.Position, (start, t) => transform.Position = Jump(start, end, height, jumps, t), seconds, transform)
                .Ease(Ease.Linear);

        public Tween TweenScale(Vector3 end, float seconds) =>
            Tween.To(() => transform.LocalScale, value => transform.LocalScale = value, end, seconds, transform);

        public Tween TweenScale(float end, float seconds) => transform.TweenScale(new Vector3(end), seconds);

        public Tween TweenRotate(Quaternion end, float seconds) =>
            Tween.Of(() => transform.Rotation, (start, t) => transform.Rotation = Quaternion.Slerp(start, end, t), seconds, transform);

        // The angles become one orientation before the tween starts, so whole turns are lost: 360
        // ends where 0 does. TweenRotateBy keeps them.
        public Tween TweenRotate(Vector3 endDegrees, float seconds) => transform.TweenRotate(Quaternion.Euler(endDegrees), seconds);

        public Tween TweenLocalRotate(Quaternion end, float seconds) => Tween.Of(
            () => transform.LocalRotation, (start, t) => transform.LocalRotation = Quaternion.Slerp(start, end, t), seconds, transform);

        public Tween TweenLocalRotate(Vector3 endDegrees, float seconds) =>
            transform.TweenLocalRotate(Quaternion.Euler(endDegrees), seconds);

        /// <summary>Turns about the object's own axes, by a full turn or more if asked.</summary>
        public Tween TweenLocalRotateBy(Vector3 degrees, float seconds) => Tween.Of(
            () => transform.LocalRotation, (start, t) => transform.LocalRotation = start * Quaternion.Euler(degrees * t),
            seconds, transform);

        /// <summary>Turns about the world's axes, by a full turn or more if asked.</summary>
        public Tween TweenRotateBy(Vector3 degrees, float seconds) => Tween.Of(
            () => transform.Rotation, (start, t) => transform.Rotation = Quaternion.Euler(degrees * t) * start, seconds, transform);

        /// <summary>Turns towards a world point as seen from where the object is when the tween starts.</summary>
        public Tween TweenLookAt(Vector3 point, float seconds, bool yawOnly = false) => Tween.Of(
            () => (From: transform.Rotation, To: Facing(transform, point, yawOnly)),
            (turn, t) => transform.Rotation = Quaternion.Slerp(turn.From, turn.To, t),
            seconds,
            transform);

        // The punch is added to the scale at the start. With a scale of 1, a punch of 0.2 and the
        // defaults, 0.5 s gives five swings, through 1.2, 0.84, 1.12 and 0.92 back to 1.
        public Tween TweenPunchScale(Vector3 punch, float seconds, int vibrato = 10, float elasticity = 1f) =>
            Tween.Punch(() => transform.LocalScale, value => transform.LocalScale = value, punch, seconds, vibrato, elasticity, transform);

        // The jitter is drawn when the tween is made, not when it starts, so further loops repeat
        // the same path.
        public Tween TweenShakePosition(Vector3 strength, float seconds, int vibrato = 10) =>
            Tween.Shake(() => transform.LocalPosition, value => transform.LocalPosition = value, strength, seconds, vibrato, transform);
    }

    private static Vector3 Jump(Vector3 start, Vector3 end, float height, int jumps, float t)
    {
        // The remainder restarts the arc for each jump, and 4 * hop * (1 - hop) peaks at 1 halfway
        // through it. With 2 jumps, t = 0.25 gives hop 0.5 and the full height, while t = 0.5 and
        // t = 1 give hop 0, back on the line. A count below 1 is taken as one jump.
        var hop = t * Math.Max(jumps, 1) % 1f;
        return Vector3.Lerp(start, end, t) + Vector3.Up * (4f * height * hop * (1f - hop));
    }

    private static Quaternion Facing(Transform transform, Vector3 point, bool yawOnly)
    {
        var direction = yawOnly ? (point - transform.Position).Flat : point - transform.Position;
        // A point at the object's own position gives no direction to look in, so the current
        // rotation becomes the end as well and the tween turns nothing.
        return direction.Normalized == Vector3.Zero ? transform.Rotation : Quaternion.LookRotation(direction);
    }
}
