namespace Longshot.Engine.Rendering;

/// <summary>Something that cameras draw, while it is enabled and its layer is in their mask.</summary>
public abstract class Renderer : Component
{
    private static readonly List<Renderer> Live = [];

    private int _slot;
    private Material? _ownMaterial;

    /// <summary>The enabled renderers, in no particular order.</summary>
    public static IReadOnlyList<Renderer> All => Live;

    /// <summary>One per sub-mesh, and at least one; the last also serves any further sub-meshes.</summary>
    public Material[] Materials { get; set; } = [Material.Lit];

    /// <summary>The first slot.</summary>
    public Material Material
    {
        get => Materials[0];
        set => Materials = [value, .. Materials.AsSpan(1)];
    }

    /// <summary>The first slot, replaced on first use by a copy that can be changed without touching other objects.</summary>
    public Material OwnMaterial => Material == _ownMaterial ? _ownMaterial : Material = _ownMaterial = Material.Clone();

    /// <summary>See-through things are drawn in rising order of this, and then from far to near.</summary>
    public int SortingOrder { get; set; }

    public int SortingLayer { get; set; }

    /// <summary>Which of <see cref="SceneLighting.Lightmaps"/> belongs to this; -1 for none.</summary>
    public int LightmapIndex { get; set; } = -1;

    /// <summary>This renderer's patch of its light map: scale in x and y, offset in z and w.</summary>
    public Vector4 LightmapScaleOffset { get; set; } = new(1f, 1f, 0f, 0f);

    /// <summary>In world space.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Puts one material into every slot.</summary>
    public void ReplaceMaterials(Material material) => Materials = [.. Materials.Select(_ => material)];

    protected override void OnEnable()
    {
        _slot = Live.Count;
        Live.Add(this);
    }

    protected override void OnDisable()
    {
        var last = Live[^1];
        Live[last._slot = _slot] = last;
        Live.RemoveAt(Live.Count - 1);
    }
}
