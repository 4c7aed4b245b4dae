/*
 * Gather sorts the live renderers into lists for drawing, and rebuilds the static list only when
 * its members change. A static renderer is merged into a StaticBatch when first met, and its
 * Merged record remembers the mesh and pose that were baked in. IsStill compares the renderer with
 * that record, and one that no longer matches goes to the moving list. ListStatics brings batches,
 * records and the static list back into step, so its order of steps matters.
 */
namespace Longshot.Desktop.Rendering;

/// <summary>All enabled renderers of this frame, sorted by kind, with the static ones merged.</summary>
internal sealed class WorldContents : IDisposable
{
    /// <summary>
    /// A renderer that has moved keeps its record while its batch is in use; that record is what
    /// makes IsStill refuse it.
    /// </summary>
    private readonly Dictionary<MeshRenderer, Merged> _merged = [];
    private readonly List<StaticBatch> _batches = [];
    private readonly List<MeshRenderer> _statics = [];

    public List<DrawItem> Static { get; } = [];

    public List<DrawItem> Moving { get; } = [];

    public List<RibbonRenderer> Ribbons { get; } = [];

    public IReadOnlyList<ParticleSystem> Particles { get; private set; } = [];

    public IReadOnlyList<Outline> Outlines { get; private set; } = [];

    /// <summary>Changes whenever <see cref="Static"/> does.</summary>
    public int StaticVersion { get; private set; }

    /// <summary>Contents that are only these meshes, none of them merged.</summary>
    public static WorldContents Of(IEnumerable<MeshRenderer> renderers)
    {
        var contents = new WorldContents();
        foreach (var renderer in renderers)
        {
            // The caller must pass only renderers that have a mesh.
            contents.AddMoving(renderer, renderer.Mesh!);
        }

        return contents;
    }

    public void Gather()
    {
        (Particles, Outlines) = (ParticleSystem.All, Outline.All);
        Moving.Clear();
        Ribbons.Clear();
        var (staticCount, changed) = (0, false);
        for (var i = 0; i < Renderer.All.Count; i++)
        {
            switch (Renderer.All[i])
            {
                case RibbonRenderer ribbon:
                    Ribbons.Add(ribbon);
                    break;
                case MeshRenderer { Mesh: not null } renderer when IsStill(renderer, out var merged):
                    staticCount++;
                    // The count alone would miss one static leaving as another arrives. The
                    // arrival has no record, or one that is not listed, and so is noticed here; a
                    // mere departure shows in the count.
                    changed |= merged is not { Listed: true };
                    break;
                case MeshRenderer { Mesh: { } mesh } renderer:
                    AddMoving(renderer, mesh);
                    break;
            }
        }

        if (changed || staticCount != _statics.Count)
        {
            ListStatics();
        }
    }

    /// <summary>Lets a camera that only lays things over the picture be skipped while it has none.</summary>
    public static bool HasAnythingFor(Camera camera) => AnyShown(Renderer.All, camera) || AnyShown(ParticleSystem.All, camera);

    public void Dispose() => _batches.ForEach(batch => batch.Dispose());

    private static bool AnyShown(IReadOnlyList<Component> things, Camera camera)
    {
        for (var i = 0; i < things.Count; i++)
        {
            if (Layers.Contains(camera.CullingMask, things[i].GameObject.Layer))
            {
                return true;
            }
        }

        return false;
    }

    // One that breaks its promise is drawn as a moving one from then on.
    private bool IsStill(MeshRenderer renderer, out Merged? merged)
    {
        // A static renderer without a record counts as still, with merged left null, so that it
        // can be merged as a newcomer.
        merged = null;
        return renderer.IsStatic && renderer is not SkinnedMeshRenderer
            && (!_merged.TryGetValue(renderer, out merged) || merged.Matches(renderer));
    }

    private void AddMoving(MeshRenderer renderer, Mesh mesh)
    {
        var bounds = renderer.Bounds;
        for (var slot = 0; slot < mesh.SubMeshStarts.Length; slot++)
        {
            var (start, count) = mesh.SubMesh(slot);
            Moving.Add(new DrawItem(renderer, slot, null, start, count, bounds));
        }
    }

    private void ListStatics()
    {
        StaticVersion++;
        _statics.Clear();
        _statics.AddRange(Renderer.All.OfType<MeshRenderer>().Where(renderer => renderer.Mesh is not null && IsStill(renderer, out _)));
        // Only newcomers are merged, together in one new batch; the meshes of earlier batches are
        // not built again.
        if (_statics.FindAll(renderer => !_merged.ContainsKey(renderer)) is { Count: > 0 } newcomers)
        {
            var batch = new StaticBatch(newcomers);
            _batches.Add(batch);
            newcomers.ForEach(renderer => _merged[renderer] = new Merged(batch, renderer));
        }

        // A batch lives while at least one listed renderer uses it. If one of ten remains, the
        // whole mesh stays, but only that one's pieces are listed.
        var used = _statics.Select(renderer => _merged[renderer].Batch).ToHashSet();
        foreach (var batch in _batches.FindAll(batch => !used.Contains(batch)))
        {
            batch.Dispose();
            _batches.Remove(batch);
        }

        foreach (var (renderer, merged) in _merged)
        {
            // Unlists every record before the current statics are marked below, so one that was
            // disabled and comes back is seen as a change.
            merged.Listed = false;
            if (renderer.IsDestroyed || !used.Contains(merged.Batch))
            {
                // The record must go with its batch, or a later lookup would reach disposed
                // pieces. Dictionary allows removal during enumeration in current .NET.
                _merged.Remove(renderer);
            }
        }

        Static.Clear();
        foreach (var renderer in _statics)
        {
            _merged[renderer].Listed = true;
            Static.AddRange(_merged[renderer].Batch.Pieces[renderer]);
        }
    }

    /// <summary>
    /// Mesh and pose are captured at construction, so a record must be made when its batch is,
    /// before the renderer can change.
    /// </summary>
    private sealed class Merged(StaticBatch batch, MeshRenderer source)
    {
        private readonly Mesh? _mesh = source.Mesh;
        private readonly int _pose = source.Transform.PoseVersion;

        public StaticBatch Batch => batch;

        public bool Listed { get; set; }

        public bool Matches(MeshRenderer renderer) => renderer.Mesh == _mesh && renderer.Transform.PoseVersion == _pose;
    }
}
