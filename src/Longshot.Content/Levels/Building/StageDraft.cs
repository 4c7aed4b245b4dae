using Longshot.Content.Templates;

namespace Longshot.Content.Levels;

/// <summary>Something that the player may have to shoot, at one of the places where it will be.</summary>
/// <param name="MustBeSeen">The content check demands a clear line to it; otherwise it only widens the view limits.</param>
internal sealed record Target(string Where, string What, Vector3 Point, bool MustBeSeen);

/// <summary>A way that someone takes on foot, which the content check tries out.</summary>
internal sealed record Walk(string Where, Place From, Place To);

/// <summary>One stage while its level is being built. Whatever is added here ends up in every list that must hold it.</summary>
internal sealed class StageDraft
{
    public StageDraft(LevelDraft level, StageFile file, Place vantage)
    {
        (Level, File, Vantage) = (level, file, vantage);
        Stage = level.Node($"Stage {level.Stages.Count + 1}").Add(new LevelStage { index = level.Stages.Count });
        CombatPoint = level.Node("Combat point", vantage, Transform).Add(new PathPointAC());
        Eyes = [EyeAt(vantage)];
    }

    public LevelDraft Level { get; }

    public StageFile File { get; }

    public LevelStage Stage { get; }

    public int Index => Stage.Index;

    /// <summary>The parent of the stage's objects; it stands at the origin.</summary>
    public Transform Transform => Stage.Transform;

    public Place Vantage { get; }

    public PathPointAC CombatPoint { get; }

    /// <summary>Where the line of fire starts: one point on foot, many on a ride.</summary>
    public IReadOnlyList<Vector3> Eyes { get; private set; }

    public bool IsRide { get; private set; }

    /// <summary>Set when the targets travel with the player: what carries the aim point, and their aim angles.</summary>
    public (Transform Carrier, List<Vector2> Angles)? Chase { get; set; }

    public List<Target> Targets { get; } = [];

    public List<Walk> Walks { get; } = [];

    /// <summary>The stage ends when these are dead and its necessary objects are gone.</summary>
    public List<EnemyUnit> Hostiles { get; } = [];

    /// <summary>Those who keep to a beat until the alarm, with its places.</summary>
    public Dictionary<EnemyUnit, List<Place>> Idlers { get; } = [];

    public static Vector3 EyeAt(Place feet) => feet.Position + feet.Rotation * CameraRig.ShooterOffset;

    public Place Place(string text) =>
        Level.Places.Read(text, Vantage.Yaw) is [var place] ? place : throw Level.Mistake($"'{text}' is a route; name one point of it.");

    /// <summary>Places, routes and stretches of routes, joined into one way.</summary>
    public List<Place> Path(params IEnumerable<string> texts) => [.. texts.SelectMany(text => Level.Places.Read(text, Vantage.Yaw))];

    public GameObject Node(string name, Place? at = null) => Level.Node(name, at, Transform);

    /// <summary>An object whose children are the points of a way, in order.</summary>
    public Transform PathNode(string name, IEnumerable<Place> points)
    {
        var path = Node(name).Transform;
        foreach (var point in points)
        {
            Level.Node($"Point {path.ChildCount}", point, path);
        }

        return path;
    }

    /// <summary>Lists a unit or a staged object with this stage and with the level. A necessary object joins the stage's goal.</summary>
    public T Add<T>(T member) where T : Component
    {
        Stage.stageObjects.Add(member);
        return Hold(member);
    }

    /// <summary>Lists an activator, or an object that the stage's start must not bring to life, with the level alone.</summary>
    public T Hold<T>(T member) where T : Component
    {
        Level.Root.StageObjectsHolder._stageComponents.Add(member);
        return member;
    }

    public T AddGoal<T>(T goal) where T : LevelStageGoal
    {
        Stage.levelStageGoals.Add(Stage.GameObject.Add(goal));
        return goal;
    }

    /// <summary>Keeps a point within the stage's view limits.</summary>
    public void Watch(Vector3 point, bool mustBeSeen = true, string what = "It") =>
        Targets.Add(new Target(Level.Where, what, point, mustBeSeen));

    /// <summary>Has the content check try a way on foot.</summary>
    public void Walk(params IReadOnlyList<Place> way) =>
        Walks.AddRange(way.Zip(way.Skip(1), (from, to) => new Walk(Level.Where, from, to)));

    /// <summary>
    /// The player rides through this stage: its combat point travels with the seat, so he never walks. Putting him in the seat is the
    /// caller's business. <paramref name="way"/> samples where the seat goes; a target must be in sight from a good part of it.
    /// </summary>
    public void Ride(Transform seat, IEnumerable<Vector3> way)
    {
        CombatPoint.Transform.SetParent(seat);
        CombatPoint.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        (IsRide, Eyes) = (true, [.. way.Select(feet => feet + Vector3.Up * CameraRig.ShooterOffset.Y)]);
    }
}
