namespace Veltrane.Quarn;

/// <summary>The kind of weapon that a combat point was laid out for.</summary>
public sealed class PlayerWeaponAC : Component
{
    internal EnumItemType _type;

    public EnumItemType Type => _type;
}
