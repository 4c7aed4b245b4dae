/*
 * Drops, stacks, pushes and breaks down bodies in a running world and checks where they end up.
 * Shapes supplies the ground and boxes, the host runs the frames in which physics advances, and a
 * Witness on an object keeps the contacts it is told of. Several tests change global settings such
 * as Time.Scale, Time.FixedStep or the ignored layers, so they rely on isolation. Expected
 * positions follow from sizes: a box at rest on ground at height 0 has its centre at half its
 * height.
 */
using static Longshot.Engine.Tests.Physics.Shapes;

namespace Longshot.Engine.Tests.Physics;

public sealed class BodyTests : EngineTest
{
    [IsolatedTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFastSmallBodyLandsReportsItOnceSleepsAndFallsOnWhenTheFloorGoes(bool onTriangles)
    {
        Collider floor = onTriangles ? Terrain((_, _) => 0f) : Slab();
        // At earth gravity a 40 m fall ends near 28 m/s, almost 0.5 m a frame at 60 frames a
        // second. That is several times the body's 0.1 m size, so it could pass the floor's
        // surface between two positions.
        var body = Box(new Vector3(0.3f, 40f, 0.4f), new Vector3(0.1f)).GameObject.Add(new Rigidbody());
        var witness = body.GameObject.Add(new Witness());

        Assert.True(Host.RunUntil(() => body.IsSleeping, 10f));
        Assert.Equal(0.05f, body.Transform.Position.Y, 0.02f);
        Assert.Same(floor, witness.Collisions[0].Collider);
        Assert.Equal(0f, witness.Collisions[0].Point.Y, 0.05f);
        // Contact is reported on entry and not for each step of rest; up to three entries leave
        // room for small bounces.
        Assert.InRange(witness.Collisions.Count, 1, 3);

        // A sleeping body has to wake when its support goes, or it would hang in the air.
        floor.Enabled = false;
        Host.Run(1f);
        Assert.True(body.Transform.Position.Y < -3f);
    }

    [IsolatedFact]
    public void BodiesStackPassIgnoredLayersAndTriggersAndHoldWhileKinematic()
    {
        Slab();
        PhysicsWorld.IgnoreLayerCollision(2, 2);
        var zone = Put(new BoxCollider { IsTrigger = true }, new Vector3(0f, 4f, 0f)).GameObject.Add(new Witness());
        Rigidbody Crate(float x, float y, int layer) => Box(new Vector3(x, y, 0f), Vector3.One, layer).GameObject.Add(new Rigidbody());
        // The second crate falls through the trigger zone and lands on the first, at 1.5. The
        // fourth shares layer 2 with the third, passes through it and rests on the slab at 0.5.
        // The last is kinematic and stays at 3.
        var (_, stacked, _, ghost, held) = (Crate(0f, 0.5f, 0), Crate(0f, 6f, 0), Crate(5f, 0.5f, 2), Crate(5f, 3f, 2), Crate(9f, 3f, 0));
        held.IsKinematic = true;

        Host.Run(3f);

        Assert.Equal([1.5f, 0.5f, 3f], new[] { stacked, ghost, held }.Select(body => MathF.Round(body.Transform.Position.Y, 1)));
        Assert.Equal(["enter", "exit"], zone.Triggers);
        held.IsKinematic = false;
        Host.Run(2f);
        Assert.Equal(0.5f, held.Transform.Position.Y, 0.05f);
    }

    [IsolatedFact]
    public void AScaledOffCentreHullIsHitOnItsSlopeAndComesToRestAfterABlast()
    {
        Terrain((_, _) => 0f);
        Vector3[] pyramid = [new(2f, 0f, -1f), new(4f, 0f, -1f), new(2f, 0f, 1f), new(4f, 0f, 1f), new(3f, 1f, 0f)];
        // The indices name one side only, so the hull must come from the positions: the ray below
        // meets a slope that is not among the triangles.
        var mesh = new Mesh { Positions = pyramid, Indices = [0, 1, 4], Normals = [], Colors = [] };
        var wreck = Put(new MeshCollider { Mesh = mesh, Convex = true }, Vector3.Up);
        wreck.Transform.LocalScale = new Vector3(0.5f);
        Assert.True(PhysicsWorld.Raycast(new Vector3(1.75f, 9f, 0f), Vector3.Down, out var hit));
        // World x = 1.75 is 3.5 in the mesh at scale 0.5. The slope falls from height 1 at x = 3
        // to 0 at x = 4, so it is 0.5 there, and 1 + 0.5 * 0.5 = 1.25.
        Assert.Equal(1.25f, hit.Point.Y, 0.01f);

        var body = wreck.GameObject.Add(new Rigidbody());
        body.AddImpulse(Vector3.Up * 3f);
        body.AddTorqueImpulse(Vector3.One * 720f);

        Assert.True(Host.RunUntil(() => body.IsSleeping, 10f));
        Assert.Equal(0f, pyramid.Min(corner => wreck.Transform.TransformPoint(corner).Y), 0.03f);
    }

    [IsolatedFact]
    public void ImpulsesGoByMassSpinIsCappedAndSlowMotionIsSmooth()
    {
        var body = Box(Vector3.Zero, Vector3.One).GameObject.Add(new Rigidbody { Mass = 2f, UseGravity = false });
        body.AddImpulse(Vector3.Right * 4f);
        body.AddForce(Vector3.Right * 100f);
        body.AddTorqueImpulse(Vector3.Up * 720f);
        // The impulse gives 4 / 2 = 2, and the force gives 100 / 2 over one fixed step of 0.02 s =
        // 1, both visible in Velocity at once.
        AssertNear(Vector3.Right * 3f, body.Velocity);
        AssertNear(Vector3.Up * 7f, body.AngularVelocity);

        Host.Run(0.1f);
        Time.Scale = 0.0015f;
        for (var frame = 0; frame < 1000; frame++)
        {
            var before = body.Transform.Position.X;
            Host.Step();
            // A fixed step of 0.02 s spans 800 frames at this scale. The position must therefore
            // be smoothed between steps, or the body would stand still and then jump by 0.06 m.
            Assert.Equal(3f * 0.0015f / 60f, body.Transform.Position.X - before, 1e-5f);
        }
    }

    [IsolatedTheory]
    [InlineData(30, 1f)]
    [InlineData(144, 1f)]
    [InlineData(60, 0.1f)]
    [InlineData(30, 0.0015f)]
    public void ARagdollKeepsItsMotionFallsInOnePieceWithinItsLimitsAndCanBeRestored(int framesPerSecond, float timeScale)
    {
        (Host.FramesPerSecond, Time.Scale, Time.FixedStep) = (framesPerSecond, timeScale, timeScale * 0.02f);
        Terrain((x, z) => 0.1f * MathF.Sin(x) * MathF.Sin(z));
        var ragdoll = Templates.Build(Puppet).Instantiate();
        var (hips, shin) = (ragdoll.Transform.FindDeep("Hips")!, ragdoll.Transform.FindDeep("Shin")!);
        shin.LocalEulerAngles = new Vector3(60f, 0f, 0f);
        // The tween moves the puppet at 3 m/s, and the bodies must take that speed over when
        // activated. It is killed first so that it cannot go on moving the root.
        ragdoll.Transform.TweenMove(Vector3.Forward * 3f, 1f).Ease(Ease.Linear);
        Host.Step(3);
        ragdoll.Transform.KillTweens();

        ragdoll.Activate();
        // Holds the time of the first settling only; if the ragdoll never settles it stays NaN,
        // which fails the range check below.
        var settledAt = double.NaN;
        for (var start = Time.GameTime; Time.GameTime < start + 4; Host.Step())
        {
            // The hinge turns about X, so 2 * atan(x / w) is the knee's angle; DeltaAngle brings
            // it into the range from -180 to 180 before the limits are checked.
            Assert.InRange(Maths.DeltaAngle(0f, 2f * MathF.Atan(shin.LocalRotation.X / shin.LocalRotation.W) * Maths.RadToDeg), -15f, 135f);
            AssertNear(Vector3.Down * 0.45f, shin.LocalPosition, 0.05f);
            settledAt = ragdoll.IsSettled && double.IsNaN(settledAt) ? Time.GameTime - start : settledAt;
        }

        // It lies still long enough to be left lying, and then nothing moves it.
        Assert.InRange(settledAt, 1.5, 4.0);
        Assert.True(ragdoll.GetComponentsInChildren<Rigidbody>().All(body => body.IsKinematic));
        Assert.InRange(hips.Position.Y, -0.05f, 0.45f);
        Assert.InRange(hips.Position.Z, 0.8f, 4f);
        var (lying, allocated) = (hips.Position, GC.GetAllocatedBytesForCurrentThread());
        Host.Step(20);
        // Taken before the next assertion, whose own allocations would otherwise count against the
        // 20 frames.
        var spent = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Assert.Equal(lying, hips.Position);
        Assert.InRange(spent, 0, 2000);

        ragdoll.Deactivate();
        Host.Run(0.5f);
        AssertNear(Vector3.Up * 1.05f, hips.LocalPosition);
        ragdoll.Activate();
        Assert.False(ragdoll.IsSettled);
        // Run counts unscaled seconds, so dividing by the scale gives 2 s of game time, for
        // example 20 s at scale 0.1.
        Host.Run(2f / timeScale);
        AssertNear(Vector3.Down * 0.45f, shin.LocalPosition, 0.05f);
    }

    /// <summary>
    /// Builds hips with two legs, each a thigh on a ball joint and a shin on a hinge. The bodies
    /// start kinematic, so they follow their transforms until the ragdoll is activated.
    /// </summary>
    private static Ragdoll Puppet()
    {
        var root = new GameObject("Puppet");
        var hips = Limb("Hips", root.Transform, Vector3.Up * 1.05f, 0.3f, 30f);
        foreach (var side in new[] { -0.12f, 0.12f })
        {
            var thigh = Limb("Thigh", hips.Transform, new Vector3(side, -0.05f, 0f), -0.22f, 8f);
            thigh.GameObject.Add(new BallJoint { Connected = hips, Axis = Vector3.Down, SwingDegrees = 60f });
            Limb("Shin", thigh.Transform, Vector3.Down * 0.45f, -0.22f, 4f).GameObject.Add(new HingeJoint { Connected = thigh });
        }

        return root.Add(new Ragdoll());

        static Rigidbody Limb(string name, Transform parent, Vector3 at, float middle, float mass)
        {
            var node = new GameObject(name, parent);
            node.Transform.LocalPosition = at;
            // The capsule's height is twice the offset of its centre, so one end lies at the
            // limb's joint: a middle of -0.22 reaches from 0 down to -0.44, just short of the next
            // joint at -0.45.
            node.Add(new CapsuleCollider { Center = Vector3.Up * middle, Height = 2f * MathF.Abs(middle), Radius = 0.08f });
            return node.Add(new Rigidbody { Mass = mass, IsKinematic = true });
        }
    }

    /// <summary>
    /// Must sit on the object whose collider is touched or entered; it keeps events in the order
    /// they arrive, which lets a test look at the first contact.
    /// </summary>
    private sealed class Witness : Component, ICollisionListener, ITriggerListener
    {
        public List<Collision> Collisions { get; } = [];

        public List<string> Triggers { get; } = [];

        public void OnCollisionEnter(Collision collision) => Collisions.Add(collision);

        public void OnTriggerEnter(Collider other) => Triggers.Add("enter");

        public void OnTriggerExit(Collider other) => Triggers.Add("exit");
    }
}
