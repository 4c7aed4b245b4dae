namespace Veltrane.Quarn;

public interface ITag;

/// <summary>A fact about a scene object, attached at run time through <see cref="TagService"/>.</summary>
public abstract class Tag : ITag;

/// <summary>The unit or object takes part in the current stage.</summary>
public sealed class IsActiveTag : Tag;

/// <summary>A stage may activate the object.</summary>
public sealed class CanActivateTag : Tag;

/// <summary>The unit's own logic is held.</summary>
public sealed class LockBrainTag : Tag;

/// <summary>On a path point that its walker has come to.</summary>
public sealed class IsReachedTag : Tag;

/// <summary>The enemy is alarmed as soon as it is active.</summary>
public sealed class UnitMovingAtStartTag : Tag;

/// <summary>On the root of a special operation.</summary>
public sealed class OperationTag : Tag;

/// <summary>The level is played by night.</summary>
public sealed class IsNightTag : Tag;

/// <summary>The player's shots skip the object.</summary>
public sealed class IsIgnoreDamageTag : Tag;

/// <summary>Dragging does not turn the player's aim.</summary>
public sealed class DisableAimTag : Tag;

/// <summary>On the player's weapon while its scope is raised.</summary>
public sealed class IsAimTag : Tag;

/// <summary>The player can't fire.</summary>
public sealed class LockShootingTag : Tag;

/// <summary>On an enemy's weapon: the game times before which each kind of attack may not start.</summary>
public sealed class AttackCooldowns : Tag
{
    public float PrimaryAttackStamp { get; set; }

    public float SecondaryAttackStamp { get; set; }

    public float SpecialAttackStamp { get; set; }
}
