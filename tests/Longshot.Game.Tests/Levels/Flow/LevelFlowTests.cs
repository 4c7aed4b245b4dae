/*
 * Plays small YAML levels through their whole course: stages, victory, defeat, revive, restart,
 * skip and exit. Hit strikes a unit directly, while the Marksman bot wins by shooting where the
 * test must show that a level can be won that way. AwaitStage and AwaitEnd run the host until the
 * level gets there; hits without a run between them fall in the same frame, which several tests
 * rely on. Results are read from Level, the save, the windows and the reported analytics events.
 */
using Longshot.Playtest.Bot;
using static Veltrane.Autogen.EnumLevelResult;

namespace Longshot.Tests.Levels.Flow;

public sealed class LevelFlowTests : LevelTest
{
    private const string TwoStages = """
        stages:
          - { from: sawmill_ridge, units: [{ name: first, at: sawmill_gate }, { name: other, at: sawmill_door }] }
          - { from: sawmill_post, units: [{ name: second, at: sawmill_yard }] }
        """;

    /// <summary>
    /// The guard is the one enemy. His death starts the teammate's 4 s wait, which leaves a time
    /// when the stage is cleared but the teammate can still be lost.
    /// </summary>
    private const string Crowd = """
        stages:
          - from: sawmill_ridge
            units:
              - { name: guard, at: sawmill_gate }
              - { name: hostage, role: hostage, at: sawmill_door }
              - { name: mate, role: teammate, at: sawmill_yard_left, script: [{ waitFor: guard }, { wait: 4 }] }
        """;

    [IsolatedFact]
    public void StagesArePlayedInTurnAndTheLastKillWinsTwoRealSecondsLater()
    {
        Play(TwoStages);
        Assert.False(Unit("second").IsActivated);
        Hit(Unit("first"));
        Host.Run(2f);
        // One target of the first stage is still alive, so the kill alone must not move the player
        // on.
        Assert.Equal(0, StageIndex);

        Hit(Unit("other"));
        AwaitStage(1);
        Assert.InRange(Vector3.Distance(Player.Transform.Position, Root.PathHolder.GetPathPoint(1)!.PathPointAc.Position), 0f, 0.5f);
        Assert.Equal(EnumCameraType.PLAY, CameraManager.GetActiveCamera()!.type);

        Hit(Unit("second"));
        // At a tenth of the speed, 1.9 s are only 0.19 s of game time. A victory in the next 0.2 s
        // therefore proves that the two seconds are counted in real time.
        TimeService.Instance!.SetTimeScale(0.1f);
        Host.Run(1.9f);
        Assert.Equal((NONE, PlayerState.VICTORY), (Level.Result, Player.CurrentState));
        AwaitEnd(VICTORY, 0.2f);

        Host.Run(0.5f);
        Assert.True(UI.IsShowed<WinWindow>());
        Assert.Equal(2, Save.Progress.CompletedLevels);
        Assert.Equal(2, Reported("Level_stage_progress").Count);
        Assert.Equal(3, (int)Reported("Level_complete").Single()["enemies_killed"]!);
    }

    /// <summary>
    /// The loss of a teammate is reported with the same reason as the player's own death; the
    /// hostage has a separate one.
    /// </summary>
    [IsolatedTheory]
    [InlineData("player", LoseLevelReasonType.player_died)]
    [InlineData("mate", LoseLevelReasonType.player_died)]
    [InlineData("hostage", LoseLevelReasonType.hostage_died)]
    public void ADeathOnTheGoodSideLosesEvenInTheFrameOfAnother(string victim, LoseLevelReasonType reason)
    {
        Play(Crowd);
        // No frame runs between the two hits, so the guard's death must not hide the one that
        // loses the level.
        Hit(Unit("guard"));
        Hit(victim == "player" ? Player : Unit(victim));

        AwaitEnd(DEFEAT);
        Host.Run(0.5f);
        Assert.Equal((reason, PlayerState.DEFEAT), (Level.LoseLevelReasonType, Player.CurrentState));
        Assert.True(UI.IsShowed<LoseWindow>());
        Assert.Single(Reported("Level_lose"));
    }

    [IsolatedFact]
    public void AKidnapperCanBeShotPastHisHostage()
    {
        Play("stages: [{ from: ranger_rocks, units: [{ role: kidnapper, at: ranger_porch }] }]");
        // A hostage's death ends a level in defeat, so Won also means that the bot spared him.
        Assert.Equal(Outcome.Won, new Marksman(Host).Play());
    }

    [IsolatedFact]
    public void ACarrierWhoGetsAwayLoses()
    {
        Play("""
            type: case
            accessory: map
            stages: [{ from: sawmill_ridge, units: [{ role: carrier, path: [sawmill_door, sawmill_yard] }] }]
            """);

        // Nobody shoots the carrier; he reaches the end of his path and the level is lost with its
        // target alive.
        AwaitEnd(DEFEAT, 15f);
        Assert.Equal(LoseLevelReasonType.targets_not_destroyed, Level.LoseLevelReasonType);
    }

    [IsolatedFact]
    public void ATeammateWinsByFinishingHisScript()
    {
        Play(Crowd);
        Hit(Unit("guard"));
        // This stops half a second short of the teammate's 4 s wait. The victory must then come
        // within 5 s of the kill, so the delay that follows a last kill is not added to the
        // script.
        Host.Run(3.5f);
        Assert.False(Level.IsEnded);
        AwaitEnd(VICTORY, 1.5f);
    }

    [IsolatedFact]
    public void ATeammateCanStillBeLostAfterTheLastStageAndAReviveThenWins()
    {
        Play(Crowd);
        Hit(Unit("guard"));
        // The last enemy is dead and the teammate is halfway through his wait, so the level must
        // still be open to a defeat.
        Host.Run(2f);
        Hit(Unit("mate"));
        AwaitEnd(DEFEAT);

        Host.Run(1f);
        Controller.RevivePlayerAndContinueLevel();
        AwaitEnd(VICTORY);
    }

    [IsolatedFact]
    public void AReviveWinsALevelThatWasLostAfterItsLastGoal()
    {
        Play("stages: [{ from: sawmill_ridge, units: [{ name: guard, at: sawmill_gate }] }]");
        Hit(Unit("guard"));
        Hit(Player);
        // Four seconds are longer than the delay of a victory, so the guard's death must not turn
        // the defeat into a win later.
        Host.Run(4f);
        Assert.Equal(DEFEAT, Level.Result);

        // No goal is left after the revive, so the level must end by itself without another kill.
        Controller.RevivePlayerAndContinueLevel();
        AwaitEnd(VICTORY);
    }

    [IsolatedFact]
    public void AReviveResumesTheInterruptedStageAndTheLevelCanBeWonByShooting()
    {
        Play(TwoStages);
        Hit(Unit("first"));
        Hit(Unit("other"));
        AwaitStage(1);
        // Kept to show that a revive goes on in the same level root, where a reload would build a
        // new one.
        var attempt = Root;
        Hit(Player);
        Host.Run(3f);

        Controller.RevivePlayerAndContinueLevel();
        Host.Run(1f);
        Assert.Equal((attempt, 1, true), (Root, StageIndex, Player.Health.IsFull));
        Assert.False(UI.IsShowed<LoseWindow>());
        Assert.Equal(Outcome.Won, new Marksman(Host).Play());

        // Nothing is measured after the defeat, but the stage that it cut short is reported once, with the win.
        Assert.Equal([0, 1], Reported("Level_stage_progress").Select(stage => (int)stage["stage_index"]!));
        Assert.Equal((1, 1), (Reported("Level_lose").Count, Reported("Level_complete").Count));
    }

    [IsolatedFact]
    public void ARestartBeginsAfreshAndNoVictoryOfTheOldAttemptComesDue()
    {
        Play(TwoStages);
        var attempt = Root;
        // With all three hit at once a victory is pending, and the reload comes one second into
        // its delay. The 3 s run below would let it come due if it outlived the old attempt.
        Array.ForEach(["first", "other", "second"], name => Hit(Unit(name)));
        Host.Run(1f);

        Controller.ReloadLevel();
        AwaitStage(0);
        Host.Run(3f);
        Assert.True(attempt.IsDestroyed && Unit("first").IsAlive);
        Assert.Equal(NONE, Level.Result);

        Hit(Player);
        // The window is looked up inside the callback and may be null, because it need not be open
        // yet when Tap is called.
        Tap(() => UI.GetWindow<LoseWindow>()?._restartButton);
        AwaitStage(0);
        Assert.Equal(Outcome.Won, new Marksman(Host).Play());
    }

    [IsolatedFact]
    public void TearingDownANecessaryObjectDoesNotWinTheNextAttempt()
    {
        Play("""
            stages:
              - from: sawmill_ridge
                units: [{ name: guard, at: sawmill_door }]
                objects: [{ kind: barrel, at: sawmill_gate, necessary: true }]
            """);
        // The barrel is left standing, so the level stays open. The reload then destroys the
        // barrel, and that must not count as its goal being met.
        Hit(Unit("guard"));
        Host.Run(1f);

        Controller.ReloadLevel();
        Host.Run(8f);
        Assert.Equal(NONE, Level.Result);
    }

    [IsolatedFact]
    public void ASkipAdvancesWithoutCountingAsAWin()
    {
        Play(TwoStages);
        // The wait is set up before the skip; were it set up later, a completion event sent during
        // the skip would go unnoticed.
        var counted = CoroutineTool.RunWaitConditionalEvent<TaskProgressEvent>(task => task.TaskId == "Task_LevelComplete");
        Hit(Player);
        Host.Run(2f);

        Controller.SkipAfterLose();
        AwaitStage(0);
        // Progress moves to 2 and the level with ID 3 starts, but no completion is counted for the
        // tasks.
        Assert.Equal((2, 3u, false), (Save.Progress.CompletedLevels, Level.Data.ID, counted.IsFinished));
    }

    [IsolatedFact]
    public void ASkippedLevelEndsWithoutAWindowAndLeavesThePlayerAsHeWas()
    {
        Play(TwoStages);
        // Taken before the skip, so the test does not depend on which state the player happens to
        // be in.
        var state = Player.CurrentState;
        Level.Skip();
        Host.Run(1f);

        Assert.Equal((SKIP, true, state), (Level.Result, Level.IsEnded, Player.CurrentState));
        Assert.False(UI.IsShowed<LoseWindow>() || UI.IsShowed<WinWindow>() || UI.IsShowed<PlayerWindow>());
        Assert.Empty(TakeErrors());
    }

    [IsolatedFact]
    public void ThePausePanelStopsTheGameAndLeadsToTheMenu()
    {
        Play(TwoStages);
        var pause = UI.GetWindow<LevelPauseWindow>()!;
        Tap(() => pause._pauseButton);
        Assert.Equal(0f, Time.Scale);

        Tap(() => pause._pausePanel._goShopButton);
        // The loader must be idle as well, since the current scene alone does not tell that
        // loading has ended.
        Assert.True(Host.RunUntil(() => SceneLoader.GetCurrentScene() == Orvik.Scenes.game && !SceneLoaderBase.IsLoadingLevel));
        ServiceLocator.Global.Contains<LevelRoot>(out var isRunning);
        // The time scale must be back at 1 after the pause, and no level root may stay registered
        // in the menu.
        Assert.Equal((1, 1f, false), (MainMenuGlobal.NextScreen, Time.Scale, isRunning));
        Assert.Single(Reported("level_exit"));
    }

    [IsolatedFact]
    public void ALaterStageWithoutACombatPointCanBeShot()
    {
        Play(TwoStages);
        // With its index changed to 5, no combat point answers to stage 1. The stage must still
        // begin, with shooting unlocked and its target activated.
        Root.PathHolder.playerPathPoints[1].Index = 5;
        Hit(Unit("first"));
        Hit(Unit("other"));

        AwaitStage(1);
        Assert.False(TagService.Exists<LockShootingTag>(Player.GameObject));
        Assert.True(Unit("second").IsActivated);
    }

    [IsolatedFact]
    public void ABossGivesUpAStageForHitsOrForAShareOfHisHealth()
    {
        Play("""
            type: boss
            stages:
              - from: fort_ridge
                bossHits: 1
                units: [{ name: boss, role: boss, at: fort_yard, covers: [fort_yard_left, fort_door, fort_yard_right], health: 9 }]
              - {}
              - {}
            """);
        // Nine hits use up the boss's 9 health. bossHits ends the first stage after one hit, at 8;
        // the second lasts until a third of his health is left, so five hits to 3; the last three
        // finish him.
        foreach (var (stage, hits) in (ReadOnlySpan<(int, int)>)[(0, 1), (1, 5), (2, 3)])
        {
            for (var hit = 0; hit < hits; hit++)
            {
                Host.Run(1.5f);
                // Checked before each hit, so a stage given up one hit too early or too late fails
                // here.
                Assert.Equal((stage, true), (StageIndex, Level.HasOpenGoals));
                Player.SetState(PlayerState.REVIVE);
                Hit(Unit("boss"));
            }
        }

        AwaitEnd(VICTORY);
    }

    [IsolatedFact]
    public void ALevelThatFailsToStartLeavesNothingInTheWayOfTheNext()
    {
        Play(TwoStages);
        var good = GameContext.Instance.CurrentConfLevel;
        // The prefab path leads nowhere, so the reload fails while starting. The error is logged
        // rather than thrown, and the good level must start normally afterwards.
        GameContext.Instance.CurrentConfLevel = new ConfLevel { prefabPath = "Levels/missing" };
        Controller.ReloadLevel();
        Assert.Contains(TakeErrors(), error => error.Contains("[LevelStarter] StartLevel aborted by Exception"));

        GameContext.Instance.CurrentConfLevel = good;
        Controller.ReloadLevel();
        AwaitStage(0);
    }
}
