/*
 * Checks when routines start, resume and die. Most tests start Script routines on a runner, step
 * the host and compare _steps, where a script that gets to its end writes its name and the frame
 * number. A routine that was stopped or killed therefore shows by its missing line. The first step
 * runs inside StartRoutine, before the host has stepped, which is why an instant script ends in
 * frame 0.
 */
namespace Longshot.Engine.Tests.Routines;

public sealed class RoutineTests : EngineTest
{
    private readonly List<string> _steps = [];
    /// <summary>
    /// C# runs this initialiser before EngineTest's constructor, so it can't rely on anything that
    /// constructor sets up.
    /// </summary>
    private readonly Runner _runner = new GameObject("runner").AddComponent<Runner>();

    [IsolatedFact]
    public void TheFirstStepRunsAtOnceAndRoutinesResumeInStartOrder()
    {
        Assert.Null(_runner.StartRoutine(Script("instant")));
        // The brackets matter: a bare null would be taken as the whole params array, and the loop
        // in Script would throw instead of waiting one frame.
        _runner.StartRoutine(Script("a", [null]));
        _runner.StartRoutine(Script("b", Script("nested", [null])));
        Host.Step();
        Assert.Equal(["instant ends 0", "a ends 1", "nested ends 1", "b ends 1"], _steps);
    }

    [IsolatedFact]
    public void AWaiterResumesInTheFrameInWhichItsChildEnds()
    {
        IEnumerator Parent(string name, Func<IEnumerator> child)
        {
            yield return _runner.StartRoutine(child());
            _steps.Add($"{name} ends {Time.FrameCount}");
        }

        _runner.StartRoutine(Parent("top", () => Parent("middle", () => Script("leaf", null, null))));
        // The leaf waits two frames and ends in frame 2. The third step is spare, so that a parent
        // resuming a frame late would be recorded with a 3.
        Host.Step(3);
        Assert.Equal(["leaf ends 2", "middle ends 2", "top ends 2"], _steps);
    }

    [IsolatedFact]
    public void AtTimeScaleZeroOnlyFramesAndRealTimeGoOnAndAFixedWaitSurvives()
    {
        Time.Scale = 0f;
        _runner.StartRoutine(Script("scaled", Wait.Seconds(0.1f)));
        _runner.StartRoutine(Script("fixed", Wait.FixedStep));
        _runner.StartRoutine(Script("real", Wait.RealSeconds(0.49f)));
        _runner.StartRoutine(Script("frame", Wait.EndOfFrame));
        // One second is 60 frames: the real wait of 0.49 seconds is 29.4 of them and ends in frame
        // 30, while the scaled and fixed waits must still be pending.
        Host.Run(1f);
        Assert.Equal(["frame ends 1", "real ends 30"], _steps);

        Time.Scale = 1f;
        Host.Run(0.2f);
        Assert.Equal(4, _steps.Count);
    }

    [IsolatedFact]
    public void ARoutineThatStopsItselfInItsFirstStepRunsOnToItsNextYield()
    {
        IEnumerator? body = null;
        IEnumerator Suicidal()
        {
            _runner.StopRoutine(body);
            _steps.Add("after the stop");
            yield return Script("never");
        }

        // The assignment is made before StartRoutine is called, and an iterator's body runs only
        // when first advanced, so the routine already finds itself in body.
        _runner.StartRoutine(body = Suicidal());
        Host.Step(2);
        Assert.Equal(["after the stop"], _steps);
    }

    [IsolatedFact]
    public void OnlyDeactivationKillsRoutinesAndItIsForGood()
    {
        var other = new GameObject("other").AddComponent<Runner>();
        // A runner can't stop another's routine, and disabling the component below doesn't stop it
        // either.
        other.StopRoutine(_runner.StartRoutine(Script("survives", [null])));
        _runner.Enabled = false;
        other.StartRoutine(Script("killed", [null]));
        other.GameObject.SetActive(false);
        Assert.Null(other.StartRoutine(Script("refused")));
        // Activating the object again must not revive the killed routine, which would otherwise
        // write its line in the steps below.
        other.GameObject.SetActive(true);
        Host.Step(2);
        Assert.Equal(["survives ends 1"], _steps);
        Assert.Single(TakeErrors());
    }

    [IsolatedFact]
    public void AnExceptionOrAnEndlessLoopHarmsNoOtherRoutine()
    {
        static IEnumerator Spin()
        {
            while (true)
            {
                // The condition is met at once, so the routine never has a reason to wait;
                // StartRoutine must break off the loop by itself for the test to go on.
                yield return Wait.Until(() => true);
            }
        }

        _runner.StopRoutine(_runner.StartRoutine(Spin()));
        _runner.StartRoutine(Script("faulty", null, Wait.Until(() => throw new InvalidOperationException())));
        _runner.StartRoutine(Script("sound", [null]));
        Host.Step(2);
        Assert.Equal(["sound ends 1"], _steps);
        Assert.Equal(2, TakeErrors().Count);
    }

    /// <summary>
    /// Yields the given waits in order and writes its line only after the last one is over.
    /// </summary>
    private IEnumerator Script(string name, params object?[] waits)
    {
        foreach (var wait in waits)
        {
            yield return wait;
        }

        _steps.Add($"{name} ends {Time.FrameCount}");
    }

    private sealed class Runner : Component;
}
