/*
 * Moves its object to the weighted mean position of the members that still exist, in whichever
 * update callback matches the chosen phase, and then sizes a sphere about that point.
 */
namespace Longshot.Engine.Cameras;

public enum UpdatePhase
{
    Update,
    FixedUpdate,
    LateUpdate,
}

/// <summary>Keeps its object at the weighted middle of several targets, for a camera to follow.</summary>
public sealed class TargetGroup : Component
{
    public List<(Transform Target, float Weight, float Radius)> Members { get; set; } = [];

    /// <summary>
    /// Late updates come after tweens, animation and bodies have moved things and before the
    /// cameras' step.
    /// </summary>
    public UpdatePhase Phase { get; set; } = UpdatePhase.LateUpdate;

    /// <summary>Of the sphere about the middle that holds every member.</summary>
    public float Radius { get; private set; }

    public void UpdateNow()
    {
        var (sum, total) = (Vector3.Zero, 0f);
        foreach (var (target, weight, _) in Members)
        {
            (sum, total) = target.Exists() ? (sum + target.Position * weight, total + weight) : (sum, total);
        }

        // Without a positive total there is no mean to divide out, so position and radius keep
        // their last values.
        if (total <= 0f)
        {
            return;
        }

        (Transform.Position, Radius) = (sum / total, 0f);
        // Distances need the finished middle, hence a second pass: weights 1 and 3 at 0 and 10
        // give 7.5, and with radii of 1 the sphere reaches 8.5.
        foreach (var (target, weight, radius) in Members)
        {
            if (target.Exists() && weight > 0f)
            {
                Radius = MathF.Max(Radius, Vector3.Distance(target.Position, Transform.Position) + radius);
            }
        }
    }

    protected override void OnUpdate() => UpdateIn(UpdatePhase.Update);

    protected override void OnFixedUpdate() => UpdateIn(UpdatePhase.FixedUpdate);

    protected override void OnLateUpdate() => UpdateIn(UpdatePhase.LateUpdate);

    private void UpdateIn(UpdatePhase phase)
    {
        if (phase == Phase)
        {
            UpdateNow();
        }
    }
}
