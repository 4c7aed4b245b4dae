/*
 * Gives PathVehicle its path, speed and death: burnt steel, the shared blast radius and parts
 * spinning about the vertical.
 */
namespace Game.Scripts.Gameplay.Objects;

public sealed class Tank : PathVehicle
{
    [Wired(Optional = true)] internal Transform? pathContainer;

    protected override Transform? Path => pathContainer;

    protected override float MetresPerSecond => 4f;

    protected override void Death() => BlowUp(BlastMetres, Wreckage.BurntSteel, Vector3.Up);
}
