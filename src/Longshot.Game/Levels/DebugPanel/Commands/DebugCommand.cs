/*
 * Runs Execute on a press of the wired button, and listens just while the component is enabled, so
 * switching the panel on and off does not stack handlers.
 */
namespace Veltrane.Quarn;

/// <summary>What one button of the debug panel does to the live game.</summary>
public abstract class DebugCommand : Component
{
    private const float FatalDamage = 100_000f;

    [Wired] internal Button button = null!;

    protected abstract void Execute();

    protected override void OnEnable() => button.Clicked += Execute;

    protected override void OnDisable() => button.Clicked -= Execute;

    /// <summary>
    /// Goes through the normal damage path; a target without a resolver is left alone.
    /// </summary>
    protected void Kill(IDamageable target) => target.DamageResolver?.ResolveDamage(new DamageResolveData(
        target.Consumer, GameObject, new DamageData { Amount = FatalDamage, NoAnim = true, DamageType = EnumDamageType.BULLET }));
}
