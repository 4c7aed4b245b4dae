/*
 * Puts the player aboard a car on a closed road, or a helicopter that circles each stage, when the
 * level has a ride. ByCar lays one road for the whole level; ByHelicopter makes a loop for each
 * stage that needs its own and joins it to the loop before. Both tell each stage from which points
 * the player will see it. Both end in Board, which needs level.Player to exist, moves him into the
 * seat and overwrites level.Start.
 */
using Longshot.Content.Models.People;
using Longshot.Content.Scenes;
using Longshot.Content.Templates;

namespace Longshot.Content.Levels;

/// <summary>Seats the player in his car or helicopter, and lays out its road or its flight paths.</summary>
internal sealed class Rides : ILevelFeature
{
    private const float RoadSpanMetres = 8f;

    /// <summary>The stretch of road by a stage's place, from which targets that stand still must be in sight.</summary>
    private const int PassingPoints = 5;
    private const int OvalPoints = 8;
    private const int TransitionSpans = 4;
    /// <summary>
    /// Height of a transition's arc as a share of its length: 40 metres across rises 6 metres in
    /// the middle.
    /// </summary>
    private const float TransitionRiseShare = 0.15f;

    // The default flight, seen from the stage's place as the player looks.
    private static readonly Vector3 OvalCenter = new(0f, 4.5f, 4f);
    /// <summary>
    /// X is the reach to the sides, Y the reach ahead and back.
    /// </summary>
    private static readonly Vector2 OvalRadii = new(7f, 4f);

    public void Build(LevelDraft level)
    {
        if (level.File.Ride is not { } ride)
        {
            return;
        }

        level.Where = "ride";
        var root = level.Node($"Player's {ride.Kind}");
        level.Stages[0].Add<StagedObject>(ride.Kind == RideKind.Car ? ByCar(level, ride, root) : ByHelicopter(level, ride, root));
        var driver = Characters.Build(CharacterKind.Teammate, root.Part(VehicleTemplates.SeatNode).Transform);
        // Without colliders the driver cannot block the player who sits in the same vehicle.
        driver.GetComponentsInChildren<Collider>().ForEach(collider => collider.Enabled = false);
        driver.GameObject.Add(new Chauffeur());
    }

    private static PlayerCar ByCar(LevelDraft level, RideFile ride, GameObject root)
    {
        // A missing name is looked up as an empty one, so it meets the same refusal as a wrong
        // name, an open route or one that is no road.
        if (level.Location.Places.Routes.GetValueOrDefault(ride.Road ?? "") is not { Closed: true, Kind: RouteKind.Road } route)
        {
            throw level.Mistake("A car's 'road' is the name of a closed road.");
        }

        // Even spans, since the convoy takes a share of the points for the same share of the length.
        var road = Loop(level, "Road", route.Points);
        // Rounded down, so spans come out at 8 metres or a little more: 100 metres make 12 spans
        // of about 8.3.
        var spans = (int)(road.Length / RoadSpanMetres);
        // The points are all read from the old curve before they replace it. The end is left out,
        // because a closed loop returns to its first point by itself.
        road.Points = [.. Enumerable.Range(0, spans).Select(i => road.Evaluate(road.PercentAt(road.Length * i / spans)).Position)];

        var car = VehicleTemplates.FriendlyCar(root);
        car.splineComputer = car.splineFollower.Spline = road;
        // The car starts on the road at the point nearest to the first stage's vantage.
        car.splineFollower.SetPercent(road.Project(level.Stages[0].Vantage.Position).Percent);
        var seat = root.Part(VehicleTemplates.DeckNode).Transform;
        // Turns the player to look back over the rear. This must come before Board, which takes
        // the start's yaw from the seat.
        seat.LocalRotation = Quaternion.Euler(0f, 180f, 0f);
        Board(level, seat);
        foreach (var stage in level.Stages)
        {
            // These are the five points nearest to the vantage, in order of distance and not of
            // travel.
            stage.Ride(seat, road.Points.OrderBy(point => Vector3.Distance(point, stage.Vantage.Position)).Take(PassingPoints));
        }

        return car;
    }

    private static PlayerHelicopter ByHelicopter(LevelDraft level, RideFile ride, GameObject root)
    {
        var helicopter = VehicleTemplates.FriendlyHelicopter(root);
        helicopter.moveSpeed = ride.Speed;
        helicopter.splinePathesData = root.Add(new SplinePathesData());
        Spline? loop = null;
        foreach (var stage in level.Stages)
        {
            // A stage with neither 'from' nor 'flight' stays on the loop of the stage before. If
            // just the third of three stages has a 'from', the first two share a loop and one
            // transition set leads to the third.
            if (loop is null || stage.File.From is not null || stage.File.Flight.Count > 0)
            {
                var next = Loop(level, $"Flight {stage.Index + 1}", FlightOf(stage));
                helicopter.splinePathesData.splinePathes.Add(
                    loop is null ? new SplinePathData(stage.Index, next, null, []) : Joined(level, stage.Index, loop, next));
                helicopter.splineFollower.Spline ??= next;
                loop = next;
            }

            stage.Ride(helicopter.root, loop.Points);
        }

        helicopter.splineFollower.SetPercent(0f);
        helicopter.root.Rotation = level.Stages[0].Vantage.Rotation;
        Board(level, helicopter.root);
        return helicopter;
    }

    /// <summary>
    /// Without a flight the loop is an oval turned to the vantage. Its first point lies 8 metres
    /// ahead and 4.5 up, its third 7 metres to the right and 4 ahead, and its fifth straight above
    /// the vantage.
    /// </summary>
    private static List<Vector3> FlightOf(StageDraft stage) => stage.Path(stage.File.Flight) switch
    {
        [] =>
        [
            .. Enumerable.Range(0, OvalPoints)
                .Select(i => MathF.SinCos(MathF.Tau * i / OvalPoints))
                .Select(turn => OvalCenter + new Vector3(turn.Sin * OvalRadii.X, 0f, turn.Cos * OvalRadii.Y))
                .Select(point => stage.Vantage.Position + stage.Vantage.Rotation * point),
        ],
        { Count: < 3 } => throw stage.Level.Mistake("A 'flight' has at least three points."),
        var places => places.ConvertAll(place => place.Position),
    };

    // A transition leaves from every point, so the helicopter never races round its old loop first.
    private static SplinePathData Joined(LevelDraft level, int stageIndex, Spline from, Spline to)
    {
        var way = to.Points[0] - from.Points[0];
        // Enters the new loop at the point whose direction agrees best with the way there, so the
        // helicopter need not turn round on arrival. The length of 'way' does not affect the
        // choice.
        var entry = Enumerable.Range(0, to.PointCount).MaxBy(i => Vector3.Dot(to.Evaluate(to.PercentOfPoint(i)).Forward, way));
        var (arrival, end) = (NodeAt(level, to, entry), to.Points[entry]);
        List<SplinePathConnectorsData> connectors = [];
        foreach (var (index, start) in from.Points.Index())
        {
            var rise = Vector3.Up * (Vector3.Distance(start, end) * TransitionRiseShare);
            var shares = Enumerable.Range(0, TransitionSpans + 1).Select(i => i / (float)TransitionSpans);
            // The sine is 0 at both ends, so the arc begins and ends exactly on the two loops; its
            // five points rise by 0, 0.71, 1, 0.71 and 0 of the full height.
            var transition = level.Node($"Transition {index + 1}", parent: to.Transform)
                .Add(new Spline { Points = [.. shares.Select(t => Vector3.Lerp(start, end, t) + rise * MathF.Sin(t * MathF.PI))] });
            // The index of the transition's last point equals its number of spans; point 0 is its
            // start.
            arrival.Connect(transition, TransitionSpans);
            connectors.Add(new SplinePathConnectorsData(NodeAt(level, from, index).Connect(transition, 0), [transition]));
        }

        return new SplinePathData(stageIndex, to, arrival, connectors);
    }

    /// <summary>
    /// Reuses a junction that is already there. A loop that was entered at this point may now be
    /// left from it, and both connections belong on one node.
    /// </summary>
    private static SplineNode NodeAt(LevelDraft level, Spline spline, int index) =>
        spline.NodeAt(index) ?? level.Node($"Junction {index + 1}", parent: spline.Transform).Add(new SplineNode()).Connect(spline, index);

    private static Spline Loop(LevelDraft level, string name, IEnumerable<Vector3> points) =>
        level.Node(name).Add(new Spline { Points = [.. points], IsClosed = true });

    private static void Board(LevelDraft level, Transform seat)
    {
        seat.GameObject.Add(new RideSeat { _player = level.Player });
        level.Player.Transform.SetParent(seat);
        // The pose is relative to the seat, so it must follow the change of parent.
        level.Player.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        level.Start = new Place("the seat", seat.Position, seat.EulerAngles.Y, Footing.Raised);
    }
}
