using Longshot.Content.Templates;

namespace Longshot.Content.Scenes;

/// <summary>
/// A place that levels are played in, and its scene. Deriving from it is all the registration that it needs. Its layout and
/// its meshes are each made once, on first use.
/// </summary>
internal abstract class Location
{
    private readonly Lazy<Layout> _layout;
    private readonly Lazy<SceneryChunk[]> _scenery;
    private readonly Lazy<Mesh> _ground;

    protected Location(string sceneName, int buildIndex)
    {
        (SceneName, BuildIndex) = (sceneName, buildIndex);
        _layout = new Lazy<Layout>(() =>
        {
            var layout = new Layout(CreateTerrain(), buildIndex);
            Compose(new Plot(layout, Vector3.Zero, 0f, ""));
            return layout;
        });
        _scenery = new Lazy<SceneryChunk[]>(() => SceneryMeshes.Build(Layout));
        _ground = new Lazy<Mesh>(() => Layout.Terrain.BuildCollisionMesh());
    }

    public static IReadOnlyList<Location> All { get; } =
    [
        .. typeof(Location).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Location)) && !type.IsAbstract)
            .Select(type => (Location)Activator.CreateInstance(type)!).OrderBy(location => location.BuildIndex),
    ];

    public string SceneName { get; }

    public int BuildIndex { get; }

    /// <summary>Reading it builds no meshes.</summary>
    public Layout Layout => _layout.Value;

    public LocationPlaces Places => Layout.Places;

    public IReadOnlyList<SceneryChunk> Scenery => _scenery.Value;

    public abstract LightingLook Day { get; }

    public virtual LightingLook Night => LightingLook.Moonlight with { FogEnd = Day.FogEnd };

    internal Mesh GroundMesh => _ground.Value;

    public static Location? Find(string sceneName) => All.FirstOrDefault(location => location.SceneName == sceneName);

    public float GroundHeight(Vector3 point) => Layout.Terrain.HeightAt(point);

    /// <summary>Adds components of its own to the scene, such as weather or turning blades.</summary>
    public virtual void AddLife(Transform scene)
    {
    }

    protected abstract Terrain CreateTerrain();

    /// <summary>Shapes the ground, builds the sites, scatters and closes the horizon, in that order.</summary>
    protected abstract void Compose(Plot world);
}
