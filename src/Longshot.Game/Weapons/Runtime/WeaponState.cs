namespace Game.Scripts.Weapons;

public enum WeaponState
{
    /// <summary>Lowered.</summary>
    IDLE = 0,

    /// <summary>Raised and ready.</summary>
    AIM = 1,

    /// <summary>The shot logic runs.</summary>
    SHOT = 2,
    RELOADING = 3,
}
