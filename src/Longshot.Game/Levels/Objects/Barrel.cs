/*
 * An explosive with 10 blast damage that does nothing on activation.
 */
namespace Game.Scripts.Gameplay.Objects;

public sealed class Barrel : Explosive
{
    protected override float BlastDamage => 10f;

    protected override void ActivateLogic()
    {
    }
}
