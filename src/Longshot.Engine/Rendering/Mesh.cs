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
    private (int Bone, Bounds Box)[]? _boneBounds;

    public required Vector3[] Positions { get; init; }

    public required Vector3[] Normals { get; init; }

    /// <summary>Made by <see cref="Color.Pack"/>. On a lit surface, alpha below 1 is how much the vertex glows by itself.</summary>
    public required uint[] Colors { get; init; }

    public required int[] Indices { get; init; }

    /// <summary>One per vertex in a mesh that follows a skeleton; otherwise nothing.</summary>
    public BoneWeight[]? BoneWeights { get; init; }

    /// <summary>For each bone, the matrix from the mesh's space into that bone's at rest.</summary>
    public Matrix4x4[]? BindPoses { get; init; }

    /// <summary>Where in <see cref="Indices"/> each sub-mesh begins. Each has its own material slot.</summary>
    public int[] SubMeshStarts { get; init; } = [0];

    /// <summary>The second texture coordinates, one per vertex, of a mesh that has a place in a light map.</summary>
    public Vector2[]? LightmapUvs { get; init; }

    public int TriangleCount => Indices.Length / 3;

    public Bounds Bounds => _bounds ??= Bounds.Of(Positions);

    /// <summary>For each bone that moves any vertices, the box around them at rest.</summary>
    internal (int Bone, Bounds Box)[] BoneBounds => _boneBounds ??=
    [
        .. (BoneWeights ?? []).Index()
            .GroupBy(vertex => (int)vertex.Item.First, vertex => Positions[vertex.Index])
            .Select(bone => (bone.Key, Bounds.Of([.. bone]))),
    ];

    /// <summary>A sub-mesh's span of <see cref="Indices"/>.</summary>
    public (int Start, int Count) SubMesh(int index) =>
        (SubMeshStarts[index], (index + 1 < SubMeshStarts.Length ? SubMeshStarts[index + 1] : Indices.Length) - SubMeshStarts[index]);
}
