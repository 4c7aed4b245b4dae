/*
 * Checks the animator through small controllers built in code. Each test has Animate put one on a
 * fresh object with named child nodes, then advances the host by frames or seconds and compares
 * positions, angles or heard events with values worked out by hand. Time scale and frame rate are
 * varied to show that results follow game time and not the number of frames.
 */
namespace Longshot.Engine.Tests.Animation;

public sealed class AnimatorTests : EngineTest
{
    /// <summary>
    /// First starts at 0 and ends at 0.11 s. Second's 0.2 s clip runs at double speed, so its
    /// rounds begin at 0.11, 0.21 and 0.31 s, and it leaves after 2.5 rounds, at 0.36 s. The 0.1 s
    /// blend back to Rest is over by 0.46 s.
    /// </summary>
    [IsolatedTheory]
    [InlineData(30, 1f)]
    [InlineData(144, 1f)]
    [InlineData(144, 0.0015f)]
    public void AChainRaisesEachEventOnceAndOnTime(int framesPerSecond, float timeScale)
    {
        var controller = new AnimatorController();
        // With no weight the layer moves nothing, yet its events must still be raised.
        var layer = controller.AddLayer("Base", weight: 0f);
        var (rest, heard) = (layer.AddState("Rest"), new List<(string Name, double At)>());
        var first = layer.AddState("First", new AnimationClip("a", 0.11f).Event(0f, "begin").Event(0.11f, "edge"));
        var second = layer.AddState("Second", new AnimationClip("b", 0.2f, loop: true).Event(0f, "round")).WithSpeed("Speed");
        rest.To(first, 0.05f).On("Go");
        first.To(second).AtEnd();
        second.To(rest, 0.1f).AtEnd(2.5f);
        var animator = Animate(controller);
        animator.GameObject.Add(new Listener(name => heard.Add((name, Time.GameTime))));

        (Host.FramesPerSecond, Time.Scale) = (framesPerSecond, timeScale);
        animator.SetFloat("Speed", 2f);
        animator.SetTrigger("Go");
        // Dividing by the scale gives 0.7 s of game time in each case; at 0.0015 that takes about
        // 467 real seconds.
        Host.Run(0.7f / timeScale);

        Assert.Equal(["begin", "edge", "round", "round", "round"], heard.Select(entry => entry.Name));
        // The last round is due at 0.31 s and may be heard up to two frames of game time late.
        Assert.InRange(heard[^1].At, 0.309, 0.311 + 2.0 * timeScale / framesPerSecond);
        Assert.Equal("Rest", animator.GetCurrentState().Name);
    }

    [IsolatedFact]
    public void LayersTreesAndMasksMixByWeight()
    {
        static AnimationClip At(float x) =>
            new AnimationClip("at", 1f).Position("Arm", _ => new(x, 0f, 0f)).Position("Leg", _ => new(x, 0f, 0f));
        var controller = new AnimatorController();
        controller.AddLayer("Base").AddState("Tree", new BlendTree("Mix", (0f, At(0f)), (4f, At(8f))));
        controller.AddLayer("Arms", 0.5f, mask: ["Arm"]).AddState("Up", At(10f));
        controller.AddLayer("Added", additive: true).AddState("Nudge", At(100f));
        var animator = Animate(controller, "Arm", "Leg");
        animator.SetFloat("Mix", 1f);
        Host.Step();

        // Mix at 1 lies a quarter of the way from 0 to 4, so the tree gives 2. The masked layer
        // pulls the arm alone halfway to 10, which makes 6, and the additive layer puts 100 on
        // both.
        Assert.Equal([106f, 102f], animator.Transform.Children.Select(node => node.LocalPosition.X));
    }

    [IsolatedFact]
    public void AnInterruptedBlendNeverJumpsAndTurnsTheShortWay()
    {
        static AnimationClip Yaw(float degrees) =>
            new AnimationClip($"{degrees}", 1f).Rotation("Arm", _ => Quaternion.Euler(0f, degrees, 0f));
        var animator = Animate(AnimatorController.Of(Yaw(170f), Yaw(-170f), Yaw(150f)), "Arm");
        var arm = animator.Transform.GetChild(0);
        Host.Step();
        // From 170 to -170 is 20 degrees the short way and 340 the long way. Each new fade starts
        // after 15 frames, from whatever pose the last one has reached.
        foreach (var state in (string[])["-170", "150", "-170"])
        {
            animator.CrossFade(state, 0.5f);
            for (var frame = 0; frame < 15; frame++)
            {
                var before = arm.EulerAngles.Y;
                Host.Step();
                // Plain subtraction works because the angles stay between 150 and 190, far from
                // the wrap at 0. Starting a fade from a state's full pose instead of the one on
                // show would break the limit.
                Assert.InRange(MathF.Abs(arm.EulerAngles.Y - before), 0f, 2.5f);
            }
        }

        Host.Run(0.5f);
        Assert.Equal(190f, arm.EulerAngles.Y, 0.01f);
    }

    [IsolatedFact]
    public void CopiesRunApartFreezeWhenOffAndRestartWhenReactivated()
    {
        var slide = new AnimationClip("Slide", 2f).Position(AnimationClip.Self, time => Vector3.Right * time);
        var template = Templates.Build(() => Animate(AnimatorController.Of(slide)));
        var (scaled, real) = (template.Instantiate(), template.Instantiate());
        (real.UseUnscaledTime, Time.Scale) = (true, 0.5f);
        Host.Run(1f);
        Assert.Equal(0.5f, scaled.Transform.Position.X, 0.01f);

        scaled.Enabled = false;
        real.GameObject.SetActive(false);
        real.GameObject.SetActive(true);
        Host.Run(0.5f);
        // Switched off, the scaled copy keeps its place instead of returning to the start.
        Assert.Equal(0.5f, scaled.Transform.Position.X, 0.01f);
        // Reactivation restarts the clip, so 0.5 s of real time gives 0.5; carrying on from before
        // would give 1.5.
        Assert.Equal(0.5f, real.Transform.Position.X, 0.01f);
    }

    /// <summary>
    /// Children are created in the order of the names, which the tests rely on when they read them
    /// by index, and the names must match those in the clips.
    /// </summary>
    private static Animator Animate(AnimatorController controller, params string[] nodes)
    {
        var root = new GameObject("Animated");
        Array.ForEach(nodes, name => _ = new GameObject(name, root.Transform));
        return root.Add(new Animator { Controller = controller });
    }

    private sealed class Listener(Action<string> heard) : Component, IAnimationEventListener
    {
        public void AnimationEventsListener(string name) => heard(name);
    }
}
