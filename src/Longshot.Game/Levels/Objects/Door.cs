/*
 * Wrecks the door on a hit without looking at the damage amount, pays 25 coins and starts the
 * opening animation. The object stays switched on, since it still has to play that animation.
 */
namespace Game.Scripts.Gameplay.Objects;

/// <summary>Opens when its lock panel is shot.</summary>
public sealed class Door : OutlinedObject
{
    public const string OpenParameter = "IsOpen";

    private const int BonusCoins = 25;
    private const float SparkSeconds = 4f;

    internal List<Renderer> renderers = [];
    [Wired] internal Animator animator = null!;
    [Wired] internal Transform panel = null!;

    public override void ConsumeDamage(DamageData data)
    {
        // IsWrecked is already true when this raises the deactivation events, so their listeners
        // can tell a wreck from a removal.
        DeactivateAsWreck();
        GameContext.Instance.Session.AddBonusCoins(BonusCoins);
        Wreckage.AnnounceBonus("DoorUnlocked", BonusCoins);
        Wreckage.Effect("Objects/camera_explosion", panel.Position, SparkSeconds);
        renderers.ChangeMaterial("Materials/RustyPanel");
        Sound.Play("electric_death");
        animator.SetBool(OpenParameter, true);
        outline.Enabled = false;
    }
}
