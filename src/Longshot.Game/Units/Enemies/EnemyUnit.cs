namespace Veltrane.Quarn;

/// <summary>Any character but the player: hostile, hostage or teammate. Its role is the set of states that it is given.</summary>
public sealed class EnemyUnit : GameUnit, IRewindable
{
    private const int WarmUpFrames = 30;
    private const float HealthBarHeightMetres = 2.5f;
    private const float BossHealthBarExtraPercent = 10f;

    [Wired] internal Transform _endOfHeadPoint = null!;
    [Wired] internal EnemyModelController _enemyModelController = null!;
    internal List<EnemyPointsContainerBase> pointsContainers = [];

    private readonly List<GameObject> _pathPoints = [];
    private StateMachine<EnemyStateType>? _stateMachine;
    private EnemyLoopLogic? _loopLogic;
    private CheckVisibleState? _checkVisibleState;
    private bool _isActivated;
    private ICoroutineDispatcher? _routineDispatcher;
    private ICoroutineRunner _localRoutineRunner = null!;
    private bool _isPrevFrameHasDamage;
    private (Vector3 Position, Quaternion Rotation) _placement;
    private (bool Walks, bool Obstructs) _placedNavigation;

    /// <summary>Of a hostage: who holds it, or held it last.</summary>
    public EnemyUnit? Kidnapper { get; private set; }

    /// <summary>Of a kidnapper: whom it holds.</summary>
    public EnemyUnit? Hostage { get; private set; }

    public bool IsInitialized { get; private set; }

    /// <summary>
    /// Of a boss with a combat point for each of his stages: how many of them he has fought at and left. It outlasts a revive.
    /// </summary>
    public int CombatPointsTaken { get; set; }

    public EnemyStateType CurrentState => IsInitialized ? _stateMachine!.CurrentState : EnemyStateType.Null;

    /// <summary>He is carried by a vehicle, and never leaves his place on it.</summary>
    public bool IsMounted => GetComponentInParent<StagedObject>() is not null;

    public bool IsHasPath => _pathPoints.Count > 0;

    public IReadOnlyList<GameObject> PathPoints => _pathPoints;

    /// <summary>Runs the routines of the current state; a change of state stops them all.</summary>
    public ICoroutineDispatcher CoroutineDispatcher => _routineDispatcher!;

    public Transform EndOfHeadPoint => _endOfHeadPoint;

    public EnemyModelController EnemyModelController => _enemyModelController;

    public List<EnemyPointsContainerBase> PointsContainers
    {
        get => pointsContainers;
        set => pointsContainers = value;
    }

    public bool HasOpponents => UnitContext.Entities.GetFitUnitsCount(
        unitObject.Party, EnumQueryParty.QUERY_ENEMIES, EnumGetUnitsAliveFilter.ALIVE, EnumGetUnitsActiveFilter.ACTIVE) > 0;

    public override bool IsVisible => _checkVisibleState?.IsVisible() ?? false;

    public override bool IsActivated => _isActivated;

    public override ModelControllerBase ModelController => _enemyModelController;

    public void Initialize(IState<EnemyStateType>[] states)
    {
        _placement = (unitObject.Transform.LocalPosition, unitObject.Transform.LocalRotation);
        _placedNavigation = (navMeshAgent.Enabled, navMeshObstacle.Enabled);
        _localRoutineRunner = CoroutineTool.GetLocalCoroutineRunner(GameObject);
        _routineDispatcher = CoroutineTool.CreateCoroutineDispatcher(_localRoutineRunner);
        _stateMachine = new StateMachine<EnemyStateType>(states);
        UnitContext.Entities.RegistrationUnit(this);
        StartRoutine(Initializing());
    }

    public void Run()
    {
        SetState(EnemyStateType.Spawned);
        _loopLogic!.StartLogic();
    }

    public void SetState(EnemyStateType state) => _stateMachine!.ChangeState(state);

    /// <summary>
    /// Sets a living unit back as the level placed it: where it stood, facing as it did, its path all before it and its role to be
    /// played from the beginning, with fresh states. Its health and its wounds stay. The dead stay down. A boss past his first
    /// stage is set back as the interrupted stage found him instead.
    /// </summary>
    public void Rewind()
    {
        if (!IsInitialized || !IsAlive)
        {
            return;
        }

        // Leaving the state ends whatever it was doing: a walk, a hold on a hostage, a script.
        _stateMachine!.Leave();
        _enemyModelController.StopMove();
        unitObject.Transform.KillTweens();
        (unitObject.Transform.LocalPosition, unitObject.Transform.LocalRotation) = _placement;

        // A boss in a later stage of his stands where that stage found him: at the point of the one before.
        if (CombatPointsTaken > 0 && FindPoints<EnemyCombatPointsContainer>()?.Points is { } points)
        {
            unitObject.Transform.Position = points[Math.Min(CombatPointsTaken, points.Count) - 1].Transform.Position;
        }
        (navMeshAgent.Enabled, navMeshObstacle.Enabled) = _placedNavigation;
        _pathPoints.Clear();
        _pathPoints.AddRange(unitObject.WalkPathContainer?.Children.Select(point => point.GameObject) ?? []);
        _pathPoints.ForEach(TagService.Del<IsReachedTag>);
        _isActivated = false;
        _enemyModelController.SetSit(false);
        RemoveHealthBar();
        _stateMachine = new StateMachine<EnemyStateType>(new EnemyStatesFactory().GetStates(this));
        SetState(EnemyStateType.Spawned);
    }

    public void Activate() => _isActivated = true;

    public void DeactivateNavMesh() => navMeshAgent.Enabled = navMeshObstacle.Enabled = false;

    public void SetNavMesh()
    {
        _enemyModelController.SetNavAgent(navMeshAgent);
        navMeshAgent.Enabled = false;
    }

    public void SetSpeed(float speed) => navMeshAgent.Speed = speed;

    public void SetDestination(Vector3 position) => navMeshAgent.SetDestination(position);

    /// <summary>Stands still, in body and in animation.</summary>
    public void StopWalking()
    {
        ActivateNavMeshAgent(false);
        _enemyModelController.StopMove();
    }

    public void CreateHealthBar()
    {
        var bar = Assets.Create<StatBar>(unitObject.Proto.HpPrefab, unitObject.Transform);
        bar.Transform.LocalPosition = Vector3.Up * HealthBarHeightMetres;
        if (unitObject.Type == EnumEnemyType.BOSS)
        {
            bar.Transform.LocalScale = bar.Transform.LocalScale.AddPercent(BossHealthBarExtraPercent);
        }

        HealthView.SetView(bar, isShowed: true);
        HealthView.SetValues(Health.Current, Health.Max);
    }

    public void RemoveHealthBar() => HealthView.View?.GameObject.Destroy();

    public void ReversePointsOnPatch()
    {
        _pathPoints.Reverse();
        _pathPoints.ForEach(TagService.Del<IsReachedTag>);
    }

    public Transform? GetRandomPathPoint() => IsHasPath ? _pathPoints.RandomValue().Transform : null;

    public void SetKidnapper(EnemyUnit? kidnapper)
    {
        ReportUnless(EnumParty.NEUTRAL, "hostage");
        Kidnapper = kidnapper;
    }

    public void SetHostage(EnemyUnit? hostage)
    {
        ReportUnless(EnumParty.GROUP_BAD, "kidnapper");
        Hostage = hostage;
    }

    public IEnemyPointState GetPlayStateInPoint(IEnemyPoint point) => EnemyStateInPointFactory.GetEnemyStateInPoint(this, point);

    /// <summary>The first container of that kind, unless it is empty.</summary>
    public T? FindPoints<T>() where T : EnemyPointsContainerBase =>
        pointsContainers.OfType<T>().FirstOrDefault() is { HasPoints: true } container ? container : null;

    /// <summary>The nearest opponent that is alive and active.</summary>
    public GameUnit? FindTarget(bool checkVisible) =>
        UnitContext.Entities.FindClosestTarget(this, checkVisible, EnumGetUnitsAliveFilter.ALIVE, EnumGetUnitsActiveFilter.ACTIVE);

    /// <summary>Turns about the vertical to face a place.</summary>
    public Tween TurnTo(Vector3 place, float seconds) => Transform.TweenLookAt(place, seconds, yawOnly: true).Ease(Ease.OutQuad);

    // The flag lasts to the end of the next frame, so that every loop sees it whichever ran first.
    protected override void OnLateUpdate() =>
        (Damaged, _isPrevFrameHasDamage) = _isPrevFrameHasDamage ? (false, false) : (Damaged, Damaged);

    protected override void OnDisable()
    {
        if (_routineDispatcher is not null)
        {
            UnitContext.Entities.UnregistrationUnit(this);
            _loopLogic?.Dispose();
            _routineDispatcher.Dispose();
        }
    }

    private IEnumerator Initializing()
    {
        yield return Wait.Until(_enemyModelController.AnimatorIsInitialized);
        for (var frame = 0; frame < WarmUpFrames; frame++)
        {
            yield return null;
        }

        if (unitObject.NeedSpawnWeapon)
        {
            WeaponController = new EnemyWeaponController(this);
            WeaponController.SetWeapon(unitObject.WeaponProto);
        }

        _pathPoints.AddRange(unitObject.WalkPathContainer?.Children.Select(point => point.GameObject) ?? []);
        _loopLogic = new EnemyLoopLogic(this, _localRoutineRunner);
        _checkVisibleState = new CheckVisibleState(unitObject.Renderer!);
        IsInitialized = true;
        Run();
    }

    private void ReportUnless(EnumParty party, string role)
    {
        if (unitObject.Party != party)
        {
            EngineLog.Error($"[{nameof(EnemyUnit)}] This enemy has {unitObject.Party} party group. He is can't be {role}");
        }
    }
}
