/*
 * Checks the numbers the engine works out for drawing, not the pixels: a camera's screen and world
 * points, the material and bones of a copied skin, and the length of a trail. Each test builds its
 * objects in code and reads the results back from the component. The trail depends on time, so its
 * test moves the object and steps the host by turns.
 */
namespace Longshot.Engine.Tests.Rendering;

public sealed class RenderingTests : EngineTest
{
    [IsolatedFact]
    public void CameraPointsStartBottomLeftAndRaysLeadBackToThem()
    {
        var camera = new GameObject("Camera").Add(new Camera { FieldOfView = 90f, OrthographicSize = 10f });
        camera.Transform.SetPose(new Vector3(1f, 2f, 3f), Quaternion.Euler(0f, 90f, 0f));

        // Looking along +x, the camera's right is -z.
        var point = camera.Transform.Position + new Vector3(10f, 5f, -10f * 9f / 16f);
        // At depth 10 a view of 90 degrees reaches 10 up, as the orthographic size does, so both
        // projections must give the same pixel: 5 up is three quarters of 1920, or 1440 from the
        // bottom, and 10 * 9 / 16 to the right is the edge at 1080.
        foreach (var orthographic in (bool[])[false, true])
        {
            camera.Orthographic = orthographic;
            var onScreen = camera.WorldToScreenPoint(point);
            var ray = camera.ScreenPointToRay(onScreen.XY);

            AssertNear(new Vector3(1080f, 1440f, 10f), onScreen);
            AssertNear(point, camera.ScreenToWorldPoint(onScreen));
            AssertNear(point, ray.PointAt(Vector3.Distance(ray.Origin, point)));
        }
    }

    [IsolatedFact]
    public void ACopyChangesItsOwnMaterialAndFollowsItsOwnBones()
    {
        var source = new GameObject("Figure");
        var mesh = new Mesh
        {
            Positions = [Vector3.Zero, Vector3.Up, Vector3.Right],
            Normals = new Vector3[3],
            Colors = new uint[3],
            Indices = [0, 1, 2],
            BoneWeights = new BoneWeight[3],
            BindPoses = [Matrix4x4.Identity],
        };
        var skin = source.Add(new SkinnedMeshRenderer { Mesh = mesh, Bones = [new GameObject("Bone", source.Transform).Transform] });
        skin.OwnMaterial.Tint = Color.Black;

        var copy = skin.Instantiate();
        copy.OwnMaterial.Tint = Color.Clear;
        copy.Bones[0].Position = Vector3.Forward * 50f;

        Assert.Equal([Color.White, Color.Black, Color.Clear], [Material.Lit.Tint, skin.Material.Tint, copy.Material.Tint]);
        // The vertices lie at z 0, so the centre shows how far the bones carry them: 50 for the
        // copy, while the source stays at 0.
        Assert.Equal([0f, 50f], [skin.Bounds.Center.Z, copy.Bounds.Center.Z]);
    }

    [IsolatedFact]
    public void ATrailIsAsLongAsItsLifetimeAndEndsWhenItStopsEmitting()
    {
        var trail = new GameObject("Bullet").Add(new TrailRenderer { Lifetime = 0.11f });
        for (var frame = 0; frame < 30; frame++)
        {
            trail.Transform.Position += Vector3.Forward;
            Host.Step();
        }

        Assert.Equal(30f, trail.Bounds.Max.Z);
        // At one unit a frame and 60 frames a second the lifetime covers 6.6 units, so the tail
        // has to end between two frames' positions.
        Assert.Equal(0.11f * 60f, trail.Bounds.Size.Z, 0.01f);

        trail.Emitting = false;
        // 0.2 seconds outlast the lifetime of 0.11, so the points laid before the stop must have
        // run out.
        Host.Run(0.2f);
        Assert.Equal(0, trail.PointCount);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"{actual}");
}
