/*
 * Works out when and where a pursuer at constant speed meets a target moving in a straight line,
 * and projects points onto lines and segments. TimeForCatchUpToThePoint turns the meeting into a
 * quadratic for QuadraticSolver and picks the root to use; the position, direction and
 * CanCatchUpToThePoint methods build on that time. The projection methods share
 * GetUForIntersectPoint, whose u counts in lengths of the direction, so a segment runs from 0 to
 * 1. They differ in how they treat a u outside that range.
 */
namespace Veltrane.Quarn.Core;

/// <summary>Pursuit of a target in straight motion, and projection onto lines. Move directions have length 1.</summary>
public static class MathfHelper
{
    /// <summary>
    /// Has to stay negative, since the catch-up methods judge a time by its sign.
    /// </summary>
    private const float NoSolution = -1f;

    public static bool QuadraticSolver(float a, float b, float c, out float t1, out float t2)
    {
        var discriminant = b * b - 4f * a * c;
        // A negative discriminant makes this NaN without throwing, and the next step then leaves
        // it out.
        var root = MathF.Sqrt(discriminant);
        (t1, t2) = discriminant >= 0f ? ((root - b) / (a + a), (-b - root) / (a + a)) : (NoSolution, NoSolution);
        return discriminant >= 0f;
    }

    /// <summary>The time of the first meeting, or a negative value when there is none. Equal speeds give no usable time.</summary>
    public static float TimeForCatchUpToThePoint(
        Vector3 startTargetPosition, Vector3 targetMoveDirection, float targetMoveSpeed, Vector3 hauntingPoint, float haunterSpeed)
    {
        var offset = hauntingPoint - startTargetPosition;
        // Comes from squaring |target velocity * t - offset| = haunterSpeed * t. With offset (8,
        // 0, 0), the target at 3 along x and the pursuer at 5, a = 16, b = 48 and c = -64, so the
        // roots are 1 and -4 and the answer is 1.
        var a = haunterSpeed * haunterSpeed - targetMoveSpeed * targetMoveSpeed;
        var b = 2f * Vector3.Dot(targetMoveDirection * targetMoveSpeed, offset);
        QuadraticSolver(a, b, -offset.LengthSquared(), out var t1, out var t2);
        // A faster pursuer gets roots of opposite sign, so the larger one lies in the future. A
        // slower one can get two positive roots, and the smaller is the first meeting.
        return (t1, t2) switch
        {
            ( < 0f, < 0f) => NoSolution,
            ( > 0f, > 0f) => MathF.Min(t1, t2),
            _ => MathF.Max(t1, t2),
        };
    }

    public static Vector3 CalculateTargetPositionForCatchUp(
        Vector3 startTargetPosition, Vector3 targetMoveDirection, float targetMoveSpeed, Vector3 hauntingPoint, float haunterSpeed)
    {
        // The time is used unchecked, so the point is a meeting only if CanCatchUpToThePoint is
        // true for the same arguments.
        var time = TimeForCatchUpToThePoint(startTargetPosition, targetMoveDirection, targetMoveSpeed, hauntingPoint, haunterSpeed);
        return startTargetPosition + targetMoveDirection * (targetMoveSpeed * time);
    }

    /// <summary>The pursuer's course, not normalised.</summary>
    public static Vector3 CalculateMoveDirectionForCatchUp(
        Vector3 startTargetPosition, Vector3 targetMoveDirection, float targetMoveSpeed, Vector3 hauntingPoint, float haunterSpeed) =>
        CalculateTargetPositionForCatchUp(startTargetPosition, targetMoveDirection, targetMoveSpeed, hauntingPoint, haunterSpeed)
        - hauntingPoint;

    /// <summary>
    /// The typed discard selects the overload with a float; a bare discard would be ambiguous
    /// between the two.
    /// </summary>
    public static bool CanCatchUpToThePoint(
        Vector3 targetPosition, Vector3 targetMoveDirection, float targetMoveSpeed, Vector3 hauntingPoint, float haunterSpeed) =>
        CanCatchUpToThePoint(targetPosition, targetMoveDirection, targetMoveSpeed, hauntingPoint, haunterSpeed, out float _);

    public static bool CanCatchUpToThePoint(
        Vector3 targetPosition, Vector3 targetMoveDirection, float targetMoveSpeed, Vector3 hauntingPoint, float haunterSpeed,
        out float time)
    {
        time = TimeForCatchUpToThePoint(targetPosition, targetMoveDirection, targetMoveSpeed, hauntingPoint, haunterSpeed);
        return time >= 0f;
    }

    public static bool CanCatchUpToThePoint(
        Vector3 targetPosition, Vector3 targetMoveDirection, float targetMoveSpeed, Vector3 hauntingPoint, float haunterSpeed,
        out Vector3 hitPoint)
    {
        var canCatchUp = CanCatchUpToThePoint(
            targetPosition, targetMoveDirection, targetMoveSpeed, hauntingPoint, haunterSpeed, out float time);
        // Filled in even when the result is false, and then it is no meeting point.
        hitPoint = targetPosition + targetMoveDirection.Normalized * targetMoveSpeed * time;
        return canCatchUp;
    }

    /// <summary>Where the perpendicular from a position meets the line <c>origin + u * direction</c>.</summary>
    public static float GetUForIntersectPoint(Vector3 position, Vector3 origin, Vector3 direction) =>
        Vector3.Dot(position - origin, direction) / direction.LengthSquared();

    /// <summary>The nearest point of the whole line, which may lie behind the origin.</summary>
    public static Vector3 NearestPointInRay(Vector3 position, Vector3 origin, Vector3 direction) =>
        origin + direction * GetUForIntersectPoint(position, origin, direction);

    /// <summary>
    /// Clamping u turns a foot beyond either end into that end: a u of 1.3 gives endPoint.
    /// </summary>
    public static Vector3 NearestPointInLineSegment(Vector3 position, Vector3 startPoint, Vector3 endPoint) =>
        Vector3.Lerp(startPoint, endPoint, Maths.Clamp01(GetUForIntersectPoint(position, startPoint, endPoint - startPoint)));

    public static bool TryGetPerpendicularPointInLineFromPosition(
        Vector3 position, Vector3 startPoint, Vector3 endPoint, out Vector3 result)
    {
        var u = GetUForIntersectPoint(position, startPoint, endPoint - startPoint);
        result = IsCorrectUForPerpendicular(u) ? Vector3.Lerp(startPoint, endPoint, u) : Vector3.Zero;
        return IsCorrectUForPerpendicular(u);
    }

    public static bool HasPerpendicularToLine(Vector3 position, Vector3 startPoint, Vector3 endPoint) =>
        TryGetPerpendicularPointInLineFromPosition(position, startPoint, endPoint, out _);

    /// <summary>
    /// Both ends count. NaN, which a segment without length yields, fails the test.
    /// </summary>
    public static bool IsCorrectUForPerpendicular(float u) => u is >= 0f and <= 1f;
}
