namespace Longshot.Engine.Animation;

/// <summary>
/// Adjusts an animated humanoid around its weapon. The layers turn the body and move the master pose, which starts as the right
/// hand's; then the right hand goes to the master pose and the left one to the weapon.
/// </summary>
public sealed class CharacterRig : Component, IPoseModifier
{
    /// <summary>The clip curve that says how far the weapon is meant to point at the aim.</summary>
    public const string AimCurve = "AimWeight";

    /// <summary>The clip curve that says how far the left hand holds the weapon.</summary>
    public const string LeftHandCurve = "LeftHandWeight";

    private const float WidestYaw = 100f;
    private const float SteepestPitch = 70f;

    private static readonly int AimCurveHash = Animator.StringToHash(AimCurve);
    private static readonly int LeftHandCurveHash = Animator.StringToHash(LeftHandCurve);

    private List<RigLayer>? _layers;
    private Vector2 _lastAim;

    [Wired] public Animator Animator { get; set; } = null!;

    [Wired] public Transform Pelvis { get; set; } = null!;

    [Wired] public Transform Spine { get; set; } = null!;

    [Wired] public Transform Chest { get; set; } = null!;

    [Wired] public Transform Head { get; set; } = null!;

    [Wired] public Transform RightHand { get; set; } = null!;

    [Wired] public Transform LeftHand { get; set; } = null!;

    [NotCopied] public CharacterData CharacterData { get; set; }

    [NotCopied] public GunData? Gun { get; set; }

    [NotCopied] public Vector3 MasterPosition { get; set; }

    [NotCopied] public Quaternion MasterRotation { get; set; }

    /// <summary>How much of this pose is aimed: the clips' own say, which the look layer may lessen.</summary>
    [NotCopied] public float AimShare { get; set; }

    /// <summary>True pitch and yaw of the aim from the model's forward, within what a body can twist to.</summary>
    public Vector2 AimDegrees
    {
        get
        {
            // Seen from the side, a slope looks steeper the further the aim is turned away from straight ahead.
            var radians = CharacterData.TotalAimInput * Maths.DegToRad;
            var pitch = MathF.Atan(MathF.Tan(radians.Y) * MathF.Cos(radians.X)) * Maths.RadToDeg;
            return new Vector2(
                Math.Clamp(pitch, -SteepestPitch, SteepestPitch), Math.Clamp(CharacterData.TotalAimInput.X, -WidestYaw, WidestYaw));
        }
    }

    public void ModifyPose(float seconds)
    {
        CharacterData = CharacterData with { DeltaAimInput = CharacterData.TotalAimInput - _lastAim };
        _lastAim = CharacterData.TotalAimInput;
        AimShare = Maths.Clamp01(Animator.GetFloat(AimCurveHash));
        FollowHand();
        foreach (var layer in _layers ??= GetComponents<RigLayer>())
        {
            layer.Run(this, seconds);
        }

        if (Gun is not null)
        {
            TwoBoneIk.PlaceHand(RightHand, MasterPosition, MasterRotation);
            HoldWithLeftHand(Gun.LeftHandGrip, Maths.Clamp01(Animator.GetFloat(LeftHandCurveHash)));
        }
    }

    /// <summary>Puts the master pose where the right hand is; a layer that has turned the body calls this.</summary>
    public void FollowHand() => (MasterPosition, MasterRotation) = (RightHand.Position, RightHand.Rotation);

    /// <summary>Shifts and turns the master pose along the weapon's own axes.</summary>
    public void OffsetMaster(PoseOffset offset, float share = 1f)
    {
        MasterPosition += MasterRotation * (offset.Position * share);
        MasterRotation *= Quaternion.Euler(offset.Degrees * share);
    }

    /// <summary>A turn about the model's axes, as a turn in the world.</summary>
    public Quaternion InModelSpace(Quaternion turn) => Transform.Rotation * turn * Quaternion.Conjugate(Transform.Rotation);

    private void HoldWithLeftHand(Transform? grip, float weight)
    {
        if (weight > 0f && grip.Exists() && grip.IsChildOf(RightHand))
        {
            TwoBoneIk.PlaceHand(LeftHand, Vector3.Lerp(LeftHand.Position, grip.Position, weight), LeftHand.Rotation);
        }
    }
}
