namespace Game.Scripts.LevelLogic;

/// <summary>Where the player stands for one stage, where he looks, and how far he may turn.</summary>
public sealed class PlayerPathPoint(
    int index, PathPointAC pathPointAc, PlayerWeaponAC playerWeaponAc, ViewLimitsAC viewLimitsAc, AimPointAC aimPointAc)
{
    public int Index { get; internal set; } = index;

    public PathPointAC PathPointAc { get; internal set; } = pathPointAc;

    public PlayerWeaponAC PlayerWeaponAc { get; internal set; } = playerWeaponAc;

    public ViewLimitsAC ViewLimitsAc { get; internal set; } = viewLimitsAc;

    public AimPointAC AimPointAc { get; internal set; } = aimPointAc;
}
