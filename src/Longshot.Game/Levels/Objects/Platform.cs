/*
 * Turns a hit into a collapse: the listed enemies are crushed first, then the colliders are
 * disabled and the bodies released.
 */
namespace Game.Scripts.Gameplay.Objects;

/// <summary>Collapses when shot, and takes the enemies on it along.</summary>
public sealed class Platform : OutlinedObject
{
    internal List<Rigidbody> rigidbodies = [];
    internal List<Collider> colliders = [];
    internal List<EnemyUnit> forceDamagedEnemies = [];

    public override void ConsumeDamage(DamageData data)
    {
        DeactivateAsWreck();
        // An enemy on the list may have been destroyed since, so it is checked before use.
        foreach (var enemy in forceDamagedEnemies.Where(enemy => enemy.Exists()))
        {
            Crush(enemy);
        }

        colliders.ForEach(collider => collider.Enabled = false);
        outline.Enabled = false;
        rigidbodies.LetFall();
    }
}
