/*
 * Checks tweens by running a headless host for a given time and comparing the node's transform, or
 * values caught in callbacks, with what the easing gives at that moment. Each test starts its
 * tweens on the shared `_node`, advances with `Host.Run`, and only then asserts, because a tween
 * moves as frames pass. Expected numbers come from duration, delay, ease and time scale together,
 * so a change to one of these changes them.
 */
namespace Longshot.Engine.Tests.Tweens;

public sealed class TweenTests : EngineTest
{
    private readonly Transform _node = new GameObject("Node").Transform;

    [IsolatedTheory]
    [InlineData(30)]
    [InlineData(144)]
    public void GameTimeSlowsWithTheScaleAndRealTimeDoesNot(int framesPerSecond)
    {
        (Host.FramesPerSecond, Time.Scale) = (framesPerSecond, 0.0015f);
        // The callbacks below write into these captured locals, which is how the test sees a tween
        // that has no transform to inspect.
        var (eased, called) = (0f, false);
        _node.TweenMove(new Vector3(1000f, 0f, 0f), 1f).Ease(Ease.Linear);
        // Real time ignores the scale: after the 0.5 s delay half of the duration has passed, and
        // the default ease turns 0.5 into 1 - 0.5² = 0.75, where a linear one would give 0.5.
        Tween.Value(0f, 1f, 1f, value => eased = value).Delay(0.5f).RealTime();
        // The call comes although only 0.0015 s of game time pass, so a delayed call counts real
        // time without being told to.
        Tween.DelayedCall(0.9f, () => called = true);

        Host.Run(1f);

        // Game time is 1 s × 0.0015, and 0.0015 of the way to 1000 is 1.5.
        Assert.Equal(1.5f, _node.Position.X, 0.001f);
        Assert.Equal(0.75f, eased, 0.001f);
        Assert.True(called);
    }

    [IsolatedFact]
    public void ASequenceReadsEachStartWhenItsStepStartsAndHoldsARoutine()
    {
        List<string> events = [];
        var sequence = Tween.Sequence()
            .AppendCallback(() => events.Add("start"))
            .Append(_node.TweenLocalMoveBy(Vector3.Right, 0.5f))
            .Join(_node.TweenScale(2f, 0.25f))
            .AppendCallback(() => events.Add($"moved {_node.Position.X} {_node.LocalScale.X}"))
            .AppendInterval(0.3f)
            .Append(_node.TweenLocalMoveBy(Vector3.Right, 0f))
            .OnComplete(() => events.Add($"done {_node.Position.X}"));
        _node.StartRoutine(Await());

        // The callback after the joined pair waits for the longer move at 0.5 s, not the scale at
        // 0.25 s. The interval then lasts until 0.8 s, so 0.7 s shows two events and 0.9 s shows
        // the rest.
        Host.Run(0.7f);
        Assert.Equal(["start", "moved 1 2"], events);
        Host.Run(0.2f);
        // The second relative move ends at 2 because it starts from the 1 it finds when its step
        // begins; a start read while building would end at 1 again. The routine resumes after
        // `OnComplete`.
        Assert.Equal(["start", "moved 1 2", "done 2", "resumed"], events);

        IEnumerator Await()
        {
            yield return sequence;
            events.Add("resumed");
        }
    }

    [IsolatedFact]
    public void AYoyoInAnEndlessSequenceRepeatsAndRewindsToRest()
    {
        var loops = 0;
        var pulse = Tween.Sequence().Append(_node.TweenScale(3f, 0.5f).Ease(Ease.Linear).Loops(2, LoopType.Yoyo)).AppendInterval(1f)
            .Loops(Tween.Endless).OnLoopEnd(() => loops++);

        // One round is 0.5 s up, 0.5 s down and 1 s of rest. The samples at 0.5, 1, 1.5, 2 and 2.5
        // s therefore end on the second round's peak, with one loop counted.
        foreach (var expected in new[] { 3f, 1f, 1f, 1f, 3f })
        {
            Host.Run(0.5f);
            Assert.Equal(expected, _node.LocalScale.X, 0.01f);
        }

        pulse.Rewind();
        Host.Run(0.5f);
        // Rewinding restores the scale and leaves the tween alive but stopped, so `Play` can start
        // it again.
        Assert.Equal((1, 1f, true, false), (loops, _node.LocalScale.X, pulse.IsActive, pulse.IsPlaying));
        pulse.Play();
        Host.Run(0.25f);
        Assert.Equal(2f, _node.LocalScale.X, 0.01f);
    }

    [IsolatedFact]
    public void CompletingKillingAndPausingFindTheirTweens()
    {
        var called = false;
        Tween.Sequence(_node).Append(_node.TweenMove(Vector3.Up, 1f)).AppendCallback(() => called = true).OnComplete(() => called = true);
        _node.CompleteTweens(withCallbacks: false);
        Assert.Equal((Vector3.Up, false), (_node.Position, called));

        var playing = _node.TweenMove(Vector3.Zero, 1f).RealTime();
        _node.TweenScale(5f, 1f).Paused();
        // The scale tween was paused already, so the returned list holds just the tween that this
        // call stopped.
        Assert.Equal([playing], Tween.PauseAll());
        Host.Run(0.5f);
        _node.KillTweens();
        // Playing a killed tween must do nothing: the position stays where the completed sequence
        // put it.
        playing.Play();
        Host.Run(1f);
        Assert.Equal(Vector3.Up, _node.Position);
    }

    [IsolatedFact]
    public void ADestroyedTargetOrAnExceptionEndsOnlyThatTween()
    {
        var (completed, count) = (false, 0);
        var endless = Tween.Sequence().Append(_node.TweenJump(Vector3.One, 1f, 1, 0.2f)).Loops(Tween.Endless);
        _node.TweenLocalRotateBy(new Vector3(0f, 90f, 0f), 1f).OnComplete(() => completed = true);
        Tween.Value(0f, 1f, 1f, _ => throw new InvalidOperationException("broken"));
        Tween.Counter(0, 10, 1f, value => count = value);
        // The node goes at 0.5 s, before the 1 s rotation can complete, while the counter has no
        // target and still reaches 10.
        _node.GameObject.Destroy(0.5f);

        Host.Run(1.1f);

        Assert.Equal((false, false, 10), (endless.IsActive, completed, count));
        // A single error shows that the throwing tween ended at its first exception instead of
        // throwing again each frame.
        Assert.Contains("broken", Assert.Single(TakeErrors()));
    }

    [IsolatedFact]
    public void PunchesShakesAndFullTurnsMoveAndEndWhereTheyBegan()
    {
        _node.TweenPunchScale(Vector3.One, 1f);
        _node.TweenShakePosition(Vector3.One, 1f);
        _node.TweenLocalRotateBy(new Vector3(0f, 360f, 0f), 1f).Ease(Ease.Linear);

        Host.Run(0.1f);
        Assert.Equal(2f, _node.LocalScale.X, 0.01f);
        Assert.Equal(1f, _node.Position.Length(), 0.01f);
        // A tenth of 360 degrees is 36. Turning by the shortest way between the two equal end
        // rotations would show no movement.
        Assert.Equal(36f, _node.EulerAngles.Y, 0.1f);
        Host.Run(1f);
        Assert.Equal((Vector3.One, Vector3.Zero), (_node.LocalScale, _node.Position));
    }
}
