/*
 * Records the order in which components get their callbacks and compares it with an expected line
 * of text. Probe adds its object's name and the callback to the static Calls list; Take joins the
 * entries and empties the list, so a check sees only what came since the last Take. With two
 * objects, a stage such as wake or enable finishes for both before the next one begins.
 */
namespace Longshot.Engine.Tests.Objects;

public sealed class LifecycleTests : EngineTest
{
    /// <summary>
    /// Static because the probes hold no reference to the test that made them; the tests share it
    /// and so rely on isolation.
    /// </summary>
    private static readonly List<string> Calls = [];

    [IsolatedFact]
    public void ATreeWakesWholeBeforeAnyOfItIsEnabledAndStartsBeforeItsFirstUpdate()
    {
        var template = Templates.Build(() =>
        {
            var root = new GameObject("a").AddComponent<Probe>();
            new GameObject("b", root.Transform).AddComponent<Probe>();
            return root;
        });
        // Building the template runs no callbacks; they begin with the copy.
        Assert.Empty(Calls);

        var copy = template.Instantiate();
        Assert.Equal("a wake, b wake, a enable, b enable", Take());
        Host.Step();
        Assert.Equal("a start, b start, a update, b update, a late, b late", Take());

        // Destruction waits for the end of the next frame, so the copy still exists here and gets
        // one more update and late update before it is disabled.
        copy.GameObject.Destroy();
        Assert.True(copy.Exists());
        Host.Step();
        Assert.EndsWith("b late, a disable, b disable, a destroy, b destroy", Take());
        Assert.False(copy.Exists());
    }

    [IsolatedFact]
    public void AComponentOnAnInactiveObjectWaitsForActivationAndStartsOnlyOnce()
    {
        var owner = new GameObject("a");
        owner.SetActive(false);
        owner.AddComponent<Probe>();
        Host.Step();
        Assert.Empty(Calls);

        owner.SetActive(true);
        Host.Step();
        owner.SetActive(false);
        owner.SetActive(true);
        Host.Step();
        // The second activation enables the component again but neither wakes nor starts it.
        Assert.Equal("a wake, a enable, a start, a update, a late, a disable, a enable, a update, a late", Take());
    }

    [IsolatedFact]
    public void AFailingCallbackEndsOnlyItselfAndQuitComesBeforeDisable()
    {
        new GameObject("a").Add(new Probe { Fails = true });
        new GameObject("b").AddComponent<Probe>();
        Host.Step();
        Assert.Contains("b update", Take());
        Assert.Single(TakeErrors());

        Application.Shutdown();
        Assert.StartsWith("a quit, b quit, a disable", Take());
    }

    /// <summary>An error of the end is the end's failure, which the host tells; one logged while the game ran is not.</summary>
    [IsolatedFact]
    public void AnErrorLoggedWhileTheGameEndsFailsTheEnd()
    {
        new GameObject("a").Add(new Probe { Fails = true, FailsAtQuit = true });
        new GameObject("b").AddComponent<Probe>();
        Host.Step();
        Assert.Contains("b update", Take());
        Assert.Single(TakeErrors());
        Assert.Null(Application.EndError);

        Application.Shutdown();

        Assert.Equal("InvalidOperationException: a fails to end", Application.EndError);
        // An exception from a callback goes to EndError; EndFailure stays null because nothing
        // called ReportEndFailure.
        Assert.Null(Application.EndFailure);
        Assert.StartsWith("a quit, b quit, a disable", Take());
        Assert.Single(TakeErrors());
    }

    [IsolatedFact]
    public void ObjectsCannotBeMadeOffTheMainThread()
    {
        Exception? failure = null;
        // The exception is caught on the worker itself, since one that left the thread would end
        // the process; Join then makes the result ready to read.
        var worker = new Thread(() => failure = Record.Exception(() => new GameObject("a")));
        worker.Start();
        worker.Join();
        Assert.IsType<InvalidOperationException>(failure);
    }

    private static string Take()
    {
        var text = string.Join(", ", Calls);
        Calls.Clear();
        return text;
    }

    private sealed class Probe : Component
    {
        public bool Fails { get; init; }

        public bool FailsAtQuit { get; init; }

        protected override void OnWake() => Calls.Add($"{Name} wake");

        protected override void OnEnable() => Calls.Add($"{Name} enable");

        protected override void OnStart() => Calls.Add($"{Name} start");

        /// <summary>
        /// The throw is evaluated before Add is called, so a failing probe leaves no update entry.
        /// </summary>
        protected override void OnUpdate() => Calls.Add(Fails ? throw new InvalidOperationException() : $"{Name} update");

        protected override void OnLateUpdate() => Calls.Add($"{Name} late");

        protected override void OnDisable() => Calls.Add($"{Name} disable");

        protected override void OnDestroy() => Calls.Add($"{Name} destroy");

        protected override void OnApplicationQuit()
        {
            // Added before the throw, so that the quit is on record even when it fails.
            Calls.Add($"{Name} quit");
            if (FailsAtQuit)
            {
                throw new InvalidOperationException($"{Name} fails to end");
            }
        }
    }
}
