/*
 * Gives PathVehicle its path, speed and death: a burnt car, a blast radius set per car and
 * randomly spinning parts.
 */
namespace Game.Scripts.Gameplay.Objects;

public sealed class Car : PathVehicle
{
    [Wired(Optional = true)] internal Transform? movePathContainer;
    internal float _explosionRadius = BlastMetres;

    protected override Transform? Path => movePathContainer;

    protected override float MetresPerSecond => 3f;

    protected override void Death() => BlowUp(_explosionRadius, Wreckage.BurntCar, Rng.Shared.OnUnitSphere);
}
