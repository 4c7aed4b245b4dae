/*
 * Handles a shot and a contact as two separate paths. ConsumeDamage frees the bodies to fall,
 * while the listener hooked up in Initialize passes the first contact of each collider on to
 * Crush, which leaves out this object itself.
 */
namespace Game.Scripts.Gameplay.Objects;

/// <summary>A load that falls when shot. It kills whatever it touches, shot or not.</summary>
public sealed class BreakableThing : OutlinedObject
{
    [Wired] internal CollisionListener collisionListener = null!;
    internal List<Rigidbody> rigidbodies = [];

    public override void ConsumeDamage(DamageData data)
    {
        outline.Enabled = false;
        rigidbodies.LetFall();
        DeactivateAsWreck();
    }

    protected override void Initialize()
    {
        base.Initialize();
        collisionListener.OnCollisionListenerEnter += InflictDamageByCollision;
    }

    private void InflictDamageByCollision(CollisionData collision)
    {
        // The collider may belong to just a part of the victim, so the search goes both ways from
        // it.
        if (collision.Collider.Transform.FindComponent<IDamageable>(SearchDirection.Both) is { } victim)
        {
            Crush(victim, collision.Collider, collision.Point);
        }
    }
}
