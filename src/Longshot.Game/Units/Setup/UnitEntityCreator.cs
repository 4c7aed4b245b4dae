/*
 * On enable, sets up the listed enemies and then the player, each ready to act once its own
 * Initialize has run. Both kinds share InitializeBase, which wires the model, outline and sensor,
 * creates the health, tags the unit and runs its spawn processors. What differs is wrapped around
 * that call: enemies get their states afterwards, while the player gets a model before it and a
 * health view and weapon after it.
 */
namespace Veltrane.Quarn;

/// <summary>Prepares every unit of a level as the level is instantiated.</summary>
public sealed class UnitEntityCreator : Component
{
    internal List<EnemyUnit> _enemyUnits = [];
    [Wired] internal PlayerUnit _playerUnit = null!;

    public void InitializeEnemies()
    {
        // An operation's enemies come in waves.
        if (_enemyUnits.IsNullOrEmpty() && GameContext.Instance.CurrentConfLevel is not ConfSpecialOperationLevel)
        {
            EngineLog.Error("[UnitEntityCreator] This level doesn't contain any enemy.");
            return;
        }

        _enemyUnits.ForEach(InitializeEnemy);
    }

    public void InitializeEnemy(EnemyUnit unit)
    {
        // The shared setup comes first, so the unit's health and sensor list are already in place
        // when its states are built.
        InitializeBase(unit);
        unit.Initialize(new EnemyStatesFactory().GetStates(unit));
    }

    public void InitializePlayer()
    {
        if (!_playerUnit.Exists())
        {
            EngineLog.Error("[UnitEntityCreator] This level doesn't contain player.");
            return;
        }

        InitializePlayer(_playerUnit);
    }

    public void InitializePlayer(PlayerUnit player)
    {
        var skin = Configs.Get<ProtoSkin>(Save.Inventory.GetFirstEquipOrDefault(EnumItemType.SKIN));
        player.SetPlayerModel(Assets.Create<PlayerModelController>(skin.prefab, player.UnitObject.View));
        InitializeBase(player);

        player.HealthView.SetView(UI.GetOrCreate<PlayerWindow>().Health, isShowed: true);
        // Must follow InitializeBase, which creates Health. The cast drops the fraction, so 99.9
        // is shown as 99.
        player.HealthView.Set((int)player.Health.Current);

        player.UnitObject.SetWeaponAlias(PlayerUnit.EquippedAlias(GameContext.Instance.CurrentConfLevel.weponsTypes[0]));
        player.Initialize();
    }

    protected override void OnEnable()
    {
        InitializeEnemies();
        InitializePlayer();
    }

    private static void InitializeBase(GameUnit unit)
    {
        var placed = unit.UnitObject;
        unit.BaseInit();
        unit.ModelController.Init(placed.Proto.DeathAnimations, placed.Proto.HitAnimations);
        unit.HighlightController.SetHighlightType(placed.HighlightType);
        if (unit.Sensor is { } sensor)
        {
            // Holds the objects of the unit's own hit colliders.
            sensor.IgnoreList = unit.HitReactionHelper.GetHitColliders().ConvertAll(collider => collider.GameObject);
        }
        else
        {
            EngineLog.Warn("SoldierModelController. Sensor is null");
        }

        var health = FullHealth(placed);
        unit.Health = new Health(health, health);
        if (placed.Party != EnumParty.PLAYER)
        {
            TagService.Ensure<CanActivateTag>(placed.GameObject);
        }

        // Runs last, so a processor finds the new health and, on units outside the player's party,
        // CanActivateTag.
        foreach (var processor in placed.GameObject.GetComponents<ISpawnPostProcessor>())
        {
            processor.Process(placed.GameObject);
        }
    }

    /// <summary>
    /// The order of the arms decides: the player's comes before the override, which therefore can't
    /// change his health, but beats the party rules below it. With MaxHp 100 and hpMult 1.5, an
    /// enemy without an override gets 150 and a friend 100.
    /// </summary>
    private static float FullHealth(UnitObject placed) => placed.Party switch
    {
        EnumParty.PLAYER => placed.Proto.MaxHp,
        _ when placed.GetComponent<UnitObjectHealthOverride>() is { } fixedHealth => fixedHealth.Health,
        EnumParty.NEUTRAL => (float)Remotes.Value(IRemoteConfigProvider.HOSTAGE_HP).DoubleValue,
        EnumParty.FRIEND => placed.Proto.MaxHp,
        _ => placed.Proto.MaxHp * GameContext.Instance.DifficultyProgression.GetMapLevelStats().hpMult,
    };
}
