/*
 * Describes what a unit can carry or wear. ProtoEquipment adds a name, type and previews to the
 * prefab, script and precache list of ProtoEntity, and the weapon, gear and skin records extend
 * it. ProtoWeapon gives many fields a start value, so a newly built weapon has working-style
 * defaults before any data is read.
 */
#pragma warning disable CS8618 // The base constructor resets every field.

namespace Veltrane.Autogen;

public class ProtoEquipment : ProtoEntity
{
    public string name;
    public EnumItemType type;
    public string preview_path;
    public string preview_icon_path;
}

public sealed class ProtoWeapon : ProtoEquipment
{
    /// <summary>
    /// These start values are asset names in strings, so moving or renaming an asset means changing
    /// them here too.
    /// </summary>
    [ResetsTo("UI/Icons/crosshair_assault")] public string crosshair;
    [ResetsTo("UI/Icons/Aim/aim_assault")] public string button_icon;
    [ResetsTo(EnumCameraFollowerType.TOWARDS)] public EnumCameraFollowerType camera_follow_type;
    public uint animation_idle_index;
    [ResetsTo(0.35f)] public float feedback_power;
    [ResetsTo(0.15f)] public float feedback_duration;
    [ResetsTo(8f)] public float scatter_value;
    [ResetsTo("Objects/Bullets/WallHit")] public string wall_hit_vfx;
    [ResetsTo("sniper_rifle_shoot")] public string shoot_sfx;
    [ResetsTo("Objects/Bullets/ChaingunShootFX")] public string shoot_vfx;
    [ResetsTo("Objects/Bullets/DefaultBullet")] public string bullet_prefab;
    [ResetsTo("UI/Weapons/sniper_riffle")] public string weapon_ui_indicator;
    public bool wiggle_enabled;
    [ResetsTo(1f)] public float damage;
    /// <summary>
    /// This field, reloadTime and capacity name no start value, unlike damage, so a weapon's data
    /// has to supply them.
    /// </summary>
    public float fireRate;
    public float reloadTime;
    public int capacity;
    [ResetsTo(500f)] public float bullet_speed;
    public List<ConfState> states;
    public EnumShootType shootType;
    /// <summary>
    /// Starts at 3 whatever shootType is, so a reader must look at both.
    /// </summary>
    [ResetsTo(3)] public int bullets_in_row;
    [ResetsTo(1f)] public float aim_sensitivity;
    public bool need_spawn_gears;
    /// <summary>
    /// Independent of reloadTime: changing one does not adjust the other.
    /// </summary>
    [ResetsTo(1.6f)] public float reload_anim_time;
    public List<uint> equipments;
    public EnumPlayerViewType person_view_type;
    /// <summary>
    /// A bare number, while upgrades_delta below nests its stat values directly in the weapon.
    /// </summary>
    public uint upgrades;
    public List<ConfStatValue> upgrades_delta;
    public ConfVorn collision_script;
    public ConfVec3 local_position;
    public ConfVec3 local_rotation;
    public bool need_scope_aiming;
}

public sealed class ProtoGear : ProtoEquipment
{
    public string attach_bone;
}

public sealed class ProtoSkin : ProtoEquipment
{
    public string hands_prefab;
}

/// <summary>
/// Adds no fields; the separate class is what tells an effect from other equipment, and the same
/// goes for ProtoBullet.
/// </summary>
public sealed class ProtoEffect : ProtoEquipment;

public sealed class ProtoBullet : ProtoEquipment;
