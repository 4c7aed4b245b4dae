/*
 * Checks loading and unloading of scenes, and the start and end of the application around them.
 * The constructor registers two scenes that build one named object each. The static methods marked
 * StartHook are found by Application.Start through the assembly it is given, and run by phase and
 * then by Order: Early, Late and Refuse, then the first scene, then After. Early throws in every
 * start, so the tests that start the application expect its error.
 */
namespace Longshot.Engine.Tests.Scenes;

public sealed class SceneTests : EngineTest
{
    /// <summary>
    /// Static because the hooks are. Nothing here sets it back, so a test that sets it must not
    /// share a process with a later start that expects no refusal.
    /// </summary>
    private static bool _refuse;

    public SceneTests()
    {
        SceneManager.Register("boot", 0, root => _ = new GameObject("logo", root));
        SceneManager.Register("menu", 1, root => _ = new GameObject("map", root));
    }

    [IsolatedFact]
    public void AHeldAdditiveLoadStallsAndNewObjectsDieWithTheActiveScene()
    {
        var boot = SceneManager.Load("boot")!;
        var load = SceneManager.LoadAsync("menu", LoadMode.Additive)!;
        load.AllowActivation = false;
        // However many frames pass, a held load stays at 0.9 and builds nothing.
        Host.Step(10);
        Assert.Equal((0.9f, false), (load.Progress, load.IsDone));
        Assert.Null(SceneManager.FindByName("map"));

        load.AllowActivation = true;
        Host.Step();
        // The additive load has left "boot" active, so both objects are made there; unloading it
        // destroys the stray, and only KeepAcrossScenes saves the other.
        var (stray, kept) = (new GameObject("stray"), new GameObject("kept"));
        kept.KeepAcrossScenes();
        SceneManager.UnloadAsync(boot);
        Host.Step(2);

        Assert.Equal("menu", SceneManager.Active.Name);
        Assert.Equal((false, true), (stray.Exists(), kept.Exists()));
        Assert.NotNull(SceneManager.FindByName("map"));
    }

    [IsolatedFact]
    public void ASingleLoadReplacesEvenTheSameSceneAndAnUnknownNameGivesNoOperation()
    {
        var first = SceneManager.Load("menu")!;
        (Scene From, Scene To)? change = null;
        SceneManager.ActiveSceneChanged += (from, to) => change = (from, to);
        SceneManager.LoadAsync("menu");
        Host.Step(2);

        Assert.False(first.IsLoaded);
        // The new scene has the same name as the old one, so the pair is compared by the scenes
        // themselves: from the first load to the only one now loaded.
        Assert.Equal((first, Assert.Single(SceneManager.Loaded)), change);
        Assert.Null(SceneManager.LoadAsync("nowhere"));
        Assert.Single(TakeErrors());
    }

    [IsolatedFact]
    public void HooksRunInOrderAroundTheFirstSceneAndAFailureEndsOnlyOne()
    {
        Application.Start(typeof(SceneTests).Assembly);
        // "Persistent" is the active scene until the first one is loaded. The line from Late shows
        // that the exception in Early ended only that hook.
        Assert.Equal(
            ["early in Persistent", "late in Persistent", "after in boot"],
            Host.Log.Where(line => line.Level == LogLevel.Info).Select(line => line.Message));
        Assert.Single(TakeErrors());
    }

    [IsolatedFact]
    public void AHookThatRefusesTheStartEndsItThere()
    {
        _refuse = true;
        Assert.Equal("no", Assert.Throws<StartRefusedException>(() => Application.Start(typeof(SceneTests).Assembly)).Message);
        Assert.DoesNotContain(Host.Log, line => line.Message.StartsWith("after", StringComparison.Ordinal));
        // This is the error from Early, as in a start that succeeds: the refusal reaches the
        // caller as an exception and adds none to the log.
        Assert.Single(TakeErrors());
    }

    /// <summary>The end that follows a refusal raises no quit and destroys nothing, whose callbacks write the player's files.</summary>
    [IsolatedFact]
    public void TheEndOfARefusedStartWritesNothing()
    {
        _refuse = true;
        Assert.Throws<StartRefusedException>(() => Application.Start(typeof(SceneTests).Assembly));
        var ends = new List<string>();
        // The list is held by the test as well, so it can be read after the shutdown whatever
        // became of the component.
        new GameObject("player's state").AddComponent<Ending>().Calls = ends;
        // Leaves a change unsaved, which an ordinary end would write; the missing file below shows
        // that this one didn't.
        Device.Preferences.SetInt("changed by the start", 1);

        Application.Shutdown();

        Assert.Empty(ends);
        Assert.False(File.Exists(Path.Combine(Device.DataFolder, "preferences.json")));
        Assert.Null(Application.EndFailure ?? Application.EndError);
        _ = TakeErrors();
    }

    /// <summary>
    /// Order 2 puts this after Early and Late, so a refusal comes when other hooks have already
    /// run.
    /// </summary>
    [StartHook(StartPhase.BeforeFirstScene, Order = 2)]
    internal static void Refuse()
    {
        if (_refuse)
        {
            throw new StartRefusedException("no");
        }
    }

    [StartHook(StartPhase.AfterFirstScene)]
    internal static void After() => EngineLog.Info($"after in {SceneManager.Active.Name}");

    [StartHook(StartPhase.BeforeFirstScene, Order = 1)]
    internal static void Late() => EngineLog.Info($"late in {SceneManager.Active.Name}");

    [StartHook(StartPhase.BeforeFirstScene)]
    internal static void Early()
    {
        EngineLog.Info($"early in {SceneManager.Active.Name}");
        throw new InvalidOperationException();
    }

    private sealed class Ending : Component
    {
        public List<string> Calls { get; set; } = [];

        protected override void OnApplicationQuit() => Calls.Add("quit");

        protected override void OnDisable() => Calls.Add("disable");
    }
}
