/*
 * Copies the followed target's position, but not its rotation, in the late update; without a
 * target the object stays where it was last put.
 */
namespace Game.Scripts.Weapons;

/// <summary>Keeps its object at a target's position.</summary>
public sealed class AimForward : Component
{
    public Dictionary<EnumPlayerViewType, Transform> ViewPoints = [];

    [Wired(Optional = true)] internal Transform? _targetFollow;

    public void SetTargetFollow(Transform? target) => _targetFollow = target;

    protected override void OnLateUpdate()
    {
        if (_targetFollow.Exists())
        {
            Transform.Position = _targetFollow.Position;
        }
    }
}
