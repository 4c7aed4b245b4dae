/*
 * Opens the base's protected revival to callers and adds the core controller's look and stop
 * requests.
 */
namespace Game.Scripts.Gameplay.Animations;

/// <summary>The player's model, which can also be revived.</summary>
public sealed class PlayerModelController : ModelControllerBase
{
    [Wired] internal Renderer _renderer = null!;

    public Renderer Renderer => _renderer;

    public void SetLookIK(bool needLook) => _animCoreController.SetLookIK(needLook, IsArmed);

    public void Revive() => ReviveBody();

    public override void StopMove()
    {
        // Matches the base's StartMove, which tells the core controller only when armed.
        if (IsArmed)
        {
            _animCoreController.StopMove();
        }

        base.StopMove();
    }
}
