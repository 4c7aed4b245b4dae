/*
 * Checks the meshes that MeshBuilder makes: each kind of solid must be closed, face outwards and
 * have the right volume, also when mirrored, and bones and glow must apply only within their
 * scopes.
 */
using Longshot.Content.Models;

namespace Longshot.Tests.Models;

public sealed class MeshBuilderTests
{
    private static readonly Color Paint = Color.White;

    /// <summary>
    /// The volumes are worked out by hand from the arguments. The beam runs from (1, 1, 1) to (1,
    /// 4, 5), a length of 5, so 5 * 1 * 2 = 10; the hollow lathe is a ring of π * (4 - 1) * 1.
    /// </summary>
    private static readonly Dictionary<string, (float Volume, Action<MeshBuilder> Build)> Solids = new()
    {
        ["box"] = (6f, m => m.Box(Paint, Vector3.One, new(1, 2, 3))),
        ["chamfered box"] = (7.9f, m => m.Box(Paint, Vector3.One, new(2, 2, 2), 0.1f)),
        ["pyramid"] = (4f, m => m.Taper(Paint, Vector3.One, new(2, 3, 2), Vector2.Zero)),
        ["beam"] = (10f, m => m.Beam(Paint, Vector3.One, new(1, 4, 5), 1f, 2f)),
        ["tube downwards"] = (MathF.PI, m => m.Tube(Paint, Vector3.One, new(1, 0, 1), 1f, sides: 64)),
        ["square loft along x"] = (8f, m => m.Loft(Paint, [new(Vector3.Zero, 1f, 2f), new(Vector3.Right, 1f, 2f)], 4)),
        ["hollow lathe"] = (3f * MathF.PI, m => m.Lathe(Paint, [(2, 0), (2, 1), (1, 1), (1, 0), (2, 0)], 64, caps: false)),
        ["concave profile"] = (5f, m => m.Profile(Paint, [(0, 0), (3, 0), (3, 2), (2, 2), (2, 1), (1, 1), (1, 2), (0, 2)], 1f)),
        ["bevelled prism"] = (3.93f, m => m.Prism(Paint, [(0, 0), (0, 2), (2, 2), (2, 0)], 0f, 1f, 0.1f)),
        ["sphere"] = (4.19f, m => m.Sphere(Paint, Vector3.One, 1f, 48, 32)),
        ["smooth rock"] = (2.54f, m => m.Rock(Paint, Vector3.One, Vector3.One, 0f)),
    };

    public static TheoryData<string> SolidNames => [.. Solids.Keys];

    [Theory]
    [MemberData(nameof(SolidNames))]
    public void SolidsAreClosedAndFaceOutwardsAlsoInAMirror(string name)
    {
        var (expected, build) = Solids[name];
        var mesh = MeshBuilder.Make(m => m.Mirror(() => build(m)));

        var volume = 0f;
        foreach (var triangle in mesh.Indices.Chunk(3))
        {
            var (a, b, c) = (mesh.Positions[triangle[0]], mesh.Positions[triangle[1]], mesh.Positions[triangle[2]]);
            // Sums signed tetrahedra from the origin. That gives the volume only for a closed
            // surface wound outwards, as a flipped triangle subtracts its share.
            volume += Vector3.Dot(a, Vector3.Cross(b, c)) / 6f;
            // The small tolerance lets triangles without area pass.
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), mesh.Normals[triangle[0]]) >= -1e-6f);
        }

        // Halved because the mesh holds the solid and its mirror image. The one percent covers
        // round shapes built of flat sides.
        Assert.InRange(volume / 2f, expected * 0.99f, expected * 1.01f);
    }

    [Fact]
    public void RingsKeepTheirBonesAndScopesEnd()
    {
        var builder = new MeshBuilder();
        using (builder.OnBone(3))
        using (builder.Glowing())
        {
            // The second ring names its own bone, which must win over the scope's bone 3.
            builder.Loft(Paint, [new(Vector3.Zero, 1f), new(Vector3.Up, 1f) { Bone = new BoneWeight(4) }]);
        }

        // Built after both scopes have ended, and well above the rings at heights 0 and 1, so a
        // vertex's height tells which part it belongs to.
        builder.Box(Paint, Vector3.Up * 5f, Vector3.One);
        var mesh = builder.Build([]);

        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            var expected = mesh.Positions[i].Y switch { 0f => (3, 0u), 1f => (4, 0u), _ => (0, 255u) };
            // The colour's top byte carries the glow: 0 inside the scope, 255 outside.
            Assert.Equal(expected, (mesh.BoneWeights![i].First, mesh.Colors[i] >> 24));
        }
    }
}
