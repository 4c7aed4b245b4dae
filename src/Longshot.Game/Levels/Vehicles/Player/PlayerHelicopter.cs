/*
 * Rides the current stage's spline in a loop and flies to another one when the stage index
 * changes. ActivateLogic starts the ride and a coroutine that compares the stage frame by frame.
 * On a change it collects ways of one or two junctions from the stage's connector data, picks one
 * by the follower's present position, and rides its junctions in turn. Missing data comes back as
 * null from PathOf and Connect and is passed over.
 */
namespace Game.Scripts.Gameplay.Objects;

/// <summary>Circles the current stage's path, and flies over to the next one's, directly or by a transition spline.</summary>
public sealed class PlayerHelicopter() : PlayerTransport(carriesExcessDistance: false)
{
    private const float DefaultRotationSpeed = 45f;
    private const float InitTransitionBoost = 7f;
    private const float TransitionMoveSpeed = 10f;
    private const float TransitionRotationSpeed = 90f;
    private const float TransitionBoost = 10f;
    /// <summary>
    /// Shares of a round that differ by no more than this count as equal: 0.30000 and 0.30005 tie,
    /// and the distance to the node decides.
    /// </summary>
    private const float TieShare = 0.0001f;

    [Wired] internal SplinePathesData splinePathesData = null!;

    /// <summary>Moved into the seat on activation, if it is not there from the start.</summary>
    [Wired(Optional = true)] internal Transform? player;

    /// <summary>The player's seat.</summary>
    [Wired] internal Transform root = null!;
    internal float moveSpeed;

    private CurrentLevelService _currentLevelService = null!;

    protected override void Initialize()
    {
        _currentLevelService = ServiceLocator.Global.GetTyped<CurrentLevelService>();
        base.Initialize();
    }

    protected override void ActivateLogic()
    {
        player?.SetParent(root);
        MoveSplineWithInitPath();
        Dispatcher.RunCoroutine(WaitStageChanged());
    }

    private static Junction? Connect(SplineNode? node, Spline? fromSpline, Spline? toSpline) =>
        node?.Connections.FirstOrDefault(connection => connection.Spline == fromSpline) is { } from
        && node.Connections.FirstOrDefault(connection => connection.Spline == toSpline) is { } to
            ? new Junction(from, to)
            : null;

    private SplinePathData? PathOf(int stageIndex) =>
        splinePathesData.SplinePathes.FirstOrDefault(data => data.Stage == stageIndex) is { SplinePath: not null } path ? path : null;

    private void MoveSplineWithInitPath()
    {
        if (PathOf(_currentLevelService.CurrentStageIndex) is not { } data)
        {
            return;
        }

        // A two-step way is not tried here: without a direct junction, or when the follower is on
        // the right spline already, the ride starts on the stage's path itself.
        if (splineFollower.Spline != data.SplinePath && Soonest(DirectWays(data)) is [var junction])
        {
            HeadFor(junction, moveSpeed, DefaultRotationSpeed, InitTransitionBoost);
        }
        else
        {
            Mover.StartMoveBySpline(data.SplinePath, moveSpeed, DefaultRotationSpeed, SplineWrap.Loop);
        }
    }

    // The reference is the stage flown to, so a change during the flight is followed once it has ended.
    private IEnumerator WaitStageChanged()
    {
        var flownTo = _currentLevelService.CurrentStageIndex;
        while (true)
        {
            if (_currentLevelService.CurrentStageIndex != flownTo)
            {
                // Stored before the flight, so stages passed during it are skipped: if the index
                // goes from 2 to 3 and reaches 5 during the flight, the next flight heads for 5.
                flownTo = _currentLevelService.CurrentStageIndex;
                yield return TransitionToStagePath(flownTo);
            }

            yield return null;
        }
    }

    private IEnumerator TransitionToStagePath(int stageIndex)
    {
        if (PathOf(stageIndex) is not { } data)
        {
            yield break;
        }

        // The way is chosen once, before the first junction is flown, because both searches start
        // from the spline ridden at that moment. A two-step way counts only where no direct one
        // exists, and with neither the loop is empty.
        foreach (var junction in Soonest(DirectWays(data)) ?? Soonest(TwoStepWays(data)) ?? [])
        {
            HeadFor(junction, TransitionMoveSpeed, TransitionRotationSpeed, TransitionBoost);
            yield return Wait.While(() => Mover.IsInTransition);
            // The next junction starts on this spline, so if the follower did not end up there the
            // rest of the way is dropped.
            if (splineFollower.Spline != junction.To.Spline)
            {
                break;
            }
        }

        // Reached after a dropped or empty way too, so the transition speed does not stay on.
        Mover.ChangeSpeed(moveSpeed, DefaultRotationSpeed);
    }

    private void HeadFor(Junction junction, float speed, float rotationSpeed, float boost) =>
        Mover.StartMoveBySplineWithInitPath(junction.To.Spline, speed, rotationSpeed, junction.From, junction.To, boost, SplineWrap.Loop);

    private IEnumerable<Junction[]> DirectWays(SplinePathData data) =>
        from connector in data.ConnectorsData
        let junction = Connect(connector.NodeToPath, splineFollower.Spline, data.SplinePath)
        where junction is not null
        select new[] { junction };

    private IEnumerable<Junction[]> TwoStepWays(SplinePathData data) =>
        from connector in data.ConnectorsData
        from transition in connector.SplinesToPath
        let enter = Connect(connector.NodeToPath, splineFollower.Spline, transition)
        let exit = Connect(data.MainNode, transition, data.SplinePath)
        where enter is not null && exit is not null
        select new[] { enter, exit };

    /// <summary>The way whose first junction is reached soonest; the nearer node breaks a tie.</summary>
    private Junction[]? Soonest(IEnumerable<Junction[]> ways)
    {
        Junction[]? chosen = null;
        foreach (var way in ways)
        {
            // Positive when this way's junction comes sooner. With a direction of 1 and the
            // follower at 0.9, a junction at 0.1 is (0.1 - 0.9 + 1) % 1 = 0.2 of a round away and
            // beats one at 0.8, which is 0.9 away. The first way gets 1 and is thus taken.
            var gain = chosen is null ? 1f : ShareToRide(chosen[0].From) - ShareToRide(way[0].From);
            if (gain > TieShare || (gain >= -TieShare && DistanceTo(way[0].From) < DistanceTo(chosen![0].From)))
            {
                chosen = way;
            }
        }

        return chosen;
    }

    // A junction that is no point of the spline being ridden is never reached: it comes after every other, and the mover refuses it.
    private float ShareToRide(SplineConnection point) =>
        splineFollower.Spline is { } spline && point.PointIndex >= 0 && point.PointIndex < spline.PointCount
            ? ((spline.PercentOfPoint(point.PointIndex) - splineFollower.Percent) * (int)splineFollower.Direction + 1f) % 1f
            : float.MaxValue;

    private float DistanceTo(SplineConnection point) => Vector3.Distance(splineFollower.Sample.Position, point.Node.Transform.Position);

    private sealed record Junction(SplineConnection From, SplineConnection To);
}
