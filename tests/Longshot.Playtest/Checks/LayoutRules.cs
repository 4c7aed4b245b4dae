/*
 * Reports targets that the player cannot see or reach with the sights, walks without a path,
 * stages where nothing can start the fight, and units that overlap. Broken gathers these faults
 * stage by stage, adds the crowding of the whole level, and turns each fault's place into a
 * description by the level. Sight is tested by SightFault from each of the stage's eyes, and both
 * it and Standoff rely on IsHidden, which casts a ray against the colliders in the scene.
 */
using Longshot.Content.Levels;

namespace Longshot.Playtest.Checks;

/// <summary>Tries a level's sight lines and walks against the scenery, whose colliders must be in place.</summary>
internal static class LayoutRules
{
    /// <summary>How far every weapon but the sniper rifle reaches, the enemies' included.</summary>
    private const float RangeMetres = 100f;

    // How far one drag across the window turns the aim.
    private const float ScopeDragDegrees = 27f;
    /// <summary>
    /// Applies to the horizontal angle to either side of the opening aim, when the level is no
    /// operation and has no sniper rifle.
    /// </summary>
    private const float DragDegrees = 43f;

    /// <summary>An operation's waves come close, and may take a second drag.</summary>
    private const float OperationDegrees = 60f;

    /// <summary>
    /// Limits the aim both upwards and downwards, but not on a ride.
    /// </summary>
    private const float SteepestDegrees = 45f;

    /// <summary>The part of a ride from which a target must be in sight.</summary>
    private const float RideShare = 0.25f;

    /// <summary>
    /// Measured between the positions of two units, not between their outlines.
    /// </summary>
    private const float ElbowRoomMetres = 0.5f;
    private const float HeadMetres = 1.65f;

    public static IEnumerable<Finding> Broken(LevelDraft level) =>
        from fault in level.Stages.SelectMany(stage => SightFaults(stage).Concat(WalkFaults(stage)).Concat(Standoff(stage)))
            .Concat(Crowding(level))
        select new Finding(fault.Problem, level.Describe(fault.Where));

    private static IEnumerable<Finding> SightFaults(StageDraft stage)
    {
        var point = stage.Level.Root.PathHolder.GetPathPoint(stage.Index)!;
        foreach (var target in stage.Targets.Where(target => target.MustBeSeen))
        {
            var faults = stage.Eyes.Select(eye => SightFault(eye, target, point, stage)).OfType<string>().ToList();
            // A target is at fault when more than three quarters of the eyes fail to see it. With
            // 8 eyes the limit is 6, so 7 failures are reported and 2 clear views are enough. With
            // a single eye the limit is 0.75, so one failure is reported. The message gives the
            // reason from the first eye that failed.
            if (faults.Count > stage.Eyes.Count * (1f - RideShare))
            {
                var viewpoint = stage.IsRide ? "the ride" : stage.Vantage.Name;
                yield return new Finding($"{target.What} {faults[0]} from {viewpoint}.", target.Where);
            }
        }
    }

    private static string? SightFault(Vector3 eye, Target target, PlayerPathPoint point, StageDraft stage)
    {
        // An operation takes precedence over a sniper rifle. A target 50 degrees to the side
        // passes in an operation, and is outside the view with any other weapons.
        var widest = stage.Level.File.Operation is not null ? OperationDegrees
            : stage.Level.File.Weapons.Contains(EnumItemType.SNIPER_RIFLE) ? ScopeDragDegrees
            : DragDegrees;
        var line = target.Point - eye;
        var angles = Staging.AimAnglesOf(target.Point, eye, point.AimPointAc.GetPosition());
        var (across, upright) = (point.ViewLimitsAc.MaxHorizontalAngle, point.ViewLimitsAc.MaxVerticalAngle);
        // The path point's own limits hold in every stage; the drag limits are added only where
        // the player stands still.
        var isInView = angles.X >= across.X && angles.X <= across.Y && angles.Y >= upright.X && angles.Y <= upright.Y
            && (stage.IsRide || (MathF.Abs(angles.X) <= widest && MathF.Abs(angles.Y) <= SteepestDegrees));
        // The first reason that applies is given, and the ray is cast only for a target within
        // range and view.
        return line.Length() > RangeMetres ? "is out of range"
            : !isInView ? "is outside the view"
            : IsHidden(eye, target.Point) ? "is hidden"
            : null;
    }

    /// <summary>
    /// A walk whose two ends coincide needs no path. A path that gets only part of the way counts
    /// as none.
    /// </summary>
    private static IEnumerable<Finding> WalkFaults(StageDraft stage) =>
        from walk in stage.Walks
        where walk.From.Position != walk.To.Position && NavPath.Find(walk.From.Position, walk.To.Position).Status != NavPathStatus.Complete
        select new Finding($"There is no way on foot from {walk.From.Name} to {walk.To.Name}.", walk.Where);

    private static IEnumerable<Finding> Standoff(StageDraft stage)
    {
        // Every place on an idler's beat counts, raised from the ground to the height of his head.
        var heads = stage.Idlers.Values.SelectMany(beat => beat).Select(place => place.Position + Vector3.Up * HeadMetres);
        // One hostile who does not idle, or one head visible from one eye at any place of its
        // beat, is enough to clear the stage.
        if (stage.Hostiles.Count > 0 && stage.Hostiles.TrueForAll(stage.Idlers.ContainsKey)
            && heads.All(head => stage.Eyes.All(eye => IsHidden(eye, head))))
        {
            yield return new Finding("Nobody is in sight or alert, so nothing can raise the alarm.", $"stage {stage.Index + 1}");
        }
    }

    /// <summary>
    /// The ray ends at the point, so a collider behind it does not hide it.
    /// </summary>
    private static bool IsHidden(Vector3 eye, Vector3 point) =>
        PhysicsWorld.Raycast(eye, (point - eye).Normalized, out _, Vector3.Distance(eye, point));

    // The convoys of later stages wait in one place, out of sight.
    private static IEnumerable<Finding> Crowding(LevelDraft level) =>
        from first in level.Units.Index()
        where !level.Stages.Exists(stage => stage.Chase is not null && stage.Hostiles.Contains(first.Item))
        from second in level.Units.Skip(first.Index + 1)
        where Vector3.Distance(first.Item.Transform.Position, second.Transform.Position) < ElbowRoomMetres
        select new Finding($"{first.Item.Name} and {second.Name} stand in one another.", "");
}
