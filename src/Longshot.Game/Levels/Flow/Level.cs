/*
 * Runs a campaign level as coroutines on the service's dispatcher. The first Start builds the
 * level root and stage runner, then Logic waits for loading in Prepare and enters Body. Body races
 * the stages against the end of the level, while deaths and completed tasks from the event bus set
 * the result on the base level. Finish then puts the player into the matching state. A later
 * Start, made once a result exists, revives the player and runs Body again.
 */
namespace Game.Scripts.LevelLogic;

/// <summary>The course of a campaign level: its stages, raced against whatever ends it early. A revive runs that race again.</summary>
public sealed class Level(CurrentLevelService currentLevelService) : ILevelLogic, IEventActionListener
{
    private readonly ConfLevel _confLevel = currentLevelService.ConfLevel;
    private readonly BaseLevel _baseLevel = currentLevelService.Level;
    private readonly ICoroutineDispatcher _coroutinesDispatcher = currentLevelService.CoroutinesDispatcher;
    /// <summary>
    /// Unset until the first Start, and so is Player, which reads it.
    /// </summary>
    private LevelRoot _levelRoot = null!;

    public LevelStageRunner? LevelStageRunner { get; private set; }

    public int CurrentStageIndex => LevelStageRunner?.CurrentStageIndex ?? 0;

    private PlayerUnit Player => _levelRoot.PlayerUnit;

    private bool IsNight => _confLevel.levelType == EnumLevelType.THERMAL;

    public void Start()
    {
        // A result is already there only if the level has ended before, so this call is a revive
        // and must not build a second level root.
        if (_baseLevel.Result != EnumLevelResult.NONE)
        {
            RevivePlayerAndContinueGame();
            return;
        }

        _levelRoot = Assets.Create<LevelRoot>(_confLevel.prefabPath, _baseLevel.Transform);
        if (IsNight)
        {
            TagService.Ensure<IsNightTag>(_baseLevel.GameObject);
        }

        // The stages belong to the root just created, so the root has to come first.
        LevelStageRunner = new LevelStageRunner(_levelRoot.LevelStageController.Stages, _coroutinesDispatcher);
        _baseLevel.Data = new LevelData(_confLevel);
        _baseLevel.Init();
        _coroutinesDispatcher.RunCoroutine(Logic());
    }

    public void Deactivate()
    {
        // Takes back the night tag that Start set and turns the camera's night mode off, so
        // neither carries over to the next level.
        if (IsNight)
        {
            CameraManager.SetNightModeValue(false);
            TagService.Del<IsNightTag>(_baseLevel.GameObject);
        }

        Sound.Stop(_confLevel.music);
        _coroutinesDispatcher.Dispose();
    }

    private void RevivePlayerAndContinueGame()
    {
        // That state restores his health.
        Player.SetState(PlayerState.REVIVE);
        // Clears what is left of the ended run before a new race begins. The dispatcher is used
        // again after Dispose, here and in Body.
        _coroutinesDispatcher.Dispose();

        // The stage that was cut short stands again as it began, so that the level can end once more: a carrier who got away
        // walks his path anew.
        LevelStageRunner!.Rewind();
        // Body and not Logic: the start camera and the music belong to the first run.
        _coroutinesDispatcher.RunCoroutine(Body());
    }

    private IEnumerator Logic()
    {
        yield return _coroutinesDispatcher.RunCoroutine(Prepare());
        yield return _coroutinesDispatcher.RunCoroutine(Body());
    }

    private IEnumerator Prepare()
    {
        // The player has no weapon at first; the start camera waits until he holds one, and the
        // music also waits for loading to end.
        yield return Wait.While(() => Player.GetCurrentWeaponType == EnumItemType.NONE);
        CameraManager.Activate(EnumCameraType.START);
        yield return Wait.While(() => SceneLoaderBase.IsLoadingLevel);
        Sound.PlayMusic(_confLevel.music);
        yield return null;
    }

    private IEnumerator Body()
    {
        // Runs for the first attempt and for each revive, so whatever it sets up has to be undone
        // before it runs again.
        _baseLevel.Play();

        // Standing subscriptions, so that no death is missed when several come in one frame.
        EventBus.Subscribe<UnitDiedEvent>(this, OnUnitDied);
        EventBus.Subscribe<UnitTaskCompletedEvent>(this, OnTaskCompleted);
        // Goes on when either routine finishes: the stages are through, or the level has ended.
        // The callback drops both subscriptions, so a Body started by a revive does not handle one
        // death twice.
        yield return _coroutinesDispatcher.RunAndWaitFirst([StagesLifeCycle(), WaitLevelEnd()], () => EventBus.UnsubscribeAllActions(this));

        // Stops the loser of the race, such as stages still running after a defeat.
        _coroutinesDispatcher.Dispose();
        yield return _coroutinesDispatcher.RunCoroutine(Finish());
    }

    private IEnumerator StagesLifeCycle()
    {
        // Holds the stages back until the player is ready, also after a revive.
        yield return Wait.Until(() => Player.CurrentState == PlayerState.IDLE);
        yield return _coroutinesDispatcher.RunCoroutine(LevelStageRunner!.RunStages());

        // A teammate may still be on his way, and the level can be lost until he is there.
        yield return Wait.While(() => _baseLevel.HasOpenGoals);
    }

    private IEnumerator WaitLevelEnd()
    {
        yield return Wait.Until(() => _baseLevel.IsEnded);
        // Gives the frame in which the level ended time to finish before the race is decided.
        yield return null;
    }

    private IEnumerator Finish()
    {
        // Needed when the stages win the race: they can be through before a result is set. After
        // WaitLevelEnd has won, this passes at once.
        yield return Wait.Until(() => _baseLevel.IsEnded);
        switch (_baseLevel.Result)
        {
            case EnumLevelResult.DEFEAT:
                Player.SetState(PlayerState.DEFEAT);
                break;
            case EnumLevelResult.VICTORY:
                Player.SetState(PlayerState.VICTORY);
                break;
            case EnumLevelResult.NONE:
                EngineLog.Error("Level Result is NONE");
                break;
        }
    }

    /// <summary>
    /// A dead player or friend loses the level as player_died, and a dead neutral as hostage_died.
    /// Other deaths, such as those of enemies, decide nothing here.
    /// </summary>
    private void OnUnitDied(UnitDiedEvent death)
    {
        switch (death.Unit.UnitObject.Party)
        {
            case EnumParty.PLAYER or EnumParty.FRIEND:
                _baseLevel.Lose(LoseLevelReasonType.player_died);
                break;
            case EnumParty.NEUTRAL:
                _baseLevel.Lose(LoseLevelReasonType.hostage_died);
                break;
        }
    }

    /// <summary>
    /// The same event means opposite things by party: a friend who completes his task wins the
    /// level, an enemy who completes his loses it.
    /// </summary>
    private void OnTaskCompleted(UnitTaskCompletedEvent task)
    {
        switch (task.GameUnit.UnitObject.Party)
        {
            case EnumParty.FRIEND:
                _baseLevel.Victory();
                break;
            case EnumParty.GROUP_BAD:
                _baseLevel.Lose(LoseLevelReasonType.targets_not_destroyed);
                break;
        }
    }
}
