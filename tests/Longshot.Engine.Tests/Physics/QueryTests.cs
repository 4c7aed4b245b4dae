/*
 * Checks rays, box casts, overlaps and closest points against distances worked out from the
 * shapes. Apart from the sensor test, which goes through RaySensor, the tests call PhysicsWorld
 * directly. None of them runs a frame, so queries have to see colliders as they are at the moment
 * of the call, including those just added, moved or switched.
 */
using static Longshot.Engine.Tests.Physics.Shapes;

namespace Longshot.Engine.Tests.Physics;

public sealed class QueryTests : EngineTest
{
    [IsolatedFact]
    public void ARayMeetsEachShapeOnItsSurfaceNearestFirstAndSkipsWhatItStartsIn()
    {
        Put(new CapsuleCollider { Radius = 0.1f, Height = 2f, Axis = Axis.Z }, new Vector3(0f, 0f, 200f));
        Put(new SphereCollider { Radius = 0.5f }, new Vector3(0.3f, 0f, 20f));
        Box(new Vector3(0f, 0f, 10f), Vector3.One).Transform.LocalScale = new Vector3(1f, 1f, 4f);
        Box(Vector3.Zero, Vector3.One);
        Put(new SphereCollider(), Vector3.Zero);
        Box(new Vector3(0f, 0f, 3f), Vector3.One, Layers.IgnoreRaycast);
        Box(new Vector3(0f, 0f, 5f), Vector3.One).IsTrigger = true;

        // The direction is 200 long, but distances come back in world units. The box and sphere
        // around the origin, the box on the IgnoreRaycast layer and the trigger must not appear.
        var hits = PhysicsWorld.RaycastAll(Vector3.Zero, Vector3.Forward * 200f);

        // The box is stretched to 4 m, so its face is at 10 - 2 = 8. The sphere is met at 20 -
        // sqrt(0.5² - 0.3²) = 19.6 and the capsule's end at 200 - 1 = 199.
        Assert.Equal([8f, 19.6f, 199f], hits.Select(hit => MathF.Round(hit.Distance, 2)));
        AssertNear(Vector3.Back, hits[0].Normal);
        AssertNear(new Vector3(-0.6f, 0f, -0.8f), hits[1].Normal, 0.05f);
        Assert.False(PhysicsWorld.Raycast(Vector3.Zero, Vector3.Forward, out _, 7.9f));
        Assert.False(PhysicsWorld.Raycast(Vector3.Zero, Vector3.Zero, out _));
    }

    [IsolatedFact]
    public void QueriesSeeAColliderInTheFrameInWhichItsParentMovesOrItIsSwitched()
    {
        var bone = new GameObject("Bone").Transform;
        var head = Put(new SphereCollider { Radius = 0.1f }, Vector3.Forward * 5f, parent: bone);
        bool Hits(Vector3 direction) => PhysicsWorld.Raycast(Vector3.Zero, direction, out var hit) && hit.Collider == head;

        Assert.True(Hits(Vector3.Forward));
        // Turning the parent carries the head from (0, 0, 5) to (5, 0, 0), though the head's own
        // transform is not touched.
        bone.EulerAngles = new Vector3(0f, 90f, 0f);
        Assert.Equal((false, true), (Hits(Vector3.Forward), Hits(Vector3.Right)));
        head.Enabled = false;
        Assert.False(Hits(Vector3.Right));
        bone.EulerAngles = Vector3.Zero;
        head.Enabled = true;
        Assert.True(Hits(Vector3.Forward));
    }

    [IsolatedFact]
    public void ABoxCastCatchesWhatARayMissesAndObeysItsMask()
    {
        Box(new Vector3(0f, 0f, 10f), new Vector3(20f, 20f, 1f));
        // The capsule spans x from 0.7 to 1.1. A ray along x = 0 misses it, while a box with half
        // size 0.75 overlaps it by 0.05; moved left by 0.1, the box misses as well.
        var target = Put(new CapsuleCollider { Radius = 0.2f }, new Vector3(0.9f, 0f, 60f), layer: 10);
        var half = new Vector3(0.75f);

        // The mask ~1 leaves out layer 0 and with it the wall at z = 10, which the last cast,
        // without a mask, hits at 9.5 - 0.75 = 8.75.
        Assert.True(PhysicsWorld.BoxCast(Vector3.Zero, half, Vector3.Forward, out var hit, 1000f, ~1));
        Assert.Same(target, hit.Collider);
        Assert.Equal(59.12f, hit.Distance, 0.03f);
        Assert.False(PhysicsWorld.BoxCast(Vector3.Left * 0.1f, half, Vector3.Forward, out _, 1000f, ~1));
        Assert.True(PhysicsWorld.BoxCast(Vector3.Zero, half, Vector3.Forward, out hit));
        Assert.Equal(8.75f, hit.Distance, 0.01f);
    }

    [IsolatedFact]
    public void AMovedTriangleMeshAnswersEveryQuery()
    {
        var slope = Terrain((x, _) => x / 2f);
        slope.Transform.Position = Vector3.Up;

        Assert.True(PhysicsWorld.Raycast(new Vector3(4f, 50f, 2f), Vector3.Down, out var hit));
        AssertNear(new Vector3(4f, 3f, 2f), hit.Point);
        // Triangles are met from their front only, so a ray from below goes through.
        Assert.False(PhysicsWorld.Raycast(new Vector3(4f, -50f, 2f), Vector3.Up, out _));
        Assert.True(PhysicsWorld.BoxCast(new Vector3(0f, 6f, 0f), Vector3.One, Vector3.Right, out hit));
        // The box's lower right edge starts at (1, 5), and the moved slope reaches height 5 at x =
        // 8, which leaves 7.
        Assert.Equal(7f, hit.Distance, 0.01f);
        AssertNear(new Vector3(2f, 2f, 0f), slope.ClosestPoint(new Vector3(0f, 6f, 0f)));
        // The nearest point (2, 2, 0) is sqrt(4 + 16) = 4.47 away, between the two radii.
        Assert.Equal([slope], PhysicsWorld.OverlapSphere(new Vector3(0f, 6f, 0f), 4.5f));
        Assert.Empty(PhysicsWorld.OverlapSphere(new Vector3(0f, 6f, 0f), 4.4f));
    }

    [IsolatedFact]
    public void ACopiedSensorLooksPastWhatItIgnores()
    {
        var sensor = Put(new RaySensor(), Vector3.Zero).Instantiate();
        var (own, target) = (Box(Vector3.Forward, Vector3.One).GameObject, Box(Vector3.Forward * 9f, Vector3.One).GameObject);

        sensor.Cast();
        // The sensor's own box at z = 1 stands in front of the target until it is on the ignore
        // list.
        Assert.NotEqual(target, sensor.Detected);
        sensor.IgnoreList = [own];
        sensor.Cast();
        Assert.Equal(target, sensor.Detected);
    }
}
