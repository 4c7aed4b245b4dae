namespace Longshot.Content.Models;

/// <summary>
/// One cross-section of a loft. <paramref name="Width"/> is its half extent along x and <paramref name="Depth"/> that across
/// it: along z on an upright loft, along y on one that runs forward. On a loft along x they are along z and y.
/// </summary>
public readonly record struct Ring(Vector3 Center, float Width, float Depth)
{
    public Ring(Vector3 center, float radius)
        : this(center, radius, radius)
    {
    }

    /// <summary>The colour from this ring on.</summary>
    public Color? Color { get; init; }

    /// <summary>The bones that move this ring, if not the builder's current ones.</summary>
    public BoneWeight? Bone { get; init; }
}
