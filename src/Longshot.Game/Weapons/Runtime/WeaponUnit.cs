namespace Game.Scripts.Weapons;

/// <summary>Joins a weapon's object, its record, its counters and its state machine. It starts with a full clip.</summary>
public sealed class WeaponUnit(Weapon weapon, ProtoWeapon proto, bool isPlayerOwner) : IWeaponUnit
{
    private readonly bool _isPlayerOwner = isPlayerOwner;
    private IWeaponMainScript _iWeaponMainScript = null!;
    private StateMachine<WeaponState> _stateMachine = null!;

    public event Action? OnShoot;

    public Weapon Weapon { get; } = weapon;

    public ProtoWeapon ProtoWeapon { get; } = proto;

    public FireRateProgress FireRateProgress { get; } = new();

    public ReloadingProgress ReloadingProgress { get; } = new();

    public WeaponUIIndicators WeaponUIIndicators { get; } = new();

    public WeaponClip WeaponClip { get; } = new(proto.Capacity, proto.Capacity);

    public WeaponState CurrentState => _stateMachine.CurrentState;

    /// <summary>An offset across the ray, for a direction of length <see cref="Shots.DirectionLength"/>.</summary>
    public static Vector3 RANDOM_WEAPON_SCATTER(Transform rayPoint, float maxScatter) =>
        rayPoint.Right * Rng.Range(-maxScatter, maxScatter) + rayPoint.Up * Rng.Range(-maxScatter, maxScatter);

    public void SetLogic(IWeaponMainScript mainScript) => _iWeaponMainScript = mainScript;

    public void SetStateMachine(StateMachine<WeaponState> machine) => _stateMachine = machine;

    public void SetState(WeaponState state) => _stateMachine.ChangeState(state);

    public void Activate()
    {
        Weapon.GameObject.SetActive(true);
        if (_isPlayerOwner)
        {
            WeaponUIIndicators.SetView(UI.GetOrCreate<PlayerWindow>().Ammo);
            WeaponUIIndicators.SetPreview(ProtoWeapon.weaponUiIndicator);
            WeaponUIIndicators.Init(ProtoWeapon.Capacity);
        }

        _iWeaponMainScript.Play();
    }

    public void Deactivate()
    {
        Weapon.GameObject.SetActive(false);
        _iWeaponMainScript.Stop();
    }

    public float GetWeaponUpgradeDelta(EnumStatType statType) =>
        ConfItemStats.TryGetStat(ProtoWeapon.upgradesDelta, statType, out var delta) ? delta.value : 0f;

    public void SetFireRate(float interval) => FireRateProgress.SetFireRate(interval);

    /// <summary>Never ends. Every wait for the fire interval relies on it.</summary>
    public IEnumerator UpdateFireRate(bool useUnscaledDT)
    {
        while (true)
        {
            FireRateProgress.ChangeProgress(useUnscaledDT ? Time.UnscaledDeltaTime : Time.DeltaTime);
            yield return null;
        }
    }

    /// <summary>Lasts at least a frame, so that a firing loop with an interval of 0 can't hang the game.</summary>
    public IEnumerator SetAndWaitFireRate(float interval)
    {
        SetFireRate(interval);
        do
        {
            yield return null;
        }
        while (!FireRateProgress.IsCompleted);
    }

    public void Shoot() => OnShoot?.Invoke();
}
