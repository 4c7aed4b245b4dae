/*
 * Narrows a query on a mesh to the few triangles whose boxes it may meet. Of builds a tree once
 * per mesh, and the constructor copies the triangles and has Split sort them in place while it
 * lists the nodes. Collect then walks that list without recursion and only reads, leaving the
 * exact test to its caller.
 */
using System.Runtime.CompilerServices;

namespace Longshot.Engine.Physics;

/// <summary>A mesh's triangles sorted into nested boxes, in the mesh's own space. One is built per mesh, on first use.</summary>
internal sealed class TriangleTree
{
    private const int LeafSize = 4;

    private static readonly ConditionalWeakTable<Mesh, TriangleTree> Built = [];

    /// <summary>
    /// Split reorders these, so an index here is not the triangle's place in the mesh.
    /// </summary>
    private readonly Triangle[] _triangles;

    // In depth-first order; Next is the node after all that lies below this one.
    private readonly List<(Bounds Bounds, int First, int Count, int Next)> _nodes = [];

    private TriangleTree(Mesh mesh)
    {
        _triangles = new Triangle[mesh.TriangleCount];
        for (var i = 0; i < _triangles.Length; i++)
        {
            var corners = mesh.Indices.AsSpan(i * 3);
            _triangles[i] = new Triangle(mesh.Positions[corners[0]], mesh.Positions[corners[1]], mesh.Positions[corners[2]]);
        }

        if (_triangles.Length > 0)
        {
            Split(0, _triangles.Length);
        }
    }

    public Triangle this[int index] => _triangles[index];

    public static TriangleTree Of(Mesh mesh) => Built.GetValue(mesh, static mesh => new TriangleTree(mesh));

    /// <summary>Adds the triangles that a box of half size <paramref name="half"/> may meet on its way along a line.</summary>
    public void Collect(Vector3 origin, Vector3 half, Vector3 direction, float reach, List<int> found)
    {
        for (var i = 0; i < _nodes.Count;)
        {
            var node = _nodes[i];
            // Growing the box by the moving box's half size lets the mover be treated as a point
            // on a line.
            if (!node.Bounds.Expanded(half).IsCrossedBy(origin, direction, reach, out _))
            {
                // Skips the whole branch below a missed node.
                i = node.Next;
                continue;
            }

            // Inner nodes have a count of 0 and add nothing themselves.
            for (var index = node.First; index < node.First + node.Count; index++)
            {
                if (_triangles[index].Bounds.Expanded(half).IsCrossedBy(origin, direction, reach, out _))
                {
                    found.Add(index);
                }
            }

            i++;
        }
    }

    private void Split(int first, int count)
    {
        var span = _triangles.AsSpan(first, count);
        var bounds = span[0].Bounds;
        foreach (var triangle in span)
        {
            bounds = bounds.Including(triangle.Bounds);
        }

        var index = _nodes.Count;
        // Holds the parent's place ahead of its children; Next is known only after they are added.
        // Six triangles split 3 and 3 give nodes 0, 1 and 2, whose Next values are 3, 2 and 3.
        _nodes.Add(default);
        if (count > LeafSize)
        {
            var low = Partition(span, bounds);
            Split(first, low);
            Split(first + low, count - low);
        }

        _nodes[index] = (bounds, first, count > LeafSize ? 0 : count, _nodes.Count);
    }

    private static int Partition(Span<Triangle> span, Bounds bounds)
    {
        var size = bounds.Size;
        var axis = size.X > size.Y && size.X > size.Z ? 0 : size.Y > size.Z ? 1 : 2;
        var (middle, low) = (bounds.Center[axis], 0);
        for (var i = 0; i < span.Length; i++)
        {
            if (span[i].Center[axis] < middle)
            {
                (span[low], span[i]) = (span[i], span[low]);
                low++;
            }
        }

        // If the centres all fall on one side, the span is cut by count instead, so both parts
        // have triangles and Split comes to an end.
        return low == 0 || low == span.Length ? span.Length / 2 : low;
    }
}
