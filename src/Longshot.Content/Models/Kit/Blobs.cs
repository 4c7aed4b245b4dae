/*
 * Adds round solids and faceted lumps to a MeshBuilder. Spheres, ellipsoids and domes are rings of
 * latitude from Arc, which Loft joins and turns outwards; the torus reaches Loft through Lathe.
 * Rock passes its triangles straight to Face, so the winding in its index table decides which way
 * they look. It draws from the builder's random stream, so its shape depends on the seed and on
 * earlier draws.
 */
namespace Longshot.Content.Models;

/// <summary>Round and rough solids.</summary>
public static class Blobs
{
    private const float Golden = 1.618034f;

    /// <summary>
    /// Unit length makes Rock's radii the real distances from its centre, before roughness.
    /// </summary>
    private static readonly Vector3[] IcosahedronCorners = Array.ConvertAll<Vector3, Vector3>(
        [
            new(-1, Golden, 0), new(1, Golden, 0), new(-1, -Golden, 0), new(1, -Golden, 0), new(0, -1, Golden), new(0, 1, Golden),
            new(0, -1, -Golden), new(0, 1, -Golden), new(Golden, 0, -1), new(Golden, 0, 1), new(-Golden, 0, -1), new(-Golden, 0, 1),
        ],
        Vector3.Normalize);

    private static readonly int[] IcosahedronFaces =
    [
        0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11, 1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8,
        3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9, 4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1,
    ];

    extension(MeshBuilder mesh)
    {
        public void Sphere(Color color, Vector3 center, float radius, int sides = 8, int bands = 5) =>
            mesh.Ellipsoid(color, center, new Vector3(radius), sides, bands);

        public void Ellipsoid(Color color, Vector3 center, Vector3 radii, int sides = 8, int bands = 5) =>
            Arc(mesh, color, center, radii, sides, bands, -MathF.PI / 2f);

        /// <summary>The upper half of an ellipsoid, closed below.</summary>
        public void Dome(Color color, Vector3 center, Vector3 radii, int sides = 8, int bands = 3) =>
            Arc(mesh, color, center, radii, sides, bands, 0f);

        /// <summary>A ring that lies flat about y.</summary>
        public void Torus(Color color, Vector3 center, float radius, float thickness, int sides = 10, int bands = 4)
        {
            var profile = new (float, float)[bands + 1];
            for (var i = 0; i <= bands; i++)
            {
                // The modulo makes the last ring repeat the first exactly: four bands give 45,
                // 135, 225, 315 and again 45 degrees. The tube closes on itself, so it needs no
                // caps.
                var (sin, cos) = MathF.SinCos(MathF.Tau * (i % bands + 0.5f) / bands);
                profile[i] = (radius + cos * thickness, sin * thickness);
            }

            using var placed = mesh.At(center);
            mesh.Lathe(color, profile, sides, caps: false);
        }

        /// <summary>
        /// A lump of twenty facets, different each time: a stone, a bush, a crown. Facets that look up take the top colour.
        /// </summary>
        public void Rock(Color color, Vector3 center, Vector3 radii, float roughness = 0.2f, Color? top = null)
        {
            // The cosine of about 44 degrees, the furthest a facet may lean from the current
            // frame's up and still take the top colour.
            const float TopSteepness = 0.72f;
            var turn = Quaternion.AngleAxis(mesh.Random.Range(0f, 360f), mesh.Random.OnUnitSphere);
            Span<Vector3> corners = stackalloc Vector3[IcosahedronCorners.Length];
            for (var i = 0; i < corners.Length; i++)
            {
                // Turning before scaling keeps the radii on the frame's axes. Facets share these
                // corners, so they still meet after the noise; a roughness of 0.2 gives 0.8 to 1.2
                // times the radius.
                corners[i] = center + turn * IcosahedronCorners[i] * radii * (1f + mesh.Random.Range(-roughness, roughness));
            }

            for (var i = 0; i < IcosahedronFaces.Length; i += 3)
            {
                ReadOnlySpan<Vector3> facet =
                    [corners[IcosahedronFaces[i]], corners[IcosahedronFaces[i + 1]], corners[IcosahedronFaces[i + 2]]];
                mesh.Face(Polygons.DoubledArea(facet).Normalized.Y > TopSteepness ? top ?? color : color, facet);
            }
        }
    }

    /// <summary>
    /// Needs at least one band, since the latitude step divides by it; a dome's three bands put
    /// rings at 0, 30, 60 and 90 degrees.
    /// </summary>
    private static void Arc(MeshBuilder mesh, Color color, Vector3 center, Vector3 radii, int sides, int bands, float lowestLatitude)
    {
        var rings = new Ring[bands + 1];
        for (var i = 0; i <= bands; i++)
        {
            var (sin, cos) = MathF.SinCos(float.Lerp(lowestLatitude, MathF.PI / 2f, (float)i / bands));
            // At a pole the float cosine is only nearly zero. An exact zero makes the ring's
            // corners equal, which AddPolygon needs to drop the repeats.
            var girth = cos < 1e-4f ? 0f : cos;
            rings[i] = new Ring(center + Vector3.Up * (sin * radii.Y), girth * radii.X, girth * radii.Z);
        }

        mesh.Loft(color, rings, sides);
    }
}
