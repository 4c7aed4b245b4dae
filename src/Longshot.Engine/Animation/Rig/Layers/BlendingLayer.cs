namespace Longshot.Engine.Animation;

/// <summary>Takes the weapon from its animated angle to the exact line of aim, which the slower body only comes close to.</summary>
public sealed class BlendingLayer : RigLayer
{
    private const float MostDegrees = 12f;

    protected override void Apply(CharacterRig rig, float seconds)
    {
        var aim = rig.AimDegrees;
        var exact = rig.Transform.Rotation * Quaternion.Euler(aim.X, aim.Y, 0f);
        rig.MasterRotation = Quaternion.Slerp(
            rig.MasterRotation, Quaternion.RotateTowards(rig.MasterRotation, exact, MostDegrees), SmoothWeight * rig.AimShare);
    }
}
