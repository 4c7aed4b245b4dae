namespace Longshot.Content.Scenes;

/// <summary>All that a location consists of, as plain data. Drawings are only noted here; <see cref="SceneryMeshes"/> makes them.</summary>
public sealed class Layout(Terrain terrain, long seed)
{
    public Terrain Terrain { get; } = terrain;

    public LocationPlaces Places { get; } = new();

    public List<Solid> Solids { get; } = [];

    internal List<Drawing> Drawings { get; } = [];

    internal List<(Vector3 Position, ParticleLayer Particles)> Emitters { get; } = [];

    internal Headroom Headroom { get; } = new(terrain.Radius);

    internal RandomStream Random { get; } = new(seed);
}
