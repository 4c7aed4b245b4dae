namespace Game.Scripts.Gameplay.Objects;

/// <summary>Takes most of the pitch out of its parent's rotation, so that a helicopter's dip does not hide its pilot.</summary>
public sealed class Stabiliser : Component
{
    private const float PitchShare = 0.3f;

    protected override void OnLateUpdate()
    {
        var carrier = Transform.Parent!;
        Transform.Rotation = Quaternion.Slerp(Quaternion.LookRotation(carrier.Forward.Flat), carrier.Rotation, PitchShare);
    }
}
