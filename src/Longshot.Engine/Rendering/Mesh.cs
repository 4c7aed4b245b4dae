namespace Longshot.Engine.Rendering;

/// <summary>The two bones that move a vertex; <paramref name="SecondWeight"/> is the second one's share.</summary>
public readonly record struct BoneWeight(byte First, byte Second = 0, float SecondWeight = 0f);

/// <summary>
/// Indexed, vertex-coloured triangles that never change once made. Triangle a, b, c faces the way that
/// <c>Cross(b - a, c - a)</c> points, which is clockwise as seen from the front.
/// </summary>
public sealed class Mesh : Asset
{
    private Bounds? _bounds;

    public required Vector3[] Positions { get; init; }

    public required Vector3[] Normals { get; init; }

    /// <summary>Made by <see cref="Color.Pack"/>. On a lit surface, alpha below 1 is how much the vertex glows by itself.</summary>
    public required uint[] Colors { get; init; }

    public required int[] Indices { get; init; }

    /// <summary>One per vertex in a mesh that follows a skeleton; otherwise nothing.</summary>
    public BoneWeight[]? BoneWeights { get; init; }

    /// <summary>For each bone, the matrix from the mesh's space into that bone's at rest.</summary>
    public Matrix4x4[]? BindPoses { get; init; }

    public int TriangleCount => Indices.Length / 3;

    public Bounds Bounds => _bounds ??= Bounds.Of(Positions);
}
