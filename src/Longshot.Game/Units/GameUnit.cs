namespace Veltrane.Quarn;

/// <summary>A character of a level: it has health, takes hits, holds weapons, walks and wears an outline.</summary>
public abstract class GameUnit : Component, IDamageable, IDamageConsumer
{
    private const float ArrivalMetres = 0.2f;
    private const float OverPointMetres = 0.01f;
    private const float StoppedSpeed = 0.2f;
    private const float NearlyThereMetres = 1f;
    private const float ShortestWalkMetres = 0.0001f;

    [Wired] internal UnitObject unitObject = null!;
    [Wired] internal NavAgent navMeshAgent = null!;
    [Wired] internal NavObstacle navMeshObstacle = null!;
    [Wired(Optional = true)] internal RaySensor? _sensor;
    [Wired(Optional = true)] internal Renderer? _renderer;

    private Health _health;
    private HealthView _healthView;

    public UnitObject UnitObject => unitObject;

    public RaySensor? Sensor => _sensor;

    public Renderer? Renderer => _renderer;

    public ref Health Health => ref _health;

    public ref HealthView HealthView => ref _healthView;

    /// <summary>Missing until the unit is initialised, and for good on one that is unarmed.</summary>
    public UnitWeaponController WeaponController { get; protected set; } = null!;

    public Progressable MoveToPointProgressable { get; private set; } = null!;

    public IDamageResolver DamageResolver { get; private set; } = null!;

    public HighlightController HighlightController { get; private set; } = null!;

    /// <summary>Set by every hit. Enemies clear it at the end of the next frame, the player when it has reacted.</summary>
    public bool Damaged { get; set; }

    /// <summary>The last hit taken while alive.</summary>
    public DamageData DamageData { get; private set; }

    /// <summary>The hit that killed.</summary>
    public DamageData LastDamageData { get; private set; }

    public bool IsAlive => _health.IsAlive;

    public bool IsHostile => Party.IsMatch(EnumParty.GROUP_BAD, unitObject.Party);

    public bool IsEvil => Party.IsEvil(unitObject.Party);

    public GameObject Consumer => GameObject;

    public HitReactionHelper HitReactionHelper => ModelController.HitReactionHelper;

    public abstract bool IsVisible { get; }

    public abstract bool IsActivated { get; }

    public abstract ModelControllerBase ModelController { get; }

    public void BaseInit()
    {
        DamageResolver = new UnitDamageResolver(this);
        MoveToPointProgressable = new Progressable(0f, 0f);
        HighlightController = new HighlightController(unitObject.GameObject.AddComponent<Outline>());
    }

    public void FastSetWeapon(string alias) => WeaponController.SetWeapon(alias);

    /// <summary>A unit either walks, or stands in the way of those who do.</summary>
    public void ActivateNavMeshAgent(bool on) => (navMeshObstacle.Enabled, navMeshAgent.Enabled) = (!on, on);

    public void ConsumeDamage(DamageData data)
    {
        if (!IsAlive)
        {
            return;
        }

        (DamageData, Damaged) = (data, true);
        _health.Current -= data.Amount;
        if (!IsAlive)
        {
            LastDamageData = data;
            unitObject.Die();
        }

        EventBus.Fire(new UnitReceiveDamageEvent(this, data));
    }

    /// <summary>Walks on to the point and tags it as reached. Off walkable ground it ends at once, and tags nothing.</summary>
    public IEnumerator MoveToPoint(GameObject unit, GameObject point, float speed)
    {
        if (!CanWalk())
        {
            yield break;
        }

        var (body, target) = (unit.Transform, point.Transform.Position);
        SetOff(target, speed);
        while (Vector3.Distance(body.Position, target) > ArrivalMetres)
        {
            yield return null;
            if (Vector3.Abs(body.Position - target) is { X: < OverPointMetres, Z: < OverPointMetres })
            {
                break;
            }
        }

        yield return Wait.Until(() => navMeshAgent.Velocity.Length() <= StoppedSpeed);
        body.Position = target with { Y = body.Position.Y };
        TagService.Ensure<IsReachedTag>(point);
        yield return null;
    }

    /// <summary>Reports the metres walked in <see cref="MoveToPointProgressable"/>, and ends as the agent begins its last stride.</summary>
    public IEnumerator MoveToPointWithProgressable(GameObject unit, GameObject point, float speed)
    {
        if (!CanWalk())
        {
            yield break;
        }

        var target = point.Transform.Position;
        var total = navMeshAgent.CalculatePath(target) is { Status: NavPathStatus.Complete, Corners.Count: >= 2 } path
            ? path.Length
            : Vector3.Distance(navMeshAgent.Transform.Position, target);
        total = total <= float.Epsilon ? ShortestWalkMetres : total;
        MoveToPointProgressable.SetTargetProgress(total);
        SetOff(target, speed);
        while (navMeshAgent.PathStatus != NavPathStatus.Invalid)
        {
            var left = navMeshAgent.HasPath ? navMeshAgent.RemainingDistance : Vector3.Distance(unit.Transform.Position, target);
            if (left <= NearlyThereMetres)
            {
                MoveToPointProgressable.Progress = total;
                break;
            }

            MoveToPointProgressable.Progress = Math.Clamp(total - left, 0f, total);
            yield return null;
        }

        TagService.Ensure<IsReachedTag>(point);
        yield return null;
    }

    private bool CanWalk() => navMeshAgent.Exists() && navMeshAgent.IsOnMesh;

    private void SetOff(Vector3 target, float speed)
    {
        navMeshAgent.Speed = speed;
        navMeshAgent.SetDestination(target);
    }
}
