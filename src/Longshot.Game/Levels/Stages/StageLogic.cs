/*
 * Plays one stage as a queue of coroutines, Prepare, Body and Finish, and drops each only when it
 * has run to its end. LevelStageRunner runs Logic, which works on the head of the queue, so a new
 * call after an interruption takes up the part that was cut short. Prepare walks the player to his
 * combat point and announces the stage, Body activates its objects and waits for the goals, and
 * Finish locks shooting and clears the stage away. Rewind reads the queue's length to tell whether
 * the fight is over.
 */
namespace Game.Scripts.LevelLogic;

/// <summary>
/// One stage in three parts: the walk there, the fight, and the pause after it. A part that the level's end interrupts runs again
/// from its beginning after a revive.
/// </summary>
public sealed class StageLogic
{
    private const float CaseCardSeconds = 2.2f;
    private const float FinishRealSeconds = 0.6f;

    private readonly LevelStage levelStage;
    private readonly ICoroutineDispatcher coroutineDispatcher;
    /// <summary>
    /// Holds delegates rather than enumerators: each call gives a fresh enumerator, which is what
    /// lets a part begin again.
    /// </summary>
    private readonly List<Func<IEnumerator>> logicParts;
    private readonly StageGoalsTracker stageGoalsTracker;
    private readonly LevelRoot _levelRoot = ServiceLocator.Global.GetTyped<LevelRoot>();
    private readonly CurrentLevelService _currentLevelService = ServiceLocator.Global.GetTyped<CurrentLevelService>();

    public StageLogic(LevelStage levelStage, ICoroutineDispatcher coroutineDispatcher)
    {
        this.levelStage = levelStage;
        this.coroutineDispatcher = coroutineDispatcher;
        logicParts = [Prepare, Body, Finish];
        stageGoalsTracker = new StageGoalsTracker(levelStage.LevelStageGoals);
    }

    public int StageIndex => levelStage.Index;

    public bool IsComplete => logicParts.Count == 0;

    private PlayerUnit Player => _levelRoot.PlayerUnit;

    private LevelStageObjectsHolder Holder => _levelRoot.StageObjectsHolder;

    /// <summary>
    /// Sets back all that this stage brought, when its fight is not over: a revive then plays the interrupted part with them as it
    /// began. The dead and the wrecked stay as they are, and so do the goals that count them.
    /// </summary>
    public void Rewind()
    {
        // The finish is all that is left once the fight is over.
        if (logicParts.Count < 2)
        {
            return;
        }

        // Union drops duplicates, so an object found in both sources is rewound once.
        var members = Holder.GetMany<IRewindable>(StageIndex, false).Union(levelStage.StageObjectsController.GetMany<IRewindable>());
        foreach (var member in members)
        {
            member.Rewind();
        }
    }

    public IEnumerator Logic()
    {
        while (!IsComplete)
        {
            yield return coroutineDispatcher.RunCoroutine(logicParts[0]());
            // Reached only after the part has ended. Removing it any earlier would make a revive
            // skip the interrupted part.
            logicParts.RemoveAt(0);
        }
    }

    public IEnumerator Prepare()
    {
        EventBus.Fire(new CharacterStartMoveToStageEvent(StageIndex));
        TagService.Ensure<IsActiveTag>(Player.GameObject);
        // GetPathPoint clamps the index, so a stage past the last point uses that last one. Null
        // means that no point carries the clamped index, and the stage then starts without a walk.
        if (_levelRoot.PathHolder.GetPathPoint(StageIndex) is { } point)
        {
            TagService.Ensure<LockBrainTag>(Player.GameObject);
            var hasTrack = _levelRoot.LevelPathCameraController?.SetCurrentPathByStage(StageIndex) ?? false;
            // Only the first stage has an opening to wait for; the others yield null here.
            yield return StageIndex == 0 ? OpenLevel(hasTrack) : null;
            yield return TakePosition(point);
        }
        else
        {
            Holder.ActivateAllEntitiesByIndex(StageIndex);
        }

        // Undoes the lock that the previous stage's Finish set.
        TagService.Del<LockShootingTag>(Player.GameObject);
        // Fired after TakePosition has removed LockBrainTag: a showcase that answers this event
        // sets the same tag on the player, and a later removal would free him in the middle of the
        // view.
        EventBus.Fire(new LevelStageActivatedEvent(StageIndex));
        yield return null;
    }

    public IEnumerator Body()
    {
        var objects = levelStage.StageObjectsController;
        var enemies = objects.GetMany<EnemyUnit>(enemy => enemy.UnitObject.Party == EnumParty.GROUP_BAD);

        // After a revive, a vehicle that is under way must not start its route again.
        foreach (var staged in objects.GetMany<StagedObject>(staged => !staged.IsActivated))
        {
            staged.Activate();
        }

        foreach (var enemy in enemies)
        {
            TagService.Ensure<IsActiveTag>(enemy.GameObject);
        }

        // Comes after the activations above, because LevelStageGoalDestroyObjects takes an object
        // without IsActiveTag for destroyed. A stage without goals passes straight on to Finish.
        yield return coroutineDispatcher.RunCoroutine(stageGoalsTracker.TrackToCompleteGoals());
    }

    public IEnumerator Finish()
    {
        TagService.Ensure<LockShootingTag>(Player.GameObject);
        yield return Wait.RealSeconds(FinishRealSeconds);
        Holder.DeactivateAllEntitiesByIndex(StageIndex);
        // Lets a reload under way run out, since setting IDLE now would overwrite the RELOADING
        // state.
        while (Player.WeaponController.CurrentState == WeaponState.RELOADING)
        {
            yield return null;
        }

        Player.WeaponController.SetWeaponState(WeaponState.IDLE);
        TagService.Ensure<IsActiveTag>(Player.GameObject);
        EventBus.Fire(new LevelStageEndedEvent(StageIndex));
        yield return null;
    }

    private IEnumerator OpenLevel(bool hasTrack)
    {
        // Cuts to the track's camera before the wait for loading, so that the level already opens
        // on it.
        if (hasTrack)
        {
            CameraManager.CameraController.SetActiveImmediate(EnumCameraType.CHANGE_SHOOT_POINT);
        }

        while (SceneLoaderBase.IsLoadingLevel)
        {
            yield return null;
        }

        if (_currentLevelService.ConfLevel.levelType == EnumLevelType.CASE)
        {
            var card = UI.Show<EnemyWithCaseTargetWindow>();
            yield return Wait.Seconds(CaseCardSeconds);
            card.Close();
        }
    }

    private IEnumerator TakePosition(PlayerPathPoint point)
    {
        UI.GetOrCreate<PlayerWindow>().SwapWeaponButton.SetInteractable(false);
        var aim = UI.GetOrCreate<AimWindow>();
        // A player who is aiming the sniper rifle must leave the aim before the walk begins; the
        // new state is set first, and then the aim is polled until it ends.
        if (aim.IsAim && Player.GetCurrentWeaponType == EnumItemType.SNIPER_RIFLE)
        {
            Player.SetState(PlayerState.MOVE_TO_COMBAT_POINT);
            yield return Wait.While(() => aim.IsAim);
        }

        if (_levelRoot.LevelPathCameraController is { } pathCamera)
        {
            // Must come before the camera starts to follow: a value left at the target by the last
            // walk normalizes to 1, which would end the follow loop before it moved the dolly.
            Player.MoveToPointProgressable.ResetProgress();
            pathCamera.PlayStagePathByProgress(Player.MoveToPointProgressable);
        }

        // The Before group comes alive as the walk starts, the After group only once the player
        // has arrived.
        Holder.ActivateEntities(StageIndex, ActivationType.Before);
        yield return Player.StartRoutine(Player.MoveToCombatPoint(point));
        Holder.ActivateEntities(StageIndex, ActivationType.After);

        Player.SetState(PlayerState.START);
        Player.WeaponController.SetWeaponState(WeaponState.AIM);
        TagService.Del<LockBrainTag>(Player.GameObject);
        UI.GetOrCreate<PlayerWindow>().SwapWeaponButton.SetInteractable(true);
    }
}
