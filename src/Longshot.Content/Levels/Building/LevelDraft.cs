using Longshot.Content.Scenes;

namespace Longshot.Content.Levels;

/// <summary>A level's template while it is being built, with what the content check needs to know of it afterwards.</summary>
internal sealed class LevelDraft
{
    private readonly Dictionary<string, Component> _named = [];

    public LevelDraft(string key, LevelFile file, ConfLevel record)
    {
        (Key, File, Record) = (key, file, record);
        Places = new PlaceReader(Location.Find($"{record.scene}") ?? throw Mistake($"There is no location {record.scene}."), Mistake);
        Root = new GameObject($"Level {key}").Add(new LevelRoot());
        Root.stageObjectsHolder = Node("Stage objects").Add(new LevelStageObjectsHolder());
    }

    public string Key { get; }

    public LevelFile File { get; }

    public ConfLevel Record { get; }

    public PlaceReader Places { get; }

    public Location Location => Places.Location;

    public LevelRoot Root { get; }

    public PlayerUnit Player => Root.PlayerUnit;

    /// <summary>Where the player stands when the level opens.</summary>
    public Place Start { get; set; } = null!;

    public List<StageDraft> Stages { get; } = [];

    /// <summary>Everyone but the player, in the order of their set-up.</summary>
    public List<EnemyUnit> Units { get; } = [];

    /// <summary>What is being built, such as "stage 2, unit 1", for the messages of <see cref="Mistake"/>.</summary>
    public string Where { get; set; } = "";

    /// <summary>An exception to throw, which names the file and the entry at fault.</summary>
    public InvalidDataException Mistake(string message) => new($"{Describe(Where)}: {message}");

    public string Describe(string where) => $"levels/{Key}.yaml{(where == "" ? "" : ", ")}{where}";

    public GameObject Node(string name, Place? at = null, Transform? parent = null)
    {
        var node = new GameObject(name, parent ?? Root.Transform);
        if (at is not null)
        {
            node.Transform.SetPose(at.Position, at.Rotation);
        }

        return node;
    }

    /// <summary>Lets other entries refer to this one. Without a name, nothing happens.</summary>
    public void Name(string? name, Component named)
    {
        if (name is not null && !_named.TryAdd(name, named))
        {
            throw Mistake($"The name '{name}' is used twice.");
        }
    }

    public T Named<T>(string name) where T : class =>
        _named.GetValueOrDefault(name)?.GetComponent<T>() ?? throw Mistake($"No {typeof(T).Name} is named '{name}'.");
}
