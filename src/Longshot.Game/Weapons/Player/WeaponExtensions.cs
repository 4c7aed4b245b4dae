namespace Game.Scripts.Weapons;

/// <summary>The cameras and views that go with the player's weapons.</summary>
public static class WeaponExtensions
{
    public static EnumCameraType GET_PLAYER_WEAPON_DEFAULT_CAMERA(this ProtoWeapon record) => EnumCameraType.PLAY;

    public static EnumCameraType GET_PLAYER_WEAPON_AIM_CAMERA(this ProtoWeapon record) => record.type switch
    {
        EnumItemType.ASSAULT_RIFLE or EnumItemType.CHAIN_GUN => EnumCameraType.ASSAULT_RIFLE_AIM,
        EnumItemType.PISTOL or EnumItemType.ROCKET_LAUNCHER => EnumCameraType.PISTOL_RIFLE_AIM,
        _ => EnumCameraType.AIM,
    };

    public static EnumPlayerViewType GET_VIEW_TYPE_FOR(this ProtoWeapon record) => EnumPlayerViewType.THIRD;

    public static EnumPlayerViewType GET_AIM_VIEW_TYPE_FOR(this ProtoWeapon record) => EnumPlayerViewType.THIRD;

    /// <summary>The weapon's upgrade table, read at the level that the player has now.</summary>
    public static UpgradeRules LoadUpgrades(this ProtoWeapon record)
    {
        var upgrades = new UpgradeRules();
        upgrades.Load(record.upgrades.ProtoId);
        return upgrades;
    }
}
