namespace Game.Scripts.ScriptableConfigs;

public sealed class ProtoWeapon : ProtoEquipment
{
    private const int NewSniperLogicCapacity = 2;

    /// <summary>Picture of the aim window's crosshair.</summary>
    public string crosshair = "";
    public CrosshairType crosshairType;
    public string buttonIcon = "";
    public EnumCameraFollowerType cameraFollowType;
    public uint animationIdleIndex;
    public float feedbackPower;
    public float feedbackDuration;

    /// <summary>Radius of the random spread added to each shot's direction.</summary>
    public float scatterValue;

    /// <summary>Effect of a shot that hits scenery.</summary>
    public string wallHitVfx = "";
    public string shootSfx = "";
    public string shootVfx = "";
    public string bulletPrefab = "";

    /// <summary>What the player window's ammunition indicator shows.</summary>
    public string weaponUiIndicator = "";
    public bool wiggleEnabled;
    internal float damage;
    internal float fireRate;
    internal float reloadTime;
    internal int capacity;
    public float bulletSpeed;
    public EnumShootType shootType;
    public int bulletsInRow;
    public float aimSensitivity;
    public bool needSpawnGears;
    public float reloadAnimTime;

    /// <summary>Proto ids of the <see cref="ProtoDress"/> pieces that come with the weapon.</summary>
    public List<uint> equipments = [];
    public EnumPlayerViewType personViewType;

    /// <summary>Shared by all weapons of one type.</summary>
    public ConfItemStats upgrades = null!;

    /// <summary>Added to the upgrade table's stats when the player holds this weapon.</summary>
    public List<ConfStatValue> upgradesDelta = [];

    /// <summary>Under the carrier's right wrist.</summary>
    public Vector3 localPosition;

    /// <summary>Euler degrees under the carrier's right wrist.</summary>
    public Vector3 localRotation;
    public bool needScopeAiming;

    /// <summary>What an enemy's shot deals. The player's damage comes from the upgrade table.</summary>
    public float Damage => WeaponParamsConfigSE.For(ProtoId)?.Damage ?? damage;

    public int Capacity =>
        type == EnumItemType.SNIPER_RIFLE
        && Remotes.Record<SniperRiffleLogicSE>(RemoteConfigType.SniperWeapon).SniperRiffleLogic == SniperRiffleLogicType.New
            ? NewSniperLogicCapacity
            : capacity;

    /// <summary>Seconds between an enemy's shots.</summary>
    public float FireRate => fireRate;

    public float ReloadTime => reloadTime;
}
