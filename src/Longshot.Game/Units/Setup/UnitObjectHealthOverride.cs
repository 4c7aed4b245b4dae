namespace Veltrane.Quarn;

/// <summary>Gives its unit a fixed health, whatever its record and the difficulty say.</summary>
public sealed class UnitObjectHealthOverride : Component
{
    internal int health;

    public int Health => health;
}
