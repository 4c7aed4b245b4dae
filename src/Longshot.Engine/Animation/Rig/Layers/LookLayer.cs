namespace Longshot.Engine.Animation;

/// <summary>Twists and bends the body until the weapon points at the aim. It must be the first layer.</summary>
public sealed class LookLayer : RigLayer
{
    private const float PelvisShare = 0.25f;
    private const float SpineShare = 0.45f;
    private const float LeanDegrees = 20f;
    private const float PelvisRate = 8f;
    private const float AimRate = 25f;

    private float _pelvisWeight;
    private Vector2 _aim;

    /// <summary>At 0 the pelvis and legs stay as animated, as they must when kneeling.</summary>
    public float PelvisWeight { get; set; } = 1f;

    /// <summary>At 0 the clips alone pose the body, whatever the weight.</summary>
    public float AnimationBlend { get; set; } = 1f;

    protected override void Apply(CharacterRig rig, float seconds)
    {
        _pelvisWeight = Smooth(_pelvisWeight, PelvisWeight, PelvisRate, seconds);
        _aim = Vector2.Lerp(_aim, rig.AimDegrees, Maths.Decay(AimRate, seconds));
        var weight = SmoothWeight * AnimationBlend;
        var barrel = Vector3.Lerp(Vector3.Forward, rig.Transform.InverseTransformDirection(rig.RightHand.Forward), rig.AimShare);
        rig.AimShare *= weight;
        if (weight < 0.001f)
        {
            return;
        }

        var wanted = Quaternion.Euler(_aim.X, _aim.Y, -LeanDegrees * rig.CharacterData.LeanDirection);
        var turn =
            Quaternion.Slerp(Quaternion.Identity, rig.InModelSpace(wanted * Quaternion.Conjugate(Quaternion.LookRotation(barrel))), weight);
        var (spine, chest) = (rig.Spine.Rotation, rig.Chest.Rotation);
        rig.Pelvis.Rotation = Quaternion.AngleAxis(_aim.Y * PelvisShare * _pelvisWeight * weight, rig.Transform.Up) * rig.Pelvis.Rotation;
        rig.Spine.Rotation = Quaternion.Slerp(Quaternion.Identity, turn, SpineShare) * spine;
        rig.Chest.Rotation = turn * chest;
        rig.FollowHand();
    }
}
