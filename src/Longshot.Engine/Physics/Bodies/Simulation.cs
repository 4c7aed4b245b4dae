using Jitter2;

namespace Longshot.Engine.Physics;

/// <summary>
/// Steps the bodies that are not kinematic. The solver holds only those; <see cref="Contacts"/> tells it what they touch.
/// </summary>
internal static class Simulation
{
    public const float Friction = 0.7f;

    private const int Substeps = 3;

    // Parents come before their children, which placing a parent would otherwise move.
    private static readonly List<Rigidbody> Bodies = [];

    static Simulation()
    {
        FrameLoop.Join(FramePhase.Physics, Step);
        FrameLoop.Join(FramePhase.Bodies, Show);
    }

    /// <summary>Made with the first body, which a level has from its start, rather than at its first fall, which it would stall.</summary>
    public static World World { get; } = CreateWorld();

    public static void Enlist(Rigidbody body, bool simulated)
    {
        if (!simulated)
        {
            Bodies.Remove(body);
            body.Stop();
        }
        else if (!Bodies.Contains(body))
        {
            var firstBelow = Bodies.FindIndex(other => other.Transform.IsChildOf(body.Transform));
            Bodies.Insert(firstBelow < 0 ? Bodies.Count : firstBelow, body);
        }
    }

    private static World CreateWorld()
    {
        var world = new World { Gravity = PhysicsWorld.Gravity, SubstepCount = Substeps, SolverIterations = (5, 2) };
        world.NullBody.Friction = Friction;
        return world;
    }

    private static void Step()
    {
        if (Bodies.Count == 0)
        {
            Contacts.Forget();
            return;
        }

        foreach (var body in Bodies)
        {
            body.PrepareStep(Time.FixedStep);
        }

        foreach (var body in Bodies)
        {
            body.GetComponent<Joint>()?.Connect(body);
        }

        Contacts.Find(Bodies, Time.FixedStep);
        World.Step(Time.FixedStep, multiThread: false);
        Contacts.Report();
    }

    private static void Show()
    {
        foreach (var body in Bodies)
        {
            body.Show(Time.FixedStepProgress);
        }
    }
}
