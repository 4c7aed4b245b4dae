/*
 * Plays levels with vehicles in them: a crewed car, enemy helicopters, a convoy and the player's
 * own helicopter. The tests damage a vehicle or its driver, run the host for a time and compare
 * positions, splines and state with what was read earlier. Two of them put a death and a revive in
 * the middle, since a vehicle's progress has to survive it. Those about the player's helicopter
 * start from TakeOff, and two of these rewrite the connectors between stage paths before the stage
 * changes, because the way from one spline to the next depends on them.
 */
namespace Longshot.Tests.Levels;

public sealed class VehicleTests : SetPieceTest
{
    [IsolatedFact]
    public void ACarCarriesItsCrewAlongItsPathThroughAReviveAndBurnsOut()
    {
        Stage("armour");
        var car = The<Car>();
        var (wheel, points) = (car.Transform.FindDeep("Wheel Front R")!, car.movePathContainer!.Children);
        // The car survives 5.5 damage here and burns out from another 0.5 after the revive. That
        // works only if the revive keeps the earlier damage.
        Shoot(car, 5.5f);
        Assert.True(Host.RunUntil(() => Vector3.Distance(car.Transform.Position, points[1].Position) < 2f));
        // Taken on the move, so a different rotation after the revive shows that the wheel has
        // gone on turning.
        var turned = wheel.LocalRotation;

        DieAndRevive();
        Host.Run(1f);

        Assert.InRange(Vector3.Distance(car.Transform.Position, points[1].Position), 0f, 0.01f);
        Assert.InRange(Vector3.Distance(Unit("gunner").Transform.Position, car.Transform.FindDeep("Deck")!.Position), 0f, 0.2f);
        Assert.NotEqual(turned, wheel.LocalRotation);

        Shoot(car, 0.5f);
        Host.Run(3f);

        Assert.False(Unit("gunner").IsAlive);
        Assert.All(car.renderers, renderer => Assert.True(renderer.Material.Burnt > 0f));
        // Heights are relative to the car: loose parts may neither sink more than 1 m below it nor
        // hang more than 2.5 m above it.
        Assert.All(car.destructible.Details, part => Assert.InRange(part.Transform.Position.Y - car.Transform.Position.Y, -1f, 2.5f));
        Assert.False(car.GetComponent<AudioSource>()!.IsPlaying);
    }

    /// <summary>
    /// Serves both as the test for arrival and as the test for still waiting, so the wait check can
    /// start on the very frame in which the craft arrives.
    /// </summary>
    private const float ArrivedMetres = 0.0001f;

    /// <summary>One guard, and a helicopter that flies one leg of 30 m.</summary>
    private const string HelicopterOnALongLeg = """
        type: helicopter
        stages:
          - from: camp_ridge
            units: [{ at: sawmill_yard }]
            objects: [{ kind: helicopter, path: [camp_sky -15 0, camp_sky 15 0] }]
        """;

    [IsolatedFact]
    public void AHelicopterShotDownOnALongLegStaysDownAndPaysOnce()
    {
        Play(HelicopterOnALongLeg);
        var helicopter = The<Helicopter>();
        var (height, noise) = (helicopter.Transform.Position.Y, helicopter.GetComponent<AudioSource>()!);
        Host.Run(3f);
        Assert.True(noise is { IsPlaying: true, Mute: false, Volume: > 0.1f });
        // Stopping time must silence the rotor on the next frame. The scale goes back to 1 before
        // the hit, as the fall needs running time.
        Time.Scale = 0f;
        Host.Step();
        Assert.True(noise.Mute);
        Time.Scale = 1f;

        Hit(helicopter.pilot);
        Assert.True(Host.RunUntil(() => helicopter.IsWrecked, 3f));
        // Read once the wreck has come to rest; the revive and five more seconds must not lift or
        // shift it.
        var wreck = helicopter.Transform.Position;
        DieAndRevive();
        Host.Run(5f);

        Assert.True(wreck.Y < height - 3f);
        Assert.Equal(wreck, helicopter.Transform.Position);
        // Read after the revive, so a second payment for the same wreck would show as more than
        // 150.
        Assert.Equal(150, Session.BonusCoins);
    }

    [IsolatedFact]
    public void AConvoyKeepsItsPlacesEvenInSlowMotionAndClosesUpBehindAWreck()
    {
        Stage("convoy");
        // Enough health to outlast more than 40 seconds under fire; a defeat would end the drive
        // early.
        Player.Health = new Health(1000f, 1000f);
        // These three belong to the opening stage; the fourth follower is looked at after the
        // stage has changed.
        var cars = All<CarFollower>()[..3];
        Host.Run(3f);
        // Near-zero time steps are the hard case for keeping distance: an error made here would
        // show in the checks that follow at normal speed.
        Time.Scale = 0.002f;
        Host.Run(2f);
        Time.Scale = 1f;

        // A whole lap, with the place where the road's percent wraps.
        for (var second = 0; second < 35; second++)
        {
            Host.Run(1f);
            // A place is 15 m long, so a car with index 2 belongs 30 m behind the player's car,
            // give or take 1 m.
            Assert.All(cars, car => Assert.InRange(MetresBehind(car) - 15f * car.ConvoyItemIndex, -1f, 1f));
        }

        Assert.All(All<EnemyUnit>(), unit => Assert.True(unit.Health.IsFull, $"{unit.Name} was shot by his own side."));

        Hit(cars[1].driver);
        Assert.True(Host.RunUntil(() => cars[1].IsWrecked, 2.5f));
        // The wreck is moved about 10 m sideways off the road's line, which clears the lane for
        // the car behind.
        Assert.InRange(MathF.Abs(cars[1].splineFollower.Offset.X), 10f, 10.2f);
        Assert.All(cars[1].GetComponentsInChildren<EnemyUnit>(), unit => Assert.False(unit.IsAlive));
        Host.Run(3f);
        // The last car now keeps two places of 15 m, that is 30 m, behind the player's car.
        Assert.InRange(MetresBehind(cars[2]), 29f, 31f);

        cars.ForEach(car => Shoot(car, 8f));
        AwaitStage(1);
        Host.Run(6f);
        // The next stage's car has to take the first place, 15 m back, within six seconds.
        Assert.InRange(MetresBehind(All<CarFollower>()[3]), 14f, 16f);
    }

    /// <summary>
    /// Legs of about 12 m, flat, climbing and descending, each flown there and back at 2 m/s with a wait of 1 s at each end. The nose
    /// dips towards the point ahead for the first half of a leg; the craft arrives upright and waits so, from the stage's start on.
    /// </summary>
    [IsolatedTheory]
    [InlineData("camp_sky -6 0, camp_sky 6 0")]
    [InlineData("camp_sky -5.5 0 -2.2, camp_sky 5.5 0 2.2")]
    [InlineData("camp_sky -5.5 0 2.2, camp_sky 5.5 0 -2.2")]
    public void AHelicopterDipsTowardsEachPointAndWaitsThereUpright(string path)
    {
        // With two dollar signs only doubled braces insert a value; the single ones are part of
        // the level's own text.
        Play($$"""
            type: helicopter
            stages:
              - from: camp_ridge
                units: [{ at: sawmill_yard }]
                objects: [{ kind: helicopter, path: [{{path}}] }]
            """);
        var helicopter = The<Helicopter>();
        var (craft, pilot) = (helicopter.Transform, helicopter.pilot.Transform);
        var (first, second) = (helicopter.path[0].Position, helicopter.path[1].Position);
        AssertWaitsUpright(craft, pilot, first, second - first, "at the start");

        // The way back is checked like the way out, with start and end exchanged, so a climbing
        // leg is also flown as a descent.
        foreach (var (from, to) in new[] { (first, second), (second, first) })
        {
            var way = to - from;
            // Halfway is where the dip is still complete; beyond it the craft begins to level out
            // for its arrival.
            Assert.True(Host.RunUntil(() => Vector3.Distance(craft.Position, from) >= way.Length() / 2f, 10f));
            // The nose points midway between the direction of flight and straight down: 45° below
            // the horizon on the flat leg, about 34° on the climb and 56° on the descent.
            var dip = Vector3.Normalize(way.Normalized + Vector3.Down);
            Assert.InRange(Vector3.Angle(craft.Forward, dip), 0f, 1f);

            Assert.True(Host.RunUntil(() => Vector3.Distance(craft.Position, to) < ArrivedMetres, 10f));
            // On arrival the craft still faces along the leg just flown, so that leg gives the
            // heading, not the next one.
            AssertWaitsUpright(craft, pilot, to, way, $"at {to}");
        }
    }

    /// <summary>Checks every frame until the craft sets off again, which is at least most of its wait of 1 s.</summary>
    private void AssertWaitsUpright(Transform craft, Transform pilot, Vector3 point, Vector3 way, string where)
    {
        const float MostOfTheWaitSeconds = 0.6f;

        // The hover rocks the cabin by 2.5° to either side.
        const float CabinRollDegrees = 2.6f;
        var heading = way.Flat.Normalized;
        var frames = 0;
        // The craft must already be at the point when this is called. Otherwise the loop ends at
        // once with no frames counted and the range check at the end fails.
        for (; Vector3.Distance(craft.Position, point) < ArrivedMetres; frames++)
        {
            var (pitch, along, seated) = (
                MathF.Asin(-craft.Forward.Y) * Maths.RadToDeg,
                Vector3.Dot(craft.Forward, heading),
                Vector3.Angle(pilot.Up, Vector3.Up));
            // The limit of 0.99999 allows about a quarter of a degree. The dot product catches a
            // nose that is turned or tilted, the up vector a craft that leans sideways.
            Assert.True(
                along > 0.99999f && craft.Up.Y > 0.99999f && seated < CabinRollDegrees,
                $"Frame {frames} {where}: pitch {pitch:0.###}°, {along:0.#####} along the heading, up {craft.Up}, "
                + $"the pilot {seated:0.#}° off upright.");
            Host.Step();
        }

        // A wait of 1 s has to yield between 0.6 s and 2 s worth of frames: at 60 frames a second,
        // 36 to 120.
        Assert.InRange(frames, MostOfTheWaitSeconds * Host.FramesPerSecond, 2f * Host.FramesPerSecond);
    }

    [IsolatedFact]
    public void ThePlayersHelicopterFollowsAStageThatChangesDuringItsFlight()
    {
        var helicopter = TakeOff();
        // The second stage's enemy falls before that stage begins, so shooting the gas tank takes
        // the level to stage 2 while the helicopter is still on an earlier spline.
        Hit(Unit("second"));
        Shoot(The<GasTank>());
        AwaitStage(2);
        Assert.NotSame(PathOf(1), helicopter.splineFollower.Spline);

        var last = Player.Transform.Position;
        for (var frame = 0; frame < 900; frame++)
        {
            Host.Step();
            // No frame may move the player by more than half a metre, so changing splines cannot
            // be done by a jump.
            Assert.InRange(Vector3.Distance(last, Player.Transform.Position), 0f, 0.5f);
            last = Player.Transform.Position;
        }

        Assert.Same(PathOf(2), helicopter.splineFollower.Spline);
        Assert.InRange(Vector3.Angle(Player.AimPoint.Forward, Unit("third").Transform.Position - Player.AimPoint.Position), 0f, 5f);
    }

    [IsolatedFact]
    public void ARefusedTransitionDoesNotStopThePlayersHelicopterFromFollowingLaterStages()
    {
        var helicopter = TakeOff();
        var (first, second, third) = (PathOf(0), PathOf(1), PathOf(2));
        var paths = helicopter.splinePathesData.splinePathes;
        // Points count from 0, so PointCount is one past the last and this junction cannot be
        // taken. The next stage gets a usable one that leads directly from the first spline, where
        // the helicopter is left.
        paths[1] = paths[1] with { ConnectorsData = [new(Junction(first, 1).Connect(second, second.PointCount), [])] };
        paths[2] = paths[2] with { ConnectorsData = [new(Junction(first, 2).Connect(third, 0), [])] };
        Shoot(The<GasTank>());
        AwaitStage(1);
        Host.Run(2f);
        Assert.Same(first, helicopter.splineFollower.Spline);

        Hit(Unit("second"));

        Assert.True(Host.RunUntil(() => helicopter.splineFollower.Spline == third));
    }

    [IsolatedFact]
    public void AJunctionThatIsNoPointOfTheRiddenSplineLosesToOneThatIs()
    {
        var helicopter = TakeOff();
        var (first, second) = (PathOf(0), PathOf(1));

        // As far along the loop as point 1, once round, and nearer than any other node.
        var beyond = Junction(second, 0).Connect(first, first.PointCount + 1);
        // Riding on the helicopter at zero offset, this junction stays at distance zero, and it is
        // also listed first. Neither advantage may let it win.
        beyond.Transform.SetParent(helicopter.Transform);
        beyond.Transform.LocalPosition = Vector3.Zero;
        var paths = helicopter.splinePathesData.splinePathes;
        paths[1] = paths[1] with { ConnectorsData = [new(beyond, []), new(Junction(first, 1).Connect(second, 0), [])] };
        Shoot(The<GasTank>());
        AwaitStage(1);

        Assert.True(Host.RunUntil(() => helicopter.splineFollower.Spline == second));
    }

    /// <summary>
    /// Connect hands back the node, so a second call can be chained to tie the same junction to
    /// another spline.
    /// </summary>
    private static SplineNode Junction(Spline spline, int point) => new GameObject("Junction").Add(new SplineNode()).Connect(spline, point);

    private static Spline PathOf(int stage) => The<SplinePathesData>().SplinePathes[stage].SplinePath!;

    /// <summary>
    /// Wraps the lead into the length of the road: on a loop of 200 m, a player's car at 5 m and a
    /// follower at 190 m give -185, which becomes 15.
    /// </summary>
    private static float MetresBehind(CarFollower car)
    {
        var road = car.splineComputer;
        var lead = road.DistanceAt(The<PlayerCar>().splineFollower.Percent) - road.DistanceAt(car.splineFollower.Percent);
        return Maths.Repeat(lead, road.Length);
    }

    /// <summary>
    /// Leaves the flight stage with its hints dismissed and nobody shot. The large health keeps the
    /// player alive while enemies are left standing.
    /// </summary>
    private PlayerHelicopter TakeOff()
    {
        Stage("flight");
        FollowHints();
        Player.Health = new Health(1000f, 1000f);
        return The<PlayerHelicopter>();
    }
}
