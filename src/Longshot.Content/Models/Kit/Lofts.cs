namespace Longshot.Content.Models;

/// <summary>Solids made by joining outlines. Whichever way the outlines run, the faces look outwards.</summary>
public static class Lofts
{
    extension(MeshBuilder mesh)
    {
        /// <summary>A cylinder between two points, or a truncated cone when the end has a radius of its own.</summary>
        public void Tube(Color color, Vector3 from, Vector3 to, float radius, float? endRadius = null, int sides = 8, bool caps = true) =>
            mesh.Loft(color, [new Ring(from, radius), new Ring(to, endRadius ?? radius)], sides, caps);

        /// <summary>An upright cylinder that stands on a point.</summary>
        public void Cylinder(Color color, Vector3 foot, float radius, float height, int sides = 8, float? topRadius = null) =>
            mesh.Tube(color, foot, foot + Vector3.Up * height, radius, topRadius, sides);

        public void Cone(Color color, Vector3 foot, Vector3 tip, float radius, int sides = 8, bool cap = true) =>
            mesh.Tube(color, foot, tip, radius, 0f, sides, cap);

        /// <summary>A tube that bends through the points.</summary>
        public void Pipe(Color color, ReadOnlySpan<Vector3> points, float radius, int sides = 6, bool caps = true)
        {
            var outlines = new Vector3[points.Length][];
            var heading = points[1] - points[0];
            var (across, up) = CrossAxes(heading);
            for (var i = 0; i < points.Length; i++)
            {
                var next = (points[Math.Min(i + 1, points.Length - 1)] - points[i]).Normalized
                    + (points[i] - points[Math.Max(i - 1, 0)]).Normalized;
                var bend = Quaternion.FromTo(heading, next);
                (heading, across, up) = (next, bend * across, bend * up);
                outlines[i] = Outline(points[i], across * radius, up * radius, sides);
            }

            mesh.Skin(color, outlines, caps);
        }

        /// <summary>
        /// Joins parallel rings, which lie across the line from the first to the last. A flat side faces each axis when the
        /// sides divide by four; with four, the rings are rectangles of exactly their half extents.
        /// </summary>
        public void Loft(Color color, ReadOnlySpan<Ring> rings, int sides = 8, bool caps = true, Vector3? axis = null)
        {
            var (across, up) = CrossAxes(axis ?? rings[^1].Center - rings[0].Center);
            var outlines = new Vector3[rings.Length][];
            for (var i = 0; i < rings.Length; i++)
            {
                outlines[i] = Outline(rings[i].Center, across * rings[i].Width, up * rings[i].Depth, sides);
            }

            Join(mesh, color, outlines, rings, caps);
        }

        /// <summary>Spins a profile of (radius, height) pairs about y. Up the outside and down the inside makes a hollow.</summary>
        public void Lathe(Color color, ReadOnlySpan<(float Radius, float Y)> profile, int sides = 8, bool caps = true)
        {
            var rings = new Ring[profile.Length];
            for (var i = 0; i < rings.Length; i++)
            {
                rings[i] = new Ring(Vector3.Up * profile[i].Y, profile[i].Radius);
            }

            mesh.Loft(color, rings, sides, caps, Vector3.Up);
        }

        /// <summary>A side view of (z, y) pairs, which may be concave, given a width in x; the bevel softens both rims.</summary>
        public void Profile(Color color, ReadOnlySpan<(float Z, float Y)> outline, float width, float x = 0f, float bevel = 0f)
        {
            var corners = new Vector3[outline.Length];
            for (var i = 0; i < corners.Length; i++)
            {
                corners[i] = new Vector3(x - width / 2f, outline[i].Y, outline[i].Z);
            }

            mesh.Extrude(color, corners, Vector3.Right * width, bevel);
        }

        /// <summary>A plan of (x, z) pairs, which may be concave, raised from one height to another.</summary>
        public void Prism(Color color, ReadOnlySpan<(float X, float Z)> outline, float bottom, float top, float bevel = 0f)
        {
            var corners = new Vector3[outline.Length];
            for (var i = 0; i < corners.Length; i++)
            {
                corners[i] = new Vector3(outline[i].X, bottom, outline[i].Z);
            }

            mesh.Extrude(color, corners, Vector3.Up * (top - bottom), bevel);
        }

        /// <summary>Sweeps any flat outline along a vector.</summary>
        public void Extrude(Color color, ReadOnlySpan<Vector3> outline, Vector3 sweep, float bevel = 0f)
        {
            if (bevel <= 0f)
            {
                mesh.Skin(color, [[.. outline], Shifted(outline, sweep)]);
                return;
            }

            var rim = sweep.Normalized * bevel;
            var inset = Inset(outline, bevel);
            mesh.Skin(color, [inset, Shifted(outline, rim), Shifted(outline, sweep - rim), Shifted(inset, sweep)]);
        }

        /// <summary>Joins closed outlines that have the same number of corners: a hull, a fuselage, a boot.</summary>
        public void Skin(Color color, ReadOnlySpan<Vector3[]> outlines, bool caps = true) => Join(mesh, color, outlines, [], caps);
    }

    private static void Join(MeshBuilder mesh, Color color, ReadOnlySpan<Vector3[]> outlines, ReadOnlySpan<Ring> rings, bool caps)
    {
        var outwards = EnclosedVolume(outlines) >= 0f;
        var count = outlines[0].Length;
        var lower = rings.IsEmpty ? mesh.Bone : rings[0].Bone ?? mesh.Bone;
        for (var i = 0; i < outlines.Length; i++)
        {
            color = rings.IsEmpty ? color : rings[i].Color ?? color;
            var last = i == outlines.Length - 1;
            if (caps && (i == 0 || last))
            {
                mesh.Fill(color, last == outwards ? outlines[i] : [.. Enumerable.Reverse(outlines[i])], lower);
            }

            if (last)
            {
                break;
            }

            var upper = rings.IsEmpty ? lower : rings[i + 1].Bone ?? mesh.Bone;
            for (var j = 0; j < count; j++)
            {
                var (a, b) = outwards ? (j, (j + 1) % count) : ((j + 1) % count, j);
                mesh.Face(color, [outlines[i][a], outlines[i][b], outlines[i + 1][b], outlines[i + 1][a]], [lower, lower, upper, upper]);
            }

            lower = upper;
        }
    }

    // Only its sign matters: positive when the outlines face the way they follow each other.
    private static float EnclosedVolume(ReadOnlySpan<Vector3[]> outlines)
    {
        var volume = 0f;
        for (var i = 1; i < outlines.Length; i++)
        {
            volume += Vector3.Dot(
                Polygons.DoubledArea(outlines[i - 1]) + Polygons.DoubledArea(outlines[i]),
                Polygons.Middle(outlines[i]) - Polygons.Middle(outlines[i - 1]));
        }

        return volume;
    }

    private static (Vector3 Across, Vector3 Up) CrossAxes(Vector3 axis)
    {
        var along = axis.Normalized;
        var across = Vector3.ProjectOnPlane(MathF.Abs(along.X) < 0.75f ? Vector3.Right : Vector3.Forward, along).Normalized;
        return (across, Vector3.Cross(along, across));
    }

    private static Vector3[] Outline(Vector3 center, Vector3 across, Vector3 up, int sides)
    {
        var reach = sides == 4 ? MathF.Sqrt(2f) : 1f;
        var corners = new Vector3[sides];
        for (var i = 0; i < sides; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * (i + 0.5f) / sides);
            corners[i] = center + (across * sin + up * cos) * reach;
        }

        return corners;
    }

    private static Vector3[] Shifted(ReadOnlySpan<Vector3> outline, Vector3 offset) =>
        Array.ConvertAll(outline.ToArray(), corner => corner + offset);

    private static Vector3[] Inset(ReadOnlySpan<Vector3> outline, float distance)
    {
        const float SharpestMitre = 0.4f;
        var facing = Polygons.DoubledArea(outline);
        var inset = new Vector3[outline.Length];
        for (var i = 0; i < inset.Length; i++)
        {
            var before = Vector3.Cross(facing / facing.Length(), outline[i] - outline[(i + inset.Length - 1) % inset.Length]).Normalized;
            var after = Vector3.Cross(facing / facing.Length(), outline[(i + 1) % inset.Length] - outline[i]).Normalized;
            inset[i] = outline[i] + (before + after) * (distance / MathF.Max(1f + Vector3.Dot(before, after), SharpestMitre));
        }

        return inset;
    }
}
