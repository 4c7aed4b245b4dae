namespace Game.Scripts.ScriptableConfigs;

/// <summary>An armour piece.</summary>
public sealed class ProtoDress : ConfigIdentifierBase
{
    internal DressType dressType;
    internal string prefab = "";
    internal EnumBodyPart bodyPart;
    internal Vector3 positionOffset;
    internal float maxHp;
    internal bool isBoneMerge;

    public DressType DressType => dressType;

    public string Prefab => prefab;

    public EnumBodyPart BodyPart => bodyPart;

    public Vector3 PositionOffset => positionOffset;

    /// <summary>Above 0, the piece has health of its own.</summary>
    public float MaxHp => maxHp;

    /// <summary>Whether its skinned meshes are bound to the wearer's skeleton.</summary>
    public bool IsBoneMerge => isBoneMerge;
}
