namespace Game.Scripts.Gameplay.Objects;

/// <summary>Blows up at the first hit, however weak, and is gone.</summary>
public abstract class Explosive : DamageableStagedObject
{
    internal float radius = 3f;

    protected abstract float BlastDamage { get; }

    public sealed override void ConsumeDamage(DamageData data)
    {
        if (!IsAlive)
        {
            return;
        }

        // Dead before the blast, which may set off a neighbour whose own blast comes straight back.
        _health.Current = 0f;
        DeactivateAsWreck();
        ExplosionDamage.SPAWN_EXPLOSION(Transform.Position, Vector3.Up, BlastDamage, GameObject, radius, 1f);
        GameObject.SetActive(false);
    }
}
