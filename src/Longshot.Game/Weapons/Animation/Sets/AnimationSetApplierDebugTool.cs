/*
 * Sends the wired animation set to the wired enemy model, or asks the model to stop. Both
 * references are optional: PlaySet does nothing unless both exist, while StopPlay needs only the
 * model.
 */
namespace Game.Scripts.Gameplay.Animations;

/// <summary>Tries an animation set out on a model.</summary>
public sealed class AnimationSetApplierDebugTool : Component
{
    [Wired(Optional = true)] internal UnitAnimationSetBase? _animationSet = null;
    [Wired(Optional = true)] internal EnemyModelController? _modelController = null;

    public void PlaySet()
    {
        if (_animationSet.Exists() && _modelController.Exists())
        {
            _modelController.PlayIdleAnimation(_animationSet);
        }
    }

    public void StopPlay()
    {
        if (_modelController.Exists())
        {
            _modelController.StopPlayIdleAnimation();
        }
    }
}
