namespace Game.Scripts.ScriptableConfigs;

/// <summary>Something that the player owns and equips. Menus show the translation of its asset name.</summary>
public abstract class ProtoEquipment : ConfigIdentifierBase
{
    /// <summary>Template of the weapon model, projectile, hit effect or body.</summary>
    public string prefab = "";
    public string name = "";

    /// <summary>Decides the equipment slot.</summary>
    public EnumItemType type;

    /// <summary>Template shown in menus; when empty they show <see cref="prefab"/>.</summary>
    public string previewPath = "";
    public string previewIconPath = "";

    public string PreviewTemplate => string.IsNullOrEmpty(previewPath) ? prefab : previewPath;
}
