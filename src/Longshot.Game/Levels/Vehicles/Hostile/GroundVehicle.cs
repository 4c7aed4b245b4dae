/*
 * Holds what the enemy ground vehicles share: one coroutine dispatcher, made on first use, and
 * BlowUp, which sets off the blast, burns the materials and throws the parts.
 */
namespace Game.Scripts.Gameplay.Objects;

/// <summary>An enemy vehicle that stays behind as a burnt wreck.</summary>
public abstract class GroundVehicle : DamageableStagedObject
{
    protected const float BlastMetres = 5f;
    protected const float TurnDegreesPerSecond = 45f;

    private const float BlastDamage = 100f;

    internal List<Renderer> renderers = [];
    internal Destructible destructible = new();

    protected ICoroutineDispatcher Dispatcher => field ??= CoroutineTool.CreateCoroutineDispatcher(GameObject);

    /// <summary>
    /// The radius serves both as the reach of the damage and as the scale of the effect.
    /// </summary>
    protected void BlowUp(float radius, string burntMaterial, Vector3 debrisSpinAxis)
    {
        ExplosionDamage.SPAWN_EXPLOSION(Transform.Position, Transform.Up, BlastDamage, GameObject, radius, radius);
        renderers.ChangeMaterial(burntMaterial);
        destructible.Toss(debrisSpinAxis);
    }
}
