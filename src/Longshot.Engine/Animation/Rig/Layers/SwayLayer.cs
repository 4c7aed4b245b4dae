namespace Longshot.Engine.Animation;

/// <summary>Gives the weapon weight: it trails a little behind the aim and rolls into a sideways step.</summary>
public sealed class SwayLayer : RigLayer
{
    private const float SettleRate = 9f;
    private const float TrailShare = 0.2f;
    private const float MostTrailDegrees = 2.5f;
    private const float RollPerSpeed = -2f;

    private Vector2 _trail;
    private float _roll;

    /// <summary>Off, the weapon keeps strictly to the aim.</summary>
    public bool FreeAim { get; set; } = true;

    protected override void Apply(CharacterRig rig, float seconds)
    {
        var pushed = FreeAim ? _trail - rig.CharacterData.DeltaAimInput * TrailShare : _trail;
        _trail = Vector2.Clamp(
            pushed, new Vector2(-MostTrailDegrees), new Vector2(MostTrailDegrees)) * (1f - Maths.Decay(SettleRate, seconds));
        _roll = Smooth(_roll, rig.CharacterData.MoveInput.X * RollPerSpeed, SettleRate, seconds);
        rig.OffsetMaster(new PoseOffset(Vector3.Zero, new Vector3(_trail.Y, _trail.X, _roll)), SmoothWeight * rig.AimShare);
    }
}
