namespace Game.Scripts.Gameplay.Weapons;

/// <summary>A weapon in a unit's hands.</summary>
public interface IWeaponUnit
{
    /// <summary>Raised for each bullet of a unit other than the player.</summary>
    event Action? OnShoot;

    /// <summary>There is none before the first <see cref="SetState"/>.</summary>
    WeaponState CurrentState { get; }

    ProtoWeapon ProtoWeapon { get; }

    Weapon Weapon { get; }

    WeaponClip WeaponClip { get; }

    void Activate();

    /// <summary>Halts the weapon's routines. It keeps its bullets.</summary>
    void Deactivate();

    void SetState(WeaponState state);
}
