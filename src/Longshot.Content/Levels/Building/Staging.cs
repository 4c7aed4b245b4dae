/*
 * Sets each stage's aim point and view limits, and lays the camera tracks for the walks between
 * stages. Aim points and limits are computed from a stage's targets, eyes and chase, so those must
 * be filled in beforehand. AddCombatPoints must run before AddPathCamera, because the tracks turn
 * with the combat points' rotations that it sets.
 */
using Longshot.Content.Scenes;

namespace Longshot.Content.Levels;

/// <summary>Derives where the player looks, how far he may turn, and how the camera follows him, from what the stages hold.</summary>
internal static class Staging
{
    private const float AimPointMetres = 35f;
    private const float ShortestWalkMetres = 3f;
    private const int TrackPoints = 5;

    /// <summary>Degrees beyond the outermost target: to the sides, and up and down.</summary>
    private static readonly Vector2 ViewMargin = new(9f, 6f);

    private static readonly Vector3 Head = Vector3.Up * 1.75f;

    // The dolly, seen from the player as he will face on arrival.
    private static readonly Vector3 OpeningShot = new(-2.4f, 4.4f, -6.5f);
    private static readonly Vector3 TravellingShot = new(0f, 3.2f, -5.4f);
    private static readonly Vector3 ArrivalShot = new(0.3f, 2.8f, -4.2f);

    /// <summary>The aim angles that put a point in the middle of the screen: degrees to the left of the aim point, and below it.</summary>
    public static Vector2 AimAnglesOf(Vector3 point, Vector3 eye, Vector3 aimPoint)
    {
        // Undoing the rotation towards the aim point puts that point straight ahead on +Z, at
        // angles (0, 0). In this frame a line of (1, 0, 1) gives -45 degrees, to the right, and
        // (0, -1, 1) lies 135 degrees from up and so gives 45, below.
        var line = Quaternion.Conjugate(Quaternion.LookRotation(aimPoint - eye)) * (point - eye);
        return new Vector2(-float.RadiansToDegrees(MathF.Atan2(line.X, line.Z)), Vector3.Angle(Vector3.Up, line) - 90f);
    }

    public static void AddCombatPoints(LevelDraft level)
    {
        var holder = level.Root.pathHolder = level.Node("Combat points").Add(new CombatPathHolder());
        foreach (var stage in level.Stages)
        {
            level.Where = $"stage {stage.Index + 1}";
            var aim = stage.Node("Aim point").Add(new AimPointAC { _stage = stage.Index });
            aim.Transform.Position = AimPointOf(stage);
            // In a chase the aim point hangs on the carrier, and the position just computed is
            // dropped. This must precede LimitsOf, which measures from the aim point's final
            // position.
            if (stage.Chase is { Carrier: var carrier })
            {
                aim.Transform.SetParent(carrier);
                aim.Transform.LocalPosition = Vector3.Zero;
            }

            if (!stage.IsRide)
            {
                stage.CombatPoint.Transform.Rotation = stage.Vantage.Facing(aim.GetPosition()).Rotation;
                stage.Walk(WalkStart(stage), stage.Vantage);
            }

            var weapon = stage.CombatPoint.GameObject.Add(new PlayerWeaponAC { _type = level.File.Weapons[0] });
            holder.playerPathPoints.Add(new PlayerPathPoint(stage.Index, stage.CombatPoint, weapon, LimitsOf(stage, aim), aim));
        }
    }

    public static void AddPathCamera(LevelDraft level)
    {
        var camera = level.Root.levelPathCameraController = level.Node("Path camera")
            .Add(new LevelPathCameraController { lookAtPoint = level.Player.Transform });
        foreach (var stage in level.Stages)
        {
            if (TrackOf(stage) is { } points)
            {
                var node = level.Node($"Track {stage.Index + 1}", parent: camera.Transform);
                var path = node.Add(new Spline { Points = points });
                // Stages without a track are skipped, so a track's place in the list can differ
                // from its stage's index.
                camera.pathTracks.Add(node.Add(new LevelPathTrack { stageIndex = stage.Index, path = path }));
            }
        }
    }

    private static Place WalkStart(StageDraft stage) => stage.Index == 0 ? stage.Level.Start : stage.Level.Stages[stage.Index - 1].Vantage;

    private static Vector3 AimPointOf(StageDraft stage)
    {
        if (stage.File.Look is { } look)
        {
            return stage.Place(look).Position + Vector3.Up;
        }

        // Targets that must be seen decide alone; the others count only when there are none of
        // those.
        var targets = stage.Targets.FindAll(target => target.MustBeSeen) is { Count: > 0 } seen ? seen : stage.Targets;
        if (targets.Count == 0)
        {
            return stage.Eyes[0] + stage.Vantage.Rotation * Vector3.Forward * AimPointMetres;
        }

        var points = targets.ConvertAll(target => target.Point);
        // The middle of the box around the points, not their average: X values of 0, 1 and 10 give
        // 5, so a cluster does not pull the view aside.
        return (points.Aggregate(Vector3.Min) + points.Aggregate(Vector3.Max)) / 2f;
    }

    private static ViewLimitsAC LimitsOf(StageDraft stage, AimPointAC aim)
    {
        // The zero stands for the aim point itself, so a stage with neither targets nor a chase
        // still gets 9 degrees to each side and 6 up and down. One target at (-12, 3) gives -21 to
        // 9 across and -6 to 9 in height.
        List<Vector2> angles =
        [
            Vector2.Zero,
            .. stage.Chase?.Angles ?? [],
            .. stage.Eyes.SelectMany(_ => stage.Targets, (eye, target) => AimAnglesOf(target.Point, eye, aim.GetPosition())),
        ];
        var (least, most) = (angles.Aggregate(Vector2.Min) - ViewMargin, angles.Aggregate(Vector2.Max) + ViewMargin);
        return aim.GameObject.Add(new ViewLimitsAC
        {
            _player = stage.Level.Player.Transform,
            _possibleStayPoint = stage.CombatPoint.Transform,
            _maxHorizontalAngle = new Vector2(least.X, most.X),
            _maxVerticalAngle = new Vector2(least.Y, most.Y),
        });
    }

    /// <summary>None without a real walk, since only his arrival hands the view back, and none where something would hide him.</summary>
    private static Vector3[]? TrackOf(StageDraft stage)
    {
        var (from, to, location) = (WalkStart(stage).Position, stage.Vantage.Position, stage.Level.Location);
        if (!stage.File.Dolly || stage.IsRide || Vector3.Distance(from, to) < ShortestWalkMetres)
        {
            return null;
        }

        // The first stage has no earlier view and uses its own, so its camera does not turn on the
        // way.
        var firstView = stage.Level.Stages[Math.Max(stage.Index - 1, 0)].CombatPoint.Transform.Rotation;
        var points = new Vector3[TrackPoints];
        for (var i = 0; i < TrackPoints; i++)
        {
            var share = i / (TrackPoints - 1f);
            var player = Vector3.Lerp(from, to, share);
            // The straight line between two vantages can cut through a rise, so the ground lifts
            // it there; where it runs higher, it stays.
            player.Y = MathF.Max(player.Y, location.GroundHeight(player));
            // Squaring the share keeps the starting shot longer: halfway, only a quarter of the
            // change is made, which in the first stage gives (-1.725, 4, -5.925).
            var shot = Vector3.Lerp(stage.Index == 0 ? OpeningShot : TravellingShot, ArrivalShot, share * share);
            points[i] = player + Quaternion.Slerp(firstView, stage.CombatPoint.Transform.Rotation, share) * shot;
            if (!location.Layout.IsClear(points[i], player + Head))
            {
                return null;
            }
        }

        return points;
    }
}
