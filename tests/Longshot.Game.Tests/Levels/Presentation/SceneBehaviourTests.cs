/*
 * Drives small scene components one at a time and reads the state they leave on objects, cameras
 * or particles. A test builds its objects in code, then calls the component directly, changes the
 * state it listens to, or runs frames so that it can start. Tests that depend on the current level
 * or the quality presets call StartServices first, because they go through GameContext.Instance.
 */
using Veltrane.Quarn.Levels;

namespace Longshot.Tests.Levels.Presentation;

/// <summary>Components that a scene may carry but that none of our locations places yet.</summary>
public sealed class SceneBehaviourTests : StateTest
{
    /// <summary>
    /// The incoming value is the left side of the comparison with the required 1: 0.5 is LESS, 1.5
    /// is MORE. Both are strict, so 1 itself fails them, and EQUAL already rejects a difference of
    /// 0.0001.
    /// </summary>
    [IsolatedTheory]
    [InlineData(Comparison.EQUAL, 1f, true)]
    [InlineData(Comparison.EQUAL, 1.0001f, false)]
    [InlineData(Comparison.LESS, 0.5f, true)]
    [InlineData(Comparison.LESS, 1f, false)]
    [InlineData(Comparison.MORE, 1f, false)]
    [InlineData(Comparison.MORE, 1.5f, true)]
    public void AValueActivatorShowsItsObjectOnlyWhileItsComparisonHolds(Comparison comparison, float value, bool shown)
    {
        var activator = new GameObject("Needle").Add(new ValueActivator { _requireValue = 1f, _comparison = comparison });
        // The object starts in the opposite state, so the assertion can hold only if SetValue
        // changes it. In the shown cases this also means that the activator works on an inactive
        // object.
        activator.GameObject.SetActive(!shown);

        activator.SetValue(value);

        Assert.Equal(shown, activator.GameObject.ActiveSelf);
    }

    [IsolatedFact]
    public void AValueEvaluatorPassesTheValueOnThroughItsCurve()
    {
        var reported = new List<float>();
        var evaluator = new GameObject("Dial").Add(new ValueEvaluator { _curve = new Curve((0f, 0f), (1f, 10f)) });
        evaluator._onValueChange = reported.Add;

        evaluator.SetValue(0.5f);
        // Input beyond the last key takes that key's value, so 2 reports 10 and not 20. The first
        // input lies halfway along the curve and reports 5.
        evaluator.SetValue(2f);

        Assert.Equal([5f, 10f], reported);
    }

    [IsolatedFact]
    public void AnObjectForOneLevelFollowsEveryChangeOfLevelWhileItsActivatorIsEnabled()
    {
        StartServices();
        var sign = new GameObject("Sign");
        var activator = new GameObject("Activator").Add(new ObjectByLevelActivator { objectToActivate = sign, targetLevelIndex = 7 });
        Assert.True(sign.ActiveSelf);

        GameContext.Instance.CurrentConfLevel = new ConfLevel { id = 8 };
        Assert.False(sign.ActiveSelf);
        GameContext.Instance.CurrentConfLevel = new ConfLevel { id = 7 };
        Assert.True(sign.ActiveSelf);

        // A disabled activator no longer reacts, so the move to level 8 leaves the sign as level 7
        // left it.
        activator.Enabled = false;
        GameContext.Instance.CurrentConfLevel = new ConfLevel { id = 8 };
        Assert.True(sign.ActiveSelf);

        // A new activator applies the current level as soon as it is added: the level is still 8,
        // no change is announced and no frame runs, yet the sign goes dark.
        new GameObject("Later").Add(new ObjectByLevelActivator { objectToActivate = sign, targetLevelIndex = 7 });
        Assert.False(sign.ActiveSelf);
    }

    [IsolatedFact]
    public void AWeatherBlockerStopsTaggedEffectsWhileTheyAreInside()
    {
        var blocker = new GameObject("Shelter").AddComponent<WeatherFXBlocker>();
        var rain = Effect("Rain", WeatherFXBlocker.WeatherTag);
        var smoke = Effect("Smoke", "Untagged");

        blocker.OnTriggerEnter(rain.Collider);
        // The repeated entry must not need a second exit: one OnTriggerExit below is enough to
        // start the rain again.
        blocker.OnTriggerEnter(rain.Collider);
        blocker.OnTriggerEnter(smoke.Collider);
        Assert.Equal((false, true), (rain.Particles.IsPlaying, smoke.Particles.IsPlaying));

        blocker.OnTriggerExit(rain.Collider);
        Assert.True(rain.Particles.IsPlaying);

        // Stopped by something else: leaving again does not start it.
        rain.Particles.Stop();
        blocker.OnTriggerExit(rain.Collider);
        Assert.False(rain.Particles.IsPlaying);
    }

    [IsolatedFact]
    public void ADepthTextureIsAskedForWhileTheComponentExists()
    {
        var camera = new GameObject("Main") { Tag = Camera.MainTag }.AddComponent<Camera>();
        var component = new GameObject("Water").AddComponent<InitDepthTexture>();
        // The component gets a frame to start in before the camera's mode is read; its removal
        // below takes effect without another frame.
        Host.Step();
        Assert.Equal(DepthTextureMode.Depth, camera.DepthTextureMode);

        component.DestroyNow();
        Assert.Equal(DepthTextureMode.None, camera.DepthTextureMode);
    }

    [IsolatedFact]
    public void AQualityDisablerSwitchesItsObjectOffUnderItsPresetsOnly()
    {
        StartServices();
        var presets = GameContext.Instance.QualityPresetController;
        var current = presets.CurrentPreset!;
        var grass = new GameObject("Grass").Add(new ObjectQualityDisabler { _disabledPresets = [current] });
        // The rocks list each preset except the current one, the exact reverse of the grass, so
        // one frame shows both outcomes.
        var rocks = new GameObject("Rocks").Add(new ObjectQualityDisabler { _disabledPresets = [.. presets.Presets.Except([current])] });
        Host.Step();

        Assert.Equal((false, true), (grass.GameObject.ActiveSelf, rocks.GameObject.ActiveSelf));
    }

    [IsolatedFact]
    public void ATemplateLoaderMakesItsLevelAndTakesItAway()
    {
        ResourceStore.Register("Levels/Scratch", () => new GameObject("Scratch level"));
        var loader = new TemplateLevelLoader();

        var loading = loader.LoadLevelAsync("Levels/Scratch");
        Assert.True(Host.RunUntil(() => loading.IsCompleted));
        var level = SceneManager.FindByName("Scratch level");
        Assert.NotNull(level);

        // The unload task is finished on return, but the level object is looked at only after the
        // next frame.
        Assert.True(loader.UnloadLevelAsync().IsCompletedSuccessfully);
        Host.Step();
        Assert.False(level.Exists());

        // An unregistered path must end the task with a failure; a task that never finished would
        // fail at the RunUntil before it.
        var missing = loader.LoadLevelAsync("Levels/Nowhere");
        Assert.True(Host.RunUntil(() => missing.IsCompleted));
        Assert.True(missing.IsFaulted);
    }

    [IsolatedFact]
    public void AStaticBatchingGroupMarksTheRigidMeshesBelowItStatic()
    {
        var group = new GameObject("Props");
        var crate = new GameObject("Crate", group.Transform).Add(new MeshRenderer());
        var hidden = new GameObject("Hidden", group.Transform).Add(new MeshRenderer());
        // Switched off before the group arrives, this object shows that the search for renderers
        // includes inactive children.
        hidden.GameObject.SetActive(false);
        var flag = new GameObject("Flag", group.Transform).Add(new SkinnedMeshRenderer());

        // Marking happens while the component is being added, with no frame in between, so the
        // children have to exist by now.
        group.AddComponent<RuntimeStaticBatchingGroup>();

        Assert.Equal((true, true, false), (crate.IsStatic, hidden.IsStatic, flag.IsStatic));
    }

    /// <summary>
    /// Gives an effect that is already playing, so a stop by the blocker can be seen, along with
    /// the collider that stands for it in the trigger calls.
    /// </summary>
    private static (Collider Collider, ParticleSystem Particles) Effect(string name, string tag)
    {
        var effect = new GameObject(name) { Tag = tag };
        var particles = effect.AddComponent<ParticleSystem>();
        particles.Play();
        return (effect.AddComponent<SphereCollider>(), particles);
    }
}
