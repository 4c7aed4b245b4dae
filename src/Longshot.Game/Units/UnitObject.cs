namespace Veltrane.Quarn;

/// <summary>What a level says about a unit that it places.</summary>
public sealed class UnitObject : Component, IStageIndex
{
    [Wired(Optional = true)] internal Transform? _pathPointsContainer;
    [Wired(Optional = true)] internal Transform? _combatPoint;
    [Wired(Optional = true)] internal Renderer? _renderer;
    internal EnumParty _party;
    internal EnumEnemyType _type;
    internal EnumHighlightType _highlightType;
    internal int _targetStage;
    [Wired(Optional = true)] internal Transform? _view;
    internal string _alias = "";
    internal bool _needSpawnWeapon;
    internal string _weaponAlias = "";

    public event Action<UnitObject>? OnDeath;

    /// <summary>Its children, in order, are the points of the unit's path.</summary>
    public Transform? WalkPathContainer => _pathPointsContainer;

    /// <summary>Where a unit without a container of combat points runs to fight.</summary>
    public Transform? CombatPoint => _combatPoint;

    public Renderer? Renderer => _renderer;

    public EnumParty Party => _party;

    public EnumEnemyType Type => _type;

    public EnumHighlightType HighlightType => _highlightType;

    public int TargetStage => _targetStage;

    /// <summary>The parent of the player's model.</summary>
    public Transform? View => _view;

    public bool NeedSpawnWeapon => _needSpawnWeapon;

    public string WeaponAlias => _weaponAlias;

    public bool IsArmed => _needSpawnWeapon && _weaponAlias.Length > 0;

    public ConfProtoUnit Proto => Configs.Get<ConfProtoUnit>(_alias);

    public ProtoWeapon WeaponProto => Configs.Get<ProtoWeapon>(_weaponAlias);

    /// <summary>An empty alias changes nothing.</summary>
    public void SetWeaponAlias(string? alias)
    {
        if (!string.IsNullOrEmpty(alias))
        {
            (_needSpawnWeapon, _weaponAlias) = (true, alias);
        }
    }

    public void SetCombatPoint(Transform? point) => _combatPoint = point;

    public void Die() => OnDeath?.Invoke(this);
}
