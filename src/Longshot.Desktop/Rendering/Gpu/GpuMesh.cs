/*
 * Packs a mesh into 24-byte vertices and holds them on the graphics device, ready to be drawn in
 * spans of indices. Both ways of making one go through VerticesOf and end in the private
 * constructor, which uploads the data and records the layout in a vertex array; SilhouetteOf
 * merges vertices in between. The scratch collections are static and reused by each call, so
 * meshes must be made one at a time, on the thread that owns the context.
 */
using System.Runtime.InteropServices;

namespace Longshot.Desktop.Rendering;

internal sealed unsafe class GpuMesh : IDisposable
{
    // Scratch space: meshes are uploaded when they first come into view, which is often in the middle of a fight.
    private static readonly Dictionary<(Vector3, uint), int> Numbers = [];
    private static readonly List<Vertex> Converted = [];
    private static readonly List<Vertex> Welded = [];
    private static readonly List<int> WeldedIndices = [];

    private readonly uint _array = Gl.Create(Gl.GenVertexArrays);
    private readonly uint _vertices = Gl.Create(Gl.GenBuffers);
    private readonly uint _indices = Gl.Create(Gl.GenBuffers);

    public GpuMesh(Mesh mesh)
        : this(VerticesOf(mesh), mesh.Indices)
    {
    }

    /// <summary>
    /// The spans may point into scratch space. That is enough, since BufferData copies them before
    /// it returns.
    /// </summary>
    private GpuMesh(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        RenderStats.LiveResources++;
        Gl.BindVertexArray(_array);
        Gl.BindBuffer(Gl.ArrayBuffer, _vertices);
        Gl.Upload(Gl.ArrayBuffer, vertices, Gl.StaticDraw);
        // The vertex array remembers the element buffer bound while it is bound itself, so this
        // must come after BindVertexArray.
        Gl.BindBuffer(Gl.ElementArrayBuffer, _indices);
        Gl.Upload(Gl.ElementArrayBuffer, indices, Gl.StaticDraw);
        Gl.Attribute<Vertex>(0, 3, Gl.Float, nameof(Vertex.Position));
        Gl.Attribute<Vertex>(1, 4, Gl.UnsignedByte, nameof(Vertex.Normal), normalized: true);
        Gl.Attribute<Vertex>(2, 4, Gl.UnsignedByte, nameof(Vertex.Color), normalized: true);
        Gl.Attribute<Vertex>(3, 4, Gl.UnsignedByte, nameof(Vertex.Bones));
        // Unbinding keeps a later element buffer binding from changing this mesh's array.
        Gl.BindVertexArray(0);
    }

    /// <summary>The shape alone. Flat-shaded faces share no vertices; welded, there are about a quarter as many to move.</summary>
    public static GpuMesh SilhouetteOf(Mesh mesh)
    {
        var all = VerticesOf(mesh);
        Numbers.Clear();
        Welded.Clear();
        WeldedIndices.Clear();
        foreach (var index in mesh.Indices)
        {
            var vertex = all[index];
            // Bones are part of the key because vertices at the same place may move apart when
            // skinned. Normal and colour are not: the first vertex found supplies them.
            if (!Numbers.TryGetValue((vertex.Position, vertex.Bones), out var number))
            {
                Numbers[(vertex.Position, vertex.Bones)] = number = Welded.Count;
                Welded.Add(vertex);
            }

            WeldedIndices.Add(number);
        }

        return new GpuMesh(CollectionsMarshal.AsSpan(Welded), CollectionsMarshal.AsSpan(WeldedIndices));
    }

    /// <summary>Draws several spans of the indices in one call; offsets are in bytes.</summary>
    public void Draw(ReadOnlySpan<nint> offsets, ReadOnlySpan<int> counts)
    {
        RenderStats.DrawCalls++;
        Gl.BindVertexArray(_array);
        // Entries pair up by position, and the length of counts decides how many are read, so
        // offsets must be at least as long.
        fixed (nint* firstOffset = offsets)
        {
            fixed (int* firstCount = counts)
            {
                Gl.MultiDrawElements(Gl.Triangles, firstCount, Gl.UnsignedInt, firstOffset, counts.Length);
            }
        }
    }

    public void Dispose()
    {
        RenderStats.LiveResources--;
        Gl.Delete(Gl.DeleteVertexArrays, _array);
        Gl.Delete(Gl.DeleteBuffers, _vertices);
        Gl.Delete(Gl.DeleteBuffers, _indices);
    }

    /// <returns>Valid until the next call.</returns>
    private static Span<Vertex> VerticesOf(Mesh mesh)
    {
        CollectionsMarshal.SetCount(Converted, mesh.Positions.Length);
        var vertices = CollectionsMarshal.AsSpan(Converted);
        for (var i = 0; i < vertices.Length; i++)
        {
            // Maps -1 to 1 onto a byte, cut off by the casts below: -1 gives 0.4 and so 0, 0 gives
            // 127, and 1 gives 255.4 and so 255. Normals must be no longer than 1, or they spill
            // into the next byte.
            var normal = mesh.Normals[i] * 127.5f + new Vector3(127.9f);
            // A mesh without bone weights gets zeros. The second weight is rounded to a byte, so
            // 0.5 becomes 128.
            var weight = mesh.BoneWeights?[i] ?? default;
            vertices[i] = new Vertex
            {
                Position = mesh.Positions[i],
                Normal = (uint)normal.X | ((uint)normal.Y << 8) | ((uint)normal.Z << 16),
                Color = mesh.Colors[i],
                Bones = weight.First | ((uint)weight.Second << 8) | ((uint)(weight.SecondWeight * 255f + 0.5f) << 16),
            };
        }

        return vertices;
    }

    /// <summary>
    /// The constructor describes these fields to the shader as attributes 0 to 3, so a new or
    /// retyped field needs a matching change there.
    /// </summary>
    private struct Vertex
    {
        public Vector3 Position;
        public uint Normal;
        public uint Color;
        public uint Bones;
    }
}
