/*
 * Runs small engine components in a simulated scene: animator state behaviours, camera and layer
 * helpers, and the two screenshot tools. Each test builds its objects in code, steps the host so
 * that the components get their frames, and then reads the effects from the animator, the device,
 * the log or the saved files. Captures go through a fake that records what it was asked to read.
 */
using Game.Scripts.Utils;
using Veltrane.Quarn.Core;

namespace Longshot.Tests.Core;

public sealed class BehaviourTests : GameTest
{
    [IsolatedFact]
    public void StateBehavioursWriteTheirParameterOnlyAtTheirMomentAndWithinTheirRange()
    {
        var controller = new AnimatorController();
        var layer = controller.AddLayer("Base");
        var (rest, act) = (layer.AddState("Rest"), layer.AddState("Act", new AnimationClip("act", 0.2f)));
        act.WithBehaviour(() => new SetBoolBehaviour { _nameOfValue = "Busy", _value = true })
            .WithBehaviour(() => new RandomIntValueBehaviour
            {
                _triggerType = StateTriggerType.OnExit,
                _nameOfValue = "Pick",
                _beginOfRange = 2,
                _endOfRange = 2,
            })
            .WithBehaviour(() => new RandomFloatValueBehaviour
            {
                _nameOfValue = "Whole",
                _wholeNumbers = true,
                _beginOfRange = 0.5f,
                _endOfRange = 2.5f,
            })
            .WithBehaviour(() => new SetBoolBehaviour());
        rest.To(act).On("Go");
        act.To(rest).AtEnd();
        var animator = new GameObject("Animated").Add(new Animator { Controller = controller });
        List<float> wholes = [];
        for (var round = 0; round < 40; round++)
        {
            animator.SetTrigger("Go");
            Host.Step(2);
            Assert.Equal((true, round == 0 ? 0 : 2), (animator.GetBool("Busy"), animator.GetInteger("Pick")));
            wholes.Add(animator.GetFloat("Whole"));
            // Longer than the 0.2 second clip, so Act ends and the animator is back in Rest, ready
            // for the next trigger.
            Host.Run(0.3f);
            Assert.Equal(2, animator.GetInteger("Pick"));
        }

        // Whole numbers from the range 0.5 to 2.5 come out as 0, 1 and 2. Forty draws make it very
        // unlikely that one of them is missed.
        Assert.Equal([0f, 1f, 2f], wholes.Distinct().Order());
        Assert.Equal(40, Host.Log.Count(entry => entry.Message == "Empty name of value."));
    }

    [IsolatedFact]
    public void SceneToolsFaceTheCameraKeepTheScreenAwakeAndSeparateTheirLayer()
    {
        var camera = new GameObject("Camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, 10f);
        var looker = new GameObject("Looker").AddComponent<LookAtCamera>();
        new GameObject("Awake").AddComponent<NotSleepGame>();
        new GameObject("Layers").AddComponent<SetPhysicsLayersMatrix>();
        var debugger = new GameObject("Watched").AddComponent<GameObjectDebuger>();
        Host.Step();

        // The camera is 10 units along Z from the looker at the origin, so facing it means looking
        // straight forward.
        Assert.Equal(Vector3.Forward, looker.Transform.Forward);
        Assert.Equal(IDisplay.NeverSleep, Device.Display.SleepTimeout);
        // The layer must stop colliding with itself and still collide with the default layer, so
        // one bit is cleared and not the whole mask.
        Assert.Equal(0, PhysicsWorld.CollisionMask(Layers.IgnoreRaycast) & (1 << Layers.IgnoreRaycast));
        Assert.NotEqual(0, PhysicsWorld.CollisionMask(Layers.Default) & (1 << Layers.IgnoreRaycast));

        debugger.GameObject.TryGetDebuger()!.DebugWarning("IncreaseShootCount->3");
        Assert.Contains(Host.Log, entry => entry.Message == "<color=blue><b>[LOG: Object]</b></color> IncreaseShootCount->3");
        Assert.Null(looker.GameObject.TryGetDebuger());
        var factory = new ConcreteFactory();
        Assert.NotEqual(factory.Create().GetId(), factory.Create().GetId());
    }

    [IsolatedFact]
    public void CapturesAreSavedAtTheirSizeAndTheCameraGetsItsTargetBack()
    {
        List<RenderTexture?> sources = [];
        Device.ScreenCapture = new FakeCapture(sources);
        new GameObject("Maker").AddComponent<ScreenshotMaker>();
        Host.Press((Key)'0');
        // The fake screen is 4 x 3, so a file of 8 x 6 shows that this tool enlarges the picture
        // twofold.
        Assert.Equal((8, 6), Size(Path.Combine(Device.DataFolder, "scr.png")));

        var tool = new GameObject("Tool").AddComponent<CaptureScreenshotTool>();
        tool.Capture();
        Assert.Equal("No camera assigned!", Assert.Single(TakeErrors()));
        var camera = new GameObject("Camera").AddComponent<Camera>();
        (tool.CaptureCamera, tool.Width, tool.Height) = (camera, 5, 3);
        tool.Capture();
        Assert.Equal((5, 3), Size(Path.Combine(Device.DataFolder, "Screenshots", "Screenshot.png")));
        Assert.Null(camera.TargetTexture);
        // One read of the screen (null) and one of the 5 wide texture. The attempt without a
        // camera adds none, so it stopped before capturing.
        Assert.Equal([null, 5], sources.Select(source => source?.Width));

        static (int, int) Size(string path) =>
            Picture.Decode(File.ReadAllBytes(path)) is { } picture ? (picture.Width, picture.Height) : default;
    }

    private sealed class FakeCapture(List<RenderTexture?> sources) : IScreenCapture
    {
        /// <summary>
        /// Calls back at once, so the file is already written when the test looks for it. The pixel
        /// array holds four bytes per pixel.
        /// </summary>
        public void Read(RenderTexture? source, Action<Picture?> done)
        {
            sources.Add(source);
            var (width, height) = source is null ? (4, 3) : (source.Width, source.Height);
            done(new Picture(width, height, new byte[width * height * 4]));
        }
    }
}
