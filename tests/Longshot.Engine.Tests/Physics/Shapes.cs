/*
 * Builds colliders for the physics tests: Box, Slab and Terrain each end in Put, which makes a
 * node on the given layer, places it and only then adds the component, so that the collider joins
 * a node already in position.
 */
namespace Longshot.Engine.Tests.Physics;

internal static class Shapes
{
    public static T Put<T>(T component, Vector3 at, int layer = 0, Transform? parent = null) where T : Component
    {
        var node = new GameObject(typeof(T).Name, parent) { Layer = layer };
        node.Transform.Position = at;
        return node.Add(component);
    }

    public static BoxCollider Box(Vector3 at, Vector3 size, int layer = 0) => Put(new BoxCollider { Size = size }, at, layer);

    public static BoxCollider Slab() => Box(new Vector3(0f, -0.5f, 0f), new Vector3(300f, 1f, 300f));

    /// <summary>A square of 2 m cells about the origin.</summary>
    public static MeshCollider Terrain(Func<float, float, float> height, int cells = 40)
    {
        // A row of 40 cells needs 41 points, so the default grid has 1681 points, from -40 to 40
        // on X and Z.
        var side = cells + 1;
        Vector3[] points =
        [
            .. Enumerable.Range(0, side * side).Select(i => (X: i % side * 2f - cells, Z: i / side * 2f - cells))
                .Select(at => new Vector3(at.X, height(at.X, at.Z), at.Z)),
        ];
        // A cell's first corner skips the last point of each row: with 40 cells, cell 40 starts at
        // point 41, not 40.
        int[] indices =
        [
            .. Enumerable.Range(0, cells * cells).Select(i => i / cells * side + i % cells)
                .SelectMany(i => new[] { i, i + side, i + 1, i + 1, i + side, i + side + 1 }),
        ];
        return Put(new MeshCollider { Mesh = new Mesh { Positions = points, Indices = indices, Normals = [], Colors = [] } }, Vector3.Zero);
    }

    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");
}
