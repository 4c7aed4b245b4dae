/*
 * Runs one mission from creating its level to the exit camera. Start hands over to Mission, which
 * prepares the level, creates the stages and runs Fight; there the stages race against a watch on
 * the level's result, and Finish then acts on that result. A Start after a result goes through
 * Revive instead, which enters Fight again with the same stages. The static methods serve the
 * waves: IncreaceWaveIndex opens a wave and loads its difficulty, CREATE_ENEMY uses that
 * difficulty, and OnWaveComplete reports the end, so they need that order and a confLevel already
 * set by Start.
 */
namespace Game.Scripts.LevelLogic;

/// <summary>A wave defence with one family of weapons. Its statics assume that one mission runs at a time.</summary>
public sealed partial class SpecialOperationLevel : ILevelLogic, IEventActionListener
{
    /// <summary>
    /// In force from ShowGoal until Finish or Deactivate sets the multiplier back to 1.
    /// </summary>
    private const float BonusMultiplier = 0.25f;
    private const float ExitCameraDelaySeconds = 0.4f;

    private static ConfSpecialOperationLevel confLevel = null!;
    /// <summary>
    /// Stays null until the first IncreaceWaveIndex, so no enemy can be created before a wave is
    /// opened.
    /// </summary>
    private static ConfLevelDifficulty _confLevelDifficulty = null!;
    /// <summary>
    /// Counts across all stages, not within one. Prepare sets it to 0 and each wave adds 1 before
    /// it is used, so the first wave is number 1.
    /// </summary>
    private static int _currentWaveIndex = -1;
    private static int _wavesCount;

    private ICoroutineDispatcher? _dispatcher;
    private BaseLevel _baseLevel = null!;

    public List<ILevelStage> Stages { get; private set; } = [];

    public SpecialOperationsStageRunner LevelStageRunner { get; } = new();

    public int CurrentStageIndex => LevelStageRunner.CurrentStageIndex;

    private static LevelRoot Root => ServiceLocator.Global.GetTyped<LevelRoot>();

    private static Session Session => GameContext.Instance.Session;

    public static void IncreaceWaveIndex()
    {
        _currentWaveIndex++;
        // Assault operations, like any type not named here, take the RIFLE statistics.
        var family = confLevel.OperationType switch
        {
            SpecialOperationType.Pistol => EnumWeaponType.PISTOL,
            SpecialOperationType.SniperRiffle => EnumWeaponType.SNIPER_RIFLE,
            _ => EnumWeaponType.RIFLE,
        };
        _confLevelDifficulty = GameContext.Instance.DifficultyProgression.GetMissionWaveStats(_currentWaveIndex, family);
        UI.GetOrCreate<OperationWindow>().SetProgressText($"{_currentWaveIndex}/{_wavesCount}");
        EventBus.Fire(new LevelStageActivatedEvent(_currentWaveIndex));
    }

    public static void OnWaveComplete() => EventBus.Fire(new LevelStageEndedEvent(_currentWaveIndex));

    /// <summary>
    /// The two numbers pick objects of the level by name: (7, 13) puts the enemy at "Spawn7" and
    /// gives it "ShootPoint13" as combat point, so the level's prefab must contain both.
    /// </summary>
    public static EnemyUnit CREATE_ENEMY(SpecialOperationWaveEnemyData enemyData)
    {
        var root = Root;
        var enemy = Assets.Create<EnemyUnit>(confLevel.EnemyView, root.Transform);
        enemy.Transform.Position = root.Transform.FindDeep($"Spawn{enemyData.Position}")!.Position;
        enemy.UnitObject.SetCombatPoint(root.Transform.FindDeep($"ShootPoint{enemyData.ShootPoint}")!);
        enemy.UnitObject.SetWeaponAlias(confLevel.ConfEnemyWeapon);
        root.UnitEntityCreator.InitializeEnemy(enemy);
        // A unit with MaxHp 100 in a wave with hpMult 1.5 gets 150. The active tag follows only
        // when position, weapon and health are set.
        var health = Configs.Get<ConfProtoUnit>(confLevel.ConfEnemy).MaxHp * _confLevelDifficulty.hpMult;
        enemy.Health = new Health(health, health);
        TagService.Ensure<IsActiveTag>(enemy.GameObject);
        return enemy;
    }

    public void Start()
    {
        // A dispatcher together with a result means that this mission has already been fought to
        // an end, so the player is revived in the existing level. While the result is still NONE,
        // everything is set up from the beginning.
        if (_dispatcher is not null && _baseLevel.Result != EnumLevelResult.NONE)
        {
            Revive(_dispatcher);
            return;
        }

        var service = ServiceLocator.Global.GetTyped<CurrentLevelService>();
        confLevel = (ConfSpecialOperationLevel)service.ConfLevel;
        _dispatcher = service.CoroutinesDispatcher;
        _baseLevel = service.Level;
        _dispatcher.RunCoroutine(Mission(_dispatcher));
    }

    public void Deactivate()
    {
        if (_dispatcher is null)
        {
            return;
        }

        Sound.Stop(confLevel.Music);
        _dispatcher.Dispose();

        // A mission left through the pause panel never reaches its finish.
        Session.SetBonusMultiplier(1f);
    }

    private static IEnumerator Prepare(Transform level, ICoroutineDispatcher dispatcher)
    {
        var root = Assets.Create<LevelRoot>(confLevel.prefabPath, level);
        // The field is static and still holds the last wave of an earlier mission.
        _currentWaveIndex = 0;
        yield return null;

        var player = root.PlayerUnit;
        TagService.Ensure<OperationTag>(root.GameObject);
        TagService.Ensure<IsActiveTag>(player.GameObject);
        // The tag stays on until the weapon change has run to its end; only then is the player
        // waited for in IDLE and the goal shown.
        TagService.Ensure<LockBrainTag>(player.GameObject);
        yield return null;
        yield return null;

        yield return dispatcher.RunCoroutine(player.ChangeWeapon(confLevel.PlayerWeaponType));
        TagService.Del<LockBrainTag>(player.GameObject);
        yield return Idle(player);

        ShowGoal();
    }

    /// <summary>
    /// Shared by a fresh mission and a revive. The revive needs all of it again, because Finish has
    /// closed the window and reset the multiplier.
    /// </summary>
    private static void ShowGoal()
    {
        Session.SetBonusMultiplier(BonusMultiplier);
        var window = UI.GetOrCreate<OperationWindow>();
        var header = LocalizationHelper.GetTranslationOrTerm(confLevel.WindowHeaderTerm);
        window.InitGoalView(header, "DestroyEnemyWaves", "UI/Icons/icon_stages");
        window.Show();
    }

    private static IEnumerator PlayMusic()
    {
        yield return Wait.While(() => SceneLoaderBase.IsLoadingLevel);
        Sound.PlayMusic(confLevel.Music);
    }

    private static IWait Idle(PlayerUnit player) => Wait.Until(() => player.CurrentState == PlayerState.IDLE);

    private IEnumerator Mission(ICoroutineDispatcher dispatcher)
    {
        yield return dispatcher.RunCoroutine(Prepare(_baseLevel.Transform, dispatcher));
        _baseLevel.Data = new LevelData(confLevel);
        _baseLevel.Init();
        CameraManager.Activate(EnumCameraType.START);
        // Not waited for, so the mission goes on while the music holds back until loading is over.
        dispatcher.RunCoroutine(PlayMusic());
        var stages = SpecialOperationLevelStageFactory.Create(confLevel.OperationType, dispatcher);
        // The total behind the slash in the progress text. The pistol operation has 2 + 2 + 3 + 2
        // + 2 = 11 waves, so its first wave reads "1/11". It must be known before Fight opens a
        // wave.
        _wavesCount = stages.Sum(stage => stage.OperationWaveEnemyData.Count);
        Stages = [.. stages];
        yield return dispatcher.RunCoroutine(Fight(dispatcher));
    }

    /// <summary>The player stands up again at the wave that he fell in, which begins again with those of its enemies still alive.</summary>
    private void Revive(ICoroutineDispatcher dispatcher)
    {
        Root.PlayerUnit.SetState(PlayerState.REVIVE);
        // The same dispatcher runs the new Fight below, so this has to come before that call, not
        // after it.
        dispatcher.Dispose();
        var stages = Stages.OfType<SpecialOperationStage>().ToList();
        stages.ForEach(stage => stage.Rewind());
        // With 3 waves done the index becomes 3, and the next IncreaceWaveIndex raises it to 4,
        // the wave to be fought again.
        _currentWaveIndex = stages.Sum(stage => stage.WavesDone);
        ShowGoal();
        CameraManager.Activate(EnumCameraType.START);
        dispatcher.RunCoroutine(Fight(dispatcher));
    }

    private IEnumerator Fight(ICoroutineDispatcher dispatcher)
    {
        // A standing subscription, so that the player's death is heard even in the same frame as another.
        EventBus.Subscribe<UnitDiedEvent>(this, OnUnitDied);
        // Body ends with a victory, while WatchEnd ends on any result, so a defeat need not wait
        // for the remaining stages. The callback drops the subscription, which a revive makes
        // anew.
        yield return dispatcher.RunAndWaitFirst([Body(dispatcher), WatchEnd()], () => EventBus.UnsubscribeAllActions(this));
        yield return dispatcher.RunCoroutine(Finish());
    }

    private IEnumerator Body(ICoroutineDispatcher dispatcher)
    {
        // After a revive the player is still in REVIVE here, and no stage runs until he is back in
        // IDLE.
        yield return Idle(Root.PlayerUnit);
        yield return dispatcher.RunCoroutine(LevelStageRunner.RunStages(Stages, dispatcher));
        _baseLevel.Victory();
    }

    private IEnumerator WatchEnd()
    {
        _baseLevel.Play();
        yield return Wait.Until(() => _baseLevel.IsEnded);
        yield return null;
    }

    /// <summary>
    /// Deaths of other parties also arrive here and are passed over; only the player's decides the
    /// level.
    /// </summary>
    private void OnUnitDied(UnitDiedEvent death)
    {
        if (death.Unit.UnitObject.Party == EnumParty.PLAYER)
        {
            _baseLevel.Lose(LoseLevelReasonType.player_died);
        }
    }

    /// <summary>
    /// Reads the result, so it may run only after the race in Fight. The window and the multiplier
    /// are dealt with at once, whereas the exit camera and the clearing of the session wait for the
    /// delay.
    /// </summary>
    private IEnumerator Finish()
    {
        switch (_baseLevel.Result)
        {
            case EnumLevelResult.VICTORY:
                Root.PlayerUnit.SetState(PlayerState.VICTORY);
                break;
            case EnumLevelResult.DEFEAT:
                Root.PlayerUnit.SetState(PlayerState.DEFEAT);
                break;
            case EnumLevelResult.NONE:
                Log.Error("Level Result is NONE");
                yield break;
        }

        UI.Close<OperationWindow>();
        Session.SetBonusMultiplier(1f);
        yield return Wait.Seconds(ExitCameraDelaySeconds);
        CameraManager.Activate(EnumCameraType.EXIT);
        Session.ClearSession();
    }
}
