/*
 * On each pass, Apply runs the base layer, advances a sprint blend, and uses that blend to lean
 * the pelvis, weight two animator layers and move the weapon's master transform. The movement
 * comes from floats that the clips' curves write into the animator. The setters store targets
 * only, so a change shows when Apply next runs. At the end the result is mixed by SmoothWeight
 * with the master pose that came in.
 */
namespace Game.Scripts.Gameplay.Animations;

/// <summary>
/// The rig's locomotion layer: fades the animator's upper-body layer in and out, and lets the clips' curves move the weapon.
/// </summary>
public sealed class DemoLoco : LocomotionLayer
{
    public const int UpperBodyLayer = 2;
    public const int LocomotionOverLayer = 3;

    /// <summary>
    /// Turns are multiplied by this and offsets divided by it: a RotX of 0.05 turns by 5 degrees, a
    /// LocX of 2 moves by 0.02.
    /// </summary>
    private const float CurveScale = 100f;
    private const float FadeRate = 5f;
    private const float LeanRate = 3f;
    private const float LeanPerAimDegree = 4f;
    private const float MostLeanDegrees = 15f;

    private static readonly int RotX = Animator.StringToHash(nameof(RotX));
    private static readonly int RotY = Animator.StringToHash(nameof(RotY));
    private static readonly int RotZ = Animator.StringToHash(nameof(RotZ));
    private static readonly int LocX = Animator.StringToHash(nameof(LocX));
    private static readonly int LocY = Animator.StringToHash(nameof(LocY));
    private static readonly int LocZ = Animator.StringToHash(nameof(LocZ));

    internal Curve sprintBlendCurve = Curve.Linear;
    internal PoseOffset sprintPose = default;
    internal bool forceDisableUpperBody;
    internal bool _overrideUpperBody;

    private float sprintPlayback;
    private bool sprint;
    private float smoothSprintLean;
    private float smoothUpperBodyAlpha;
    private float _upperBodyAlpha = 1f;
    private float _locoAlpha = 1f;
    private float _smoothLocoAlpha;

    /// <summary>The upper-body layer's weight while the override is on.</summary>
    public void SetUpperBodyAlpha(float alpha) => _upperBodyAlpha = Maths.Clamp01(alpha);

    public void SetSprint(bool isSprint) => sprint = isSprint;

    public void SetLocoAlpha(float alpha) => _locoAlpha = Maths.Clamp01(alpha);

    public void SetForceDisableUpperBody(bool disable) => forceDisableUpperBody = disable;

    public void SetOverrideUpperBody(bool isOverride) => _overrideUpperBody = isOverride;

    protected override void Apply(CharacterRig rig, float seconds)
    {
        // Read before the base call, so that the final mix also covers what the base layer
        // changes.
        var (position, rotation) = (rig.MasterPosition, rig.MasterRotation);
        base.Apply(rig, seconds);

        // Runs forward in a sprint and backward after it, so a sprint broken off halfway blends
        // back from where it stood instead of jumping.
        sprintPlayback = Math.Clamp(sprintPlayback + (sprint ? seconds : -seconds), 0f, sprintBlendCurve.EndTime);
        var sprinting = sprintBlendCurve.Evaluate(sprintPlayback);
        // The damped value is what gets stored. A full sprint therefore brings it to 0, and the
        // clips' movement fades in again from there.
        _smoothLocoAlpha = (1f - sprinting) * Smooth(_smoothLocoAlpha, _locoAlpha, FadeRate, seconds);
        Lean(rig, sprinting, seconds);
        FadeLayers(rig.Animator, sprinting, seconds);
        MoveWeapon(rig, sprinting);

        rig.MasterPosition = Vector3.Lerp(position, rig.MasterPosition, SmoothWeight);
        rig.MasterRotation = Quaternion.Slerp(rotation, rig.MasterRotation, SmoothWeight);
    }

    private static Quaternion Share(Quaternion turn, float share) => Quaternion.Slerp(Quaternion.Identity, turn, share);

    private void Lean(CharacterRig rig, float sprinting, float seconds)
    {
        // An aim change of 2 asks for 8 degrees; one of 5 asks for 20 and ends at 15. The lean is
        // tracked outside a sprint too, but reaches the pelvis only by the sprint's share.
        var wanted = LeanPerAimDegree * rig.CharacterData.DeltaAimInput.X;
        smoothSprintLean = Math.Clamp(Smooth(smoothSprintLean, wanted, LeanRate, seconds), -MostLeanDegrees, MostLeanDegrees);
        if (sprinting > 0f)
        {
            rig.Pelvis.Rotation =
                rig.InModelSpace(Share(Quaternion.Euler(0f, smoothSprintLean, -smoothSprintLean), sprinting)) * rig.Pelvis.Rotation;
        }
    }

    private void FadeLayers(Animator animator, float sprinting, float seconds)
    {
        // The override wins over the forced hiding, and that wins over the sprint. With the
        // override on and an alpha of 0.25, hidden is 0.75 and the layer settles at a weight of
        // 0.25.
        var hidden = _overrideUpperBody ? 1f - _upperBodyAlpha : forceDisableUpperBody ? 1f : sprinting;
        smoothUpperBodyAlpha = Smooth(smoothUpperBodyAlpha, hidden, FadeRate, seconds);
        animator.SetLayerWeight(UpperBodyLayer, 1f - smoothUpperBodyAlpha);
        // Needs no smoothing of its own, as the sprint blend already moves gradually along its
        // curve.
        animator.SetLayerWeight(LocomotionOverLayer, 1f - sprinting);
    }

    private void MoveWeapon(CharacterRig rig, float sprinting)
    {
        var animator = rig.Animator;
        var turn = Quaternion.Euler(new Vector3(animator.GetFloat(RotX), animator.GetFloat(RotY), animator.GetFloat(RotZ)) * CurveScale);
        var offset = new Vector3(animator.GetFloat(LocX), animator.GetFloat(LocY), animator.GetFloat(LocZ)) / CurveScale;
        rig.MasterPosition += rig.Transform.TransformDirection(offset * _smoothLocoAlpha + sprintPose.Position * Maths.Clamp01(sprinting));
        // Order matters: the clips' turn stands on the left and acts in model space, while the
        // sprint pose stands on the right and turns the weapon about its own axes.
        rig.MasterRotation = rig.InModelSpace(Share(turn, _smoothLocoAlpha)) * rig.MasterRotation * Share(sprintPose.Rotation, sprinting);
    }
}
