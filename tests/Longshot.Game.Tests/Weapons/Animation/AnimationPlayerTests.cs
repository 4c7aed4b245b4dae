/*
 * Tests the animation players that a model hands out for corners, grenades and idle sets, together
 * with the notifier and logger for animator states. A player is something a coroutine can yield
 * on, and its Status tells whether it is running, completed or disposed. The tests therefore start
 * one on an armed enemy, advance the host by frames or seconds, and compare timings, statuses and
 * the animator's own state. Errors that a test provokes are collected with TakeErrors and checked
 * there.
 */
namespace Longshot.Tests.Weapons.Animation;

public sealed class AnimationPlayerTests : ModelTest
{
    /// <summary>
    /// The rows cover a coarse and a fine frame rate, and slow motion in which a frame advances
    /// game time by only 0.00005 s.
    /// </summary>
    [IsolatedTheory]
    [InlineData(30, 1f)]
    [InlineData(144, 1f)]
    [InlineData(30, 0.0015f)]
    public void CornerAndGrenadeChainsKeepTimeUnderFire(int framesPerSecond, float timeScale)
    {
        var (enemy, moments) = (Enemy(), new List<double>());
        var chest = enemy.HitReactionHelper.GetColliderFromEffector("Chest")!;
        Arm(enemy);
        (Host.FramesPerSecond, Time.Scale) = (framesPerSecond, timeScale);

        // Measures in game time how long a step keeps the coroutine waiting. The enemy is hit just
        // as the wait begins, so a hit reaction that delayed or cut short the step would show in
        // the result.
        IEnumerator Timed(object step)
        {
            var start = Time.GameTime;
            enemy.MakeHit(Shot(chest, Vector3.Back));
            yield return step;
            moments.Add(Time.GameTime - start);
        }

        IEnumerator Fight()
        {
            var corner = enemy.ActivateCornerAnimationPlayer(isTurnRight: true, 0.5f);
            yield return null;
            // Hiding before he has looked out gives a player with the Null status, so there is no
            // turn to wait for.
            Assert.Equal(WaitingState.Null, corner.HideAroundCorner(1f, Ease.InQuad).Status);
            yield return Timed(corner.LookAroundCorner(0.4f, Ease.InQuad));
            Assert.False(corner.IsHidden);
            var thrower = enemy.ActivateGrenadeThrowPlayer(1f);
            yield return Timed(thrower.WaitForGrabMoment());
            yield return Timed(thrower.WaitForDropMoment());
            yield return Timed(thrower);
            yield return Timed(corner.HideAroundCorner(0.2f, Ease.InQuad));
            Assert.True(corner.IsHidden);
        }

        var fight = enemy.StartRoutine(Fight())!;
        // The limit is divided by the time scale because game time crawls in slow motion: 3 /
        // 0.0015 allows 2000 s.
        Assert.True(Host.RunUntil(() => !fight.IsRunning, 3f / timeScale));
        // In order: look out, grab, drop, the rest of the throw, hide. The tolerance is 2 ms plus
        // two and a half frames of game time, about 0.085 s at 30 frames a second and 0.0021 s in
        // slow motion.
        double[] expected = [0.4, 0.24, 0.4, 0.2, 0.2];
        Assert.Equal(expected, moments, (a, b) => Math.Abs(a - b) < 0.002 + 2.5 * timeScale / framesPerSecond);
    }

    [IsolatedFact]
    public void ACornerLeftInMidTurnFinishesOnceAndTheEnemyAimsAgain()
    {
        var (enemy, finished) = (Enemy(), 0);
        var weapon = Arm(enemy);
        var corner = enemy.ActivateCornerAnimationPlayer(isTurnRight: false, 0.5f);
        corner.OnFinished += _ => finished++;
        Host.Run(0.5f);
        // The turn takes 0.6 s and is abandoned after 0.2 s, so it can only end through the
        // deactivation below.
        corner.LookAroundCorner(0.6f, Ease.InQuad);
        Host.Run(0.2f);
        enemy.DeactivateCornerAnimationPlayer();
        // The repeated call must not raise OnFinished again; the count stays at 1.
        enemy.DeactivateCornerAnimationPlayer();
        enemy.Aiming();
        // Equal X and Z put the target at 45 degrees, the middle of the range checked at the end.
        enemy.SetAimTargetPosition(new Vector3(20f, 1.4f, 20f));
        Host.Run(2f);

        Assert.Equal((1, WaitingState.Disposed), (finished, corner.Status));
        Assert.InRange(weapon.Transform.EulerAngles.Y, 43f, 47f);
    }

    [IsolatedFact]
    public void AShuffledSetPlaysEachActionBeforeAnyRepeatsAndASingleOneEnds()
    {
        var (enemy, played, wasActing) = (Enemy(), new List<int>(), false);
        Arm(enemy);
        var set = enemy.GameObject.Add(new UnitWithRiffleAnimationSet
        {
            _playType = UnitAnimationPlayType.RandomLoop,
            _animationList =
                [UnitWithRiffleAnimationID.Dwarf_bee, UnitWithRiffleAnimationID.Rifle_shoe, UnitWithRiffleAnimationID.Rifle_sit],
        });
        // The condition does the work here: it asks for the idle animation every frame and notes a
        // pose only on the frame an action begins, so a long action counts once. It ends after six
        // actions, when the last is over.
        Assert.True(Host.RunUntil(() =>
        {
            enemy.PlayIdleAnimation(set);
            var acting = AnimatorOf(enemy).GetCurrentState(1).Name == "Idle Action";
            if (acting && !wasActing)
            {
                played.Add(AnimatorOf(enemy).GetInteger("IdleActionPose"));
            }

            wasActing = acting;
            return played.Count == 6 && !acting;
        }, 120f));
        // Six actions make two rounds of three. The order within a round is free, but each must
        // hold poses 1, 2 and 5, so 5, 1, 2, 2, 5, 1 would pass.
        Assert.All(played.Chunk(3), round => Assert.Equal([1, 2, 5], round.Order()));

        enemy.StopPlayIdleAnimation();
        var talk = enemy.PlayIdleAnimation(
            enemy.GameObject.Add(new UnitDialogAnimationSet { _animtionList = [UnitDialogAnimationID.Speak_head_2] }));
        Assert.True(Host.RunUntil(() => talk.Status == WaitingState.Completed, 5f));

        // A set without animations still returns a running player, and the problem is reported as
        // one logged error.
        Assert.Equal(WaitingState.Running, enemy.PlayIdleAnimation(enemy.GameObject.Add(new UnitWithPistolAnimationSet())).Status);
        Assert.Contains("doesn't have animations", Assert.Single(TakeErrors()));
    }

    [IsolatedFact]
    public void AHandlerMayUnsubscribeOthersWhileItIsNotified()
    {
        const AnimatorNotificationType Exit = AnimatorNotificationType.ExitState;
        var (enemy, calls) = (Enemy(), "");
        var notifier = new AnimatorNotifierBase(AnimatorOf(enemy), enemy, observeAnimatorActivity: false);
        Action second = () => calls += "2", third = () => calls += "3";
        // The first handler removes the second during the notification. The second must then be
        // skipped at once, while the third is still reached.
        notifier.Subscribe("State", Exit, () =>
        {
            calls += "1";
            notifier.Unsubscribe("State", Exit, second);
        });
        notifier.Subscribe("State", Exit, second);
        notifier.Subscribe("State", Exit, third);
        // The name and its hash are the same key, and a handler subscribed twice under it is
        // called once.
        notifier.Subscribe(Animator.StringToHash("State"), Exit, third);
        notifier.Subscribe("State", AnimatorNotificationType.None, third);
        notifier.StateExit(Animator.StringToHash("State"));
        notifier.StateEnter(Animator.StringToHash("State"));
        notifier.StateExit(Animator.StringToHash("State"));

        // Each exit adds 1 and then 3; the entry between them adds nothing, as only exits were
        // subscribed.
        Assert.Equal("1313", calls);
        Assert.Contains("None is not implemented", Assert.Single(TakeErrors()));
    }

    [IsolatedFact]
    public void TheSetTryOutToolPlaysItsSetOnItsModelAndStopsIt()
    {
        var enemy = Enemy();
        Arm(enemy);
        var set = enemy.GameObject.Add(new UnitWithRiffleAnimationSet
        {
            _playType = UnitAnimationPlayType.ByTurn,
            _animationList = [UnitWithRiffleAnimationID.Rifle_shoe],
        });
        var tool = enemy.GameObject.Add(new AnimationSetApplierDebugTool { _modelController = enemy });
        bool Acting() => AnimatorOf(enemy).GetCurrentState(1).Name == "Idle Action";
        tool.PlaySet();
        // Without a set the tool must start nothing, so this run is expected to time out.
        Assert.False(Host.RunUntil(Acting, 3f));

        tool._animationSet = set;
        tool.PlaySet();
        Assert.True(Host.RunUntil(Acting, 5f));
        // Asking the model for the same set gives a player to watch; stopping through the tool
        // must dispose this very player.
        var player = enemy.PlayIdleAnimation(set);
        Assert.Equal(WaitingState.Running, player.Status);

        tool.StopPlay();
        Assert.Equal(WaitingState.Disposed, player.Status);
    }

    [IsolatedFact]
    public void TheStateLoggerReportsEachEntryAndExitOfItsState()
    {
        var controller = new AnimatorController();
        var layer = controller.AddLayer("Base");
        // Only Idle carries the logger, so entering Fire adds no line of its own.
        layer.AddState("Idle", new AnimationClip("Idle", 1f)).WithBehaviour(() => new StateBehaviorDebug("Idle"));
        layer.AddState("Fire", new AnimationClip("Fire", 1f));
        var animator = new GameObject("Gun").Add(new Animator { Controller = controller });
        // Idle has to be entered before the switch, or there would be no entry and exit to report.
        Host.Step(2);
        animator.Play("Fire", layer: 0, normalizedTime: 0f);
        Host.Step(2);

        var hash = Animator.StringToHash("Idle");
        Assert.Equal(
            [
                $"[StateBehaviorDebug] Idle / Idle Enter with hash {hash}, state name hash {hash}",
                $"[StateBehaviorDebug] Idle / Idle Exit with hash {hash}, state name hash {hash}",
            ],
            Host.Log.Select(entry => entry.Message).Where(message => message.StartsWith("[StateBehaviorDebug]")));
    }
}
