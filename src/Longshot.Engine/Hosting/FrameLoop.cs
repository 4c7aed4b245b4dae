namespace Longshot.Engine;

/// <summary>The places in a frame where a part of the engine does its work, in the order in which they come.</summary>
public enum FramePhase
{
    /// <summary>Pointer events, before anything else moves.</summary>
    Input,

    /// <summary>Once per fixed step, after the components' fixed updates.</summary>
    Physics,

    /// <summary>After updates and routines.</summary>
    Navigation,

    Tweens,
    Animation,

    /// <summary>Simulated bodies place their transforms, over whatever animation did.</summary>
    Bodies,

    /// <summary>After late updates.</summary>
    Cameras,

    /// <summary>Particles and trails.</summary>
    Effects,

    Layout,
    Audio,
}

/// <summary>One frame of the engine. A host calls it, then shows and plays the result.</summary>
public static class FrameLoop
{
    private static readonly List<Action>[] Steps = [.. Enum.GetValues<FramePhase>().Select(_ => new List<Action>())];

    /// <summary>Adds a step to every frame from now on; a system calls this once, when it is first used.</summary>
    public static void Join(FramePhase phase, Action step) => Steps[(int)phase].Add(step);

    public static void Step(float realSeconds)
    {
        Time.BeginFrame(realSeconds);
        Pointer.BeginFrame();
        Keyboard.BeginFrame();
        MainThread.RunPosted();
        SceneManager.Step();
        Lifecycle.RunStarts();
        Run(FramePhase.Input);

        while (Time.TakeFixedStep())
        {
            Lifecycle.RunFixedUpdates();
            Run(FramePhase.Physics);
            RoutineScheduler.ResumeAll(Wait.FixedStep);
        }

        Lifecycle.RunUpdates();
        Timers.Step();
        RoutineScheduler.Step();
        Run(FramePhase.Navigation);
        Run(FramePhase.Tweens);
        Run(FramePhase.Animation);
        Run(FramePhase.Bodies);
        Lifecycle.RunLateUpdates();
        Lifecycle.EndFrame();
        Run(FramePhase.Cameras);
        Run(FramePhase.Effects);
        Run(FramePhase.Layout);
        RoutineScheduler.ResumeAll(Wait.EndOfFrame);
        Lifecycle.EndFrame();
        Run(FramePhase.Audio);
    }

    private static void Run(FramePhase phase)
    {
        var steps = Steps[(int)phase];
        for (var i = 0; i < steps.Count; i++)
        {
            EngineLog.Guard(steps[i]);
        }
    }
}
