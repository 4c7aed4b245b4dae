namespace Game.Scripts.ScriptableConfigs;

/// <summary>A currency.</summary>
public sealed class ConfStock : ConfigIdentifierBase
{
    public string icon = "";

    /// <summary>Template of the model in the currency counter; may be empty.</summary>
    public string prefab = "";
    public Vector3 counterRotation;

    /// <summary>Template of the collectable dropped in levels.</summary>
    public string lootPrefab = "";

    /// <summary>The currency sign drawn inside price texts.</summary>
    public string tmpIcon = "";
    public EnumStock type;
}
