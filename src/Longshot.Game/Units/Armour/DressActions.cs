/*
 * Carries out what happens when a piece of armour is used up. Execute is the way in; the actions
 * that have an effect take the piece off its owner through TryRemoveDress and go on to explode or
 * drop it only if that succeeds. Removal touches just the owner's list, so the piece's object is
 * still there for the effect to use.
 */
namespace Veltrane.Quarn;

/// <summary>What a piece of armour does when it is used up.</summary>
public abstract class DressActionBase(Dress dress)
{
    protected readonly Dress _dress = dress;

    public DressType DressType => _dress.ProtoDress.DressType;

    protected Transform Piece => _dress.PieceObject.Transform;

    public abstract void Execute();

    /// <summary>
    /// Returns false, after logging an error, when the owner has no DressesAC; callers then skip
    /// their effect.
    /// </summary>
    protected bool TryRemoveDress()
    {
        if (_dress.Owner.UnitObject.GetComponent<DressesAC>() is not { } dresses)
        {
            EngineLog.Error($"[{GetType().Name}] {nameof(DressesAC)} is not contains on owner of dress with type: {DressType}");
            return false;
        }

        dresses.data.Remove(_dress);
        return true;
    }
}

public sealed class EmptyDressAction(Dress dress) : DressActionBase(dress)
{
    public override void Execute()
    {
    }
}

/// <summary>The vest stays on its wearer, who takes the blast like anyone else in range.</summary>
public sealed class KevlarExplosionDressAction(Dress dress) : DressActionBase(dress)
{
    private const float Damage = 10f;
    private const float RadiusMetres = 3f;

    public override void Execute()
    {
        if (TryRemoveDress())
        {
            // The piece is already off the list here, so it cannot absorb part of its own blast,
            // even if the action was started while it had health left.
            ExplosionDamage.SPAWN_EXPLOSION(Piece.Position, Piece.Up, Damage, Piece.GameObject, RadiusMetres, effectScale: 1f);
        }
    }
}

public abstract class DropDressAction(Dress dress) : DressActionBase(dress)
{
    /// <summary>Up, and along with the last hit.</summary>
    protected Vector3 Away => Vector3.Up + _dress.LastDamageData.Force.Normalized;

    protected void Drop(Vector3 force, Vector3 torque)
    {
        if (TryRemoveDress())
        {
            EnemyLogicExtensions.DropItem(Piece.GameObject, force, torque, UnitContext.Root?.Transform);
        }
    }
}

public sealed class HelmetDressAction(Dress dress) : DropDressAction(dress)
{
    private const float Impulse = 2f;
    private const float Spin = -540f;

    public override void Execute()
    {
        Sound.PlayOneShot("helmetHit");
        // For a level hit, Away is up plus a sideways unit vector, about 1.41 long, which makes
        // the force about 2.83; a hit straight down cancels the upward part and leaves none.
        Drop(Away * Impulse, Piece.Up * Spin);
    }
}

public sealed class KevlarDressAction(Dress dress) : DropDressAction(dress)
{
    private const float Impulse = 7f;
    private const float Spin = 720f;

    public override void Execute() => Drop(Away * Impulse, Rng.Shared.InsideUnitSphere * Spin);
}
