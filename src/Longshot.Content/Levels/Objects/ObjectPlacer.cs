/*
 * Stages the barrels, vehicles, cameras and other objects that a level file lists, one stage after
 * another. Build makes each object through Place, then names it, tunes it and hangs its loot on
 * it. Place works out the pose, calls a template and hands the result to helpers that give the
 * stage points to watch, the vehicle a path and the carrier a crew. Crew members go through
 * UnitPlacer, so they join the level's list of units like anybody else. An entry that cannot be
 * built stops the work with a Mistake.
 */
using Longshot.Content.Scenes;
using Longshot.Content.Templates;

namespace Longshot.Content.Levels;

/// <summary>Turns the objects of a level file into staged objects, with their crews and their loot.</summary>
internal sealed class ObjectPlacer : ILevelFeature
{
    private const float CarHealth = 6f;
    private const float TankHealth = 20f;
    private const float ConvoyCarHealth = 8f;
    private const float CrewSpacingMetres = 1.2f;
    private const int CoinsPerPack = 5;
    private const int MostPacks = 8;

    /// <summary>After the rides, whose car a convoy chases.</summary>
    public int Order => 10;

    public void Build(LevelDraft level)
    {
        foreach (var stage in level.Stages)
        {
            foreach (var (index, file) in stage.File.Objects.Index())
            {
                // Set before the object is built, so that a mistake met further down belongs to
                // the right entry. Both numbers count from one.
                level.Where = $"stage {stage.Index + 1}, object {index + 1}";
                var staged = stage.Add(Place(stage, file));
                // The type decides when the entry is silent: ground vehicles and helicopters are
                // necessary, the rest are not.
                staged.isNecessariStaged = file.Necessary ?? staged is GroundVehicle or Helicopter;
                level.Name(file.Name, staged);
                Tune(staged, file, level);
                AddLoot(stage, staged, file.Coins);
            }
        }
    }

    private static StagedObject Place(StageDraft stage, ObjectFile file)
    {
        // The convoy places its own cars, so this must branch off before StartOf, which refuses an
        // entry with neither 'at' nor a path.
        if (file.Kind == ObjectKind.ConvoyCar)
        {
            return Crewed(stage, file, Convoys.AddCar(stage));
        }

        var path = stage.Path(file.Path);
        var at = StartOf(stage, file, path);
        var root = stage.Node($"{file.Kind} at {at.Name}", at);
        // Without 'at', the start is the path's first point. The last arm therefore skips leading
        // points that equal the start: the path A, B gives the way A, B and not A, A, B. A
        // helicopter without a path gets its start as its one point.
        return file.Kind switch
        {
            ObjectKind.Barrel => Watched(stage, FixtureTemplates.Barrel(root), Vector3.Up * 0.9f),
            ObjectKind.GasTank => Watched(stage, FixtureTemplates.GasTank(root), Vector3.Up * 1.5f),
            ObjectKind.Hoist => Watched(stage, FixtureTemplates.Hoist(root), Vector3.Up * 3.5f),
            ObjectKind.Platform => Crewed(stage, file, Watched(stage, FixtureTemplates.Scaffold(root), new Vector3(0f, 1.5f, 1.3f))),
            ObjectKind.Door => Watched(stage, FixtureTemplates.Gate(root), Vector3.Zero),
            ObjectKind.Drone or ObjectKind.SecurityDrone =>
                Watched(stage, FixtureTemplates.Drone(root, file.Kind == ObjectKind.SecurityDrone), Vector3.Zero),
            ObjectKind.Camera => Watched(stage, Camera(root, at), Vector3.Zero),
            ObjectKind.Helicopter => Crewed(stage, file, Flying(stage, VehicleTemplates.HostileHelicopter(root), path is [] ? [at] : path)),
            _ => Crewed(stage, file, Driving(stage, file.Kind, root, [at, .. path.SkipWhile(point => point.Position == at.Position)])),
        };
    }

    private static Place StartOf(StageDraft stage, ObjectFile file, List<Place> path)
    {
        // The path's first point stands in for a missing 'at'; with neither, the entry is refused.
        var at = file.At is { } text ? stage.Place(text) : path.FirstOrDefault() ?? throw stage.Level.Mistake("The key 'at' is missing.");
        var flies = file.Kind is ObjectKind.Drone or ObjectKind.SecurityDrone or ObjectKind.Helicopter or ObjectKind.Camera;
        if (at.Footing == Footing.None && !flies)
        {
            throw stage.Level.Mistake($"It cannot stand at '{at.Name}', which is in the air.");
        }

        // It faces the named place, or else the first path point that differs from its own
        // position, since a point on the same spot gives no direction. Failing both, it faces the
        // stage's vantage.
        var ahead = file.Facing is { } facing ? stage.Place(facing) : path.Find(point => point.Position != at.Position) ?? stage.Vantage;
        return at.Facing(ahead.Position);
    }

    private static T Watched<T>(StageDraft stage, T staged, Vector3 mark) where T : StagedObject
    {
        // The mark is in the object's own space, so it turns and moves with the pose the object
        // was given.
        stage.Watch(staged.Transform.TransformPoint(mark));
        return staged;
    }

    private static SecurityCamera Camera(GameObject root, Place at)
    {
        var onPole = at.Footing != Footing.None;
        // The root must be raised before the template is built and before Watched reads it, as the
        // watched mark is the root itself. A camera placed in the air is already at its height.
        root.Transform.Position += Vector3.Up * (onPole ? FixtureTemplates.CameraHeadMetres : 0f);
        return FixtureTemplates.Camera(root, onPole);
    }

    private static Helicopter Flying(StageDraft stage, Helicopter helicopter, List<Place> path)
    {
        helicopter.path = [.. stage.PathNode("Flight path", path).Children];
        path.ForEach(point => stage.Watch(point.Position + Vector3.Up * 2f, what: $"Its pilot at {point.Name}"));
        return helicopter;
    }

    private static PathVehicle Driving(StageDraft stage, ObjectKind kind, GameObject root, List<Place> way)
    {
        // The vehicle already stands on the first point, so its path holds the rest. A way of one
        // point leaves the path null, and the vehicle parked.
        var path = way.Count > 1 ? stage.PathNode("Drive path", way.Skip(1)) : null;
        // The last point is the one that must be seen; with a single point that is the start.
        way.ForEach(point => stage.Watch(point.Position + Vector3.Up * 1.2f, mustBeSeen: point == way[^1], "Where it stops"));
        if (kind == ObjectKind.Tank)
        {
            var tank = VehicleTemplates.Tank(root);
            tank.pathContainer = path;
            return tank;
        }

        var car = VehicleTemplates.Car(root);
        car.movePathContainer = path;
        return car;
    }

    private static StagedObject Crewed(StageDraft stage, ObjectFile file, StagedObject carrier)
    {
        // A missing crew means one default unit on a platform or convoy car and nobody elsewhere.
        // An empty list in the file is kept, and leaves the carrier without gunners.
        var crew = file.Crew ?? (carrier is Platform or CarFollower ? [new UnitFile()] : []);
        if (crew.Count > (carrier is Platform ? 2 : 1))
        {
            throw stage.Level.Mistake("A platform has room for two, and a vehicle's deck for one.");
        }

        switch (carrier)
        {
            case Platform platform:
                foreach (var (index, member) in crew.Index())
                {
                    // Centres the row on the platform: two people stand at -0.6 and 0.6 metres,
                    // and one stands at 0.
                    var spot = new Vector3((index - (crew.Count - 1) / 2f) * CrewSpacingMetres, FixtureTemplates.DeckMetres, 0.5f);
                    var place = new Place("the platform", platform.Transform.TransformPoint(spot), platform.Transform.EulerAngles.Y);
                    platform.forceDamagedEnemies.Add(Post(stage, member, place));
                    stage.WatchPerson(place);
                }

                // Returns early, because the boarding below looks for a deck node that belongs to
                // vehicles.
                return platform;
            case Helicopter helicopter:
                helicopter.pilot = Seat(stage, helicopter);
                break;
            case CarFollower follower:
                follower.driver = Seat(stage, follower);
                break;
            // A car gets a driver when it has a path to drive; a parked one matches no case and
            // keeps its seat empty.
            case Car { movePathContainer: not null } car:
                car.pilot = Seat(stage, car).UnitObject;
                break;
        }

        // Gunners on a convoy car are alert whatever their entry says.
        crew.ForEach(gunner => Board(stage, gunner with { Alert = gunner.Alert || carrier is CarFollower }, carrier));
        return carrier;
    }

    private static Place PlaceOn(Transform node) => new(node.Name, node.Position, node.EulerAngles.Y, Footing.Raised);

    private static EnemyUnit Seat(StageDraft stage, StagedObject vehicle)
    {
        var seat = vehicle.Transform.FindDeep(VehicleTemplates.SeatNode)!;
        var pilot = UnitPlacer.Place(stage, new UnitFile { Role = Role.Pilot }, PlaceOn(seat));
        // Placed at the seat's pose first and parented to it afterwards, so that he travels with
        // the vehicle.
        pilot.Transform.SetParent(seat);
        return pilot;
    }

    // His points ride along with him, so he never tries to walk back to where the vehicle started.
    private static void Board(StageDraft stage, UnitFile file, StagedObject vehicle)
    {
        var deck = vehicle.Transform.FindDeep(VehicleTemplates.DeckNode)!;
        // Post adds the unit and his point nodes to the stage, so whatever follows this count is
        // his. The list is copied before the move, since reparenting changes the children being
        // walked.
        var before = stage.Transform.ChildCount;
        Post(stage, file, PlaceOn(deck));
        stage.Transform.Children.Skip(before).ToList().ForEach(added => added.SetParent(deck));
    }

    /// <summary>A unit that idles and fights without leaving its place.</summary>
    private static EnemyUnit Post(StageDraft stage, UnitFile file, Place place)
    {
        var unit = UnitPlacer.Place(stage, file, place);
        // The one place serves both as idle point and as cover, so he has nowhere else to go.
        Orders.Idle(stage, unit, file, [place]);
        Orders.TakeCover(unit, file, [(stage, place)]);
        return unit;
    }

    private static void Tune(StagedObject staged, ObjectFile file, LevelDraft level)
    {
        if (staged is GroundVehicle)
        {
            // The entry's own health wins; otherwise a tank has 20, a convoy car 8 and other
            // ground vehicles 6.
            var health = file.Health ?? staged switch { Tank => TankHealth, CarFollower => ConvoyCarHealth, _ => CarHealth };
            staged._health = new Health(health, health);
        }
        else if (file.Health is not null)
        {
            throw level.Mistake("Only cars and tanks have health.");
        }

        // An entry without a radius matches no case and keeps what the template set. The refusal
        // must stay last, as it matches any object with a radius.
        switch (staged, file.Radius)
        {
            case (Explosive explosive, { } radius):
                explosive.radius = radius;
                break;
            case (Car car, { } radius):
                car._explosionRadius = radius;
                break;
            case (_, not null):
                throw level.Mistake("Only barrels, gas tanks and cars have a radius.");
        }
    }

    private static void AddLoot(StageDraft stage, StagedObject source, int coins)
    {
        if (coins > 0)
        {
            // Takes the largest number of packs that divides the coins evenly, so no coin is lost
            // to rounding. 50 coins allow up to 8 packs, and 5 is the first divisor going down,
            // which gives 5 packs of 10. 23 coins allow 4 but end as one pack of 23. One divides
            // everything, so Last finds a match.
            var packs = Enumerable.Range(1, Math.Clamp(coins / CoinsPerPack, 1, MostPacks)).Last(count => coins % count == 0);
            stage.Node($"{source.Name} loot")
                .Add(new WreckLoot { _source = source, _confPath = "stocks/money", _packCount = packs, _packValue = coins / packs });
        }
    }
}
