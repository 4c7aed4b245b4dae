/*
 * Measures and fills flat outlines. Fill takes its reference direction from DoubledArea, cuts
 * triangles off a working copy until the rest is convex, and hands that rest to the builder as one
 * polygon. IsConvex and FindEar judge corners by the sign of Turn against that direction, so
 * outlines of either winding work.
 */
namespace Longshot.Content.Models;

/// <summary>Geometry of flat outlines.</summary>
public static class Polygons
{
    /// <summary>Points the way that the polygon faces and is twice as long as its area.</summary>
    public static Vector3 DoubledArea(ReadOnlySpan<Vector3> corners)
    {
        // Sums a fan of triangles from corner 0; in a concave outline the backward ones subtract.
        // A unit square in x and y gives (0, 0, 1) twice, so (0, 0, 2). Fewer than three corners
        // give zero.
        var sum = Vector3.Zero;
        for (var i = 2; i < corners.Length; i++)
        {
            sum += Vector3.Cross(corners[i - 1] - corners[0], corners[i] - corners[0]);
        }

        return sum;
    }

    public static Vector3 Middle(ReadOnlySpan<Vector3> corners)
    {
        var sum = Vector3.Zero;
        foreach (var corner in corners)
        {
            sum += corner;
        }

        return sum / corners.Length;
    }

    /// <summary>Fills a flat outline that may be concave, by clipping ears. It faces as a convex one would.</summary>
    public static void Fill(this MeshBuilder mesh, Color color, ReadOnlySpan<Vector3> corners, BoneWeight? bone = null)
    {
        var painted = mesh.Paint(color);
        var facing = DoubledArea(corners);
        var weight = bone ?? mesh.Bone;
        var left = new List<Vector3>([.. corners]);
        // A result of -1 from FindEar also ends the loop, and whatever is left is then added
        // whole.
        while (left.Count > 3 && !IsConvex(left, facing) && FindEar(left, facing) is var ear and >= 0)
        {
            var (a, b, c) = Corner(left, ear);
            mesh.AddPolygon(painted, [a, b, c], [weight, weight, weight]);
            left.RemoveAt(ear);
        }

        Span<BoneWeight> weights = stackalloc BoneWeight[left.Count];
        weights.Fill(weight);
        mesh.AddPolygon(painted, [.. left], weights);
    }

    private static bool IsConvex(List<Vector3> outline, Vector3 facing)
    {
        for (var i = 0; i < outline.Count; i++)
        {
            var (a, b, c) = Corner(outline, i);
            if (Turn(a, b, c, facing) < 0f)
            {
                return false;
            }
        }

        return true;
    }

    private static int FindEar(List<Vector3> outline, Vector3 facing)
    {
        for (var i = 0; i < outline.Count; i++)
        {
            var (a, b, c) = Corner(outline, i);
            // A straight corner is no ear, and a point on the triangle's edge blocks it. In the L
            // (0,0), (2,0), (2,1), (1,1), (1,2), (0,2), corner 0 fails because (1,1) lies on the
            // line from (0,2) to (2,0), so corner 1 is cut first.
            if (Turn(a, b, c, facing) > 0f && !outline.Exists(point => point != a && point != b && point != c
                && Turn(a, b, point, facing) >= 0f && Turn(b, c, point, facing) >= 0f && Turn(c, a, point, facing) >= 0f))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// Adding Count - 1 keeps the remainder from going negative: index 0 of 5 gives corners 4, 0
    /// and 1.
    /// </summary>
    private static (Vector3, Vector3, Vector3) Corner(List<Vector3> outline, int index) =>
        (outline[(index + outline.Count - 1) % outline.Count], outline[index], outline[(index + 1) % outline.Count]);

    private static float Turn(Vector3 a, Vector3 b, Vector3 c, Vector3 facing) => Vector3.Dot(Vector3.Cross(b - a, c - a), facing);
}
