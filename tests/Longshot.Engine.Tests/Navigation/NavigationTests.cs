/*
 * Walks agents over ground made of colliders and checks path status, route and arrival. The
 * constructor puts a NavSurface into the world before a test adds its ground and obstacles, so the
 * surface has to take in what comes later. Walk sets a destination, runs frames until the agent
 * has no path, and returns the positions it saw, from which the tests judge clearance, duration
 * and smoothness.
 */
using static Longshot.Engine.Tests.Physics.Shapes;

namespace Longshot.Engine.Tests.Navigation;

public sealed class NavigationTests : EngineTest
{
    public NavigationTests() => Put(new NavSurface(), Vector3.Zero);

    [IsolatedTheory]
    [InlineData(30)]
    [InlineData(144)]
    public void AnAgentWalksOverHillsRoundAThinWallAndABystanderAndStopsOnTheSpot(int framesPerSecond)
    {
        Host.FramesPerSecond = framesPerSecond;
        Terrain((x, z) => 0.5f * MathF.Sin(x / 4f) * MathF.Sin(z / 4f));
        var wall = Box(new Vector3(0f, 1f, 5f), new Vector3(12f, 4f, 0.05f));
        var bystander = Put(new NavObstacle(), new Vector3(0f, 0f, -5f));
        var agent = Put(new NavAgent { Speed = 6f }, new Vector3(0f, 0f, -8f));
        Assert.True(agent.IsOnMesh);
        // The straight way is 8 m; passing the bystander at z = -5 adds a little.
        Assert.InRange(agent.CalculatePath(Vector3.Zero).Length, 8.05f, 8.6f);

        var trail = Walk(agent, new Vector3(0f, 0f, 10f));

        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
        AssertNear(new Vector3(0f, 0f, 10f), agent.Transform.Position, 0.001f);
        // The wall ends at x = 6, so the shortest way round is about 14.3 + 7.8 = 22.1 m, or 3.7 s
        // at speed 6.
        Assert.InRange(trail.Count / (float)framesPerSecond, 3.6f, 4.4f);
        Assert.True(trail.Min(at => Vector3.Distance(wall.ClosestPoint(at), at)) > 0.2f);
        Assert.True(trail.Min(at => Vector3.Distance(bystander.Transform.Position, at)) > 0.5f);
    }

    [IsolatedFact]
    public void AnAgentUnderADeckGoesOutAndUpTheStairs()
    {
        Slab();
        Box(new Vector3(0f, 2.9f, 0f), new Vector3(6f, 0.2f, 6f));
        for (var step = 1; step <= 15; step++)
        {
            // Each step's top is 0.2 m above the last: step 1 at x = 7.35 is 0.2 m high, and step
            // 15 at x = 3.15 reaches 3 m, level with the top of the deck.
            Box(new Vector3(3.15f + (15 - step) * 0.3f, step * 0.1f, 0f), new Vector3(0.3f, step * 0.2f, 1.2f));
        }

        var agent = Put(new NavAgent(), Vector3.Zero);
        var trail = Walk(agent, Vector3.Up * 3f);

        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
        AssertNear(Vector3.Up * 3f, agent.Transform.Position);
        Assert.True(trail.Max(at => at.X) > 6.5f);
        // A jump from the floor straight to the deck 3 m above would show here as one long move.
        Assert.All(trail.Zip(trail.Skip(1)), move => Assert.True(Vector3.Distance(move.First, move.Second) < 0.2f));
        Walk(agent, Vector3.Zero);
        AssertNear(Vector3.Zero, agent.Transform.Position);
    }

    [IsolatedFact]
    public void AShutDoorMakesAPathPartialYetTheAgentArrives()
    {
        Box(Vector3.Down / 2f, new Vector3(10f, 1f, 20f));
        Box(new Vector3(-2.75f, 1f, 0f), new Vector3(4.5f, 2f, 0.3f));
        Box(new Vector3(2.75f, 1f, 0f), new Vector3(4.5f, 2f, 0.3f));
        // The door fills the 1 m gap between two walls that reach the edges of the 10 m wide
        // floor, so there is no way round it.
        var door = Box(Vector3.Up, new Vector3(1f, 2f, 0.1f));
        var (agent, beyond) = (Put(new NavAgent(), new Vector3(3f, 0f, -5f)), new Vector3(3f, 0f, 5f));

        Walk(agent, beyond);
        Assert.Equal((NavPathStatus.Partial, beyond), (agent.PathStatus, agent.Transform.Position));
        door.Enabled = false;
        Assert.Equal(NavPathStatus.Complete, NavPath.Find(beyond, -beyond).Status);
        Assert.Equal(NavPathStatus.Invalid, NavPath.Find(Vector3.Right * 50f, beyond).Status);
    }

    [IsolatedFact]
    public void AWalkGoesOnInSlowMotionFarFromTheOrigin()
    {
        Slab();
        var agent = Put(new NavAgent { Speed = 4f }, new Vector3(140f, 0f, 0f));
        agent.SetDestination(new Vector3(100f, 0f, 0f));
        Host.Run(1f);
        var before = agent.RemainingDistance;

        // A frame now moves the agent 4 * 0.0015 / 60 = 0.0001 m, only a few float steps at x =
        // 136, so careless rounding would distort or stop the walk.
        Time.Scale = 0.0015f;
        Host.Run(10f);

        Assert.Equal(0.06f, before - agent.RemainingDistance, 0.01f);
        AssertNear(Vector3.Left * 4f, agent.Velocity);
    }

    private List<Vector3> Walk(NavAgent agent, Vector3 to)
    {
        List<Vector3> trail = [];
        Assert.True(agent.SetDestination(to));
        Assert.True(Host.RunUntil(() =>
        {
            trail.Add(agent.Transform.Position);
            return !agent.HasPath;
        }));
        Assert.Equal(Vector3.Zero, agent.Velocity);
        return trail;
    }
}
