/*
 * Spreads the sticks by currentDistance, which OnUpdate moves towards targetDistance frame by
 * frame. Both instant methods go through CloseInFrom, which jumps to a distance and sets the
 * closed position as the target, so an expanded crosshair begins to shrink on the next update.
 */
namespace Veltrane.Quarn;

/// <summary>Sticks that are thrown apart and close in again.</summary>
public sealed class DynamicCrosshair : Crosshair
{
    internal List<CrosshairStick> crosshairSticks = [];
    internal float minDistance;
    internal float maxDistance;
    internal float minScale = 1f;
    internal float maxScale = 1f;

    /// <summary>Canvas units per second, as is <see cref="shrinkSpeed"/>.</summary>
    internal float expandSpeed = 15f;

    internal float shrinkSpeed = 5f;

    private float currentDistance;
    private float targetDistance;

    public override CrosshairType CrosshairType => CrosshairType.Dynamic;

    public override void SetColor(Color color)
    {
        foreach (var stick in crosshairSticks)
        {
            stick.Image.Color = color;
        }
    }

    public void ShrinkInstant() => CloseInFrom(minDistance);

    public void ExpandInstant() => CloseInFrom(maxDistance);

    public void UpdateStickPositions()
    {
        foreach (var stick in crosshairSticks)
        {
            // A direction of (0, 1) with a multiplier of 2 puts the stick at (0, 20) when the
            // distance is 10.
            stick.Stick.LocalPosition = new Vector3(stick.Direction * (stick.DistanceMultiplier * currentDistance), 0f);
        }

        // The scale follows the spread: between distances 10 and 40, a distance of 25 gives the
        // scale halfway between minScale and maxScale.
        Transform.LocalScale = new Vector3(Maths.Lerp(minScale, maxScale, Maths.InverseLerp(minDistance, maxDistance, currentDistance)));
    }

    protected override void OnEnable() => ShrinkInstant();

    protected override void OnUpdate()
    {
        // MoveTowards stops exactly on the target, so the exact comparison ends the work there.
        if (currentDistance != targetDistance)
        {
            var speed = targetDistance > currentDistance ? expandSpeed : shrinkSpeed;
            currentDistance = Maths.MoveTowards(currentDistance, targetDistance, speed * Time.DeltaTime);
            UpdateStickPositions();
        }
    }

    private void CloseInFrom(float distance)
    {
        (currentDistance, targetDistance) = (distance, minDistance);
        UpdateStickPositions();
    }

    internal record struct CrosshairStick(Transform Stick, Image Image, Vector2 Direction, float DistanceMultiplier);
}
