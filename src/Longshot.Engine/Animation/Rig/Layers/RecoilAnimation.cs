/*
 * Keeps two amounts that shots raise and time lowers: a kick, set to 1 by each shot, and a creep
 * that builds up over automatic fire. Their sum is followed by a smoothed value, which tilts the
 * chest and then pushes the master pose back and up.
 */
namespace Longshot.Engine.Animation;

/// <summary>Kicks the weapon and the shoulders with each shot. Automatic fire also creeps upwards until it stops.</summary>
public sealed class RecoilAnimation : RigLayer
{
    private const float RiseRate = 60f;
    private const float TimeConstantsToRecover = 4f;
    private const float CreepPerSecond = 1.5f;
    private const float AimedShare = 0.6f;
    private const float ChestShare = 0.5f;

    private RecoilData _data;
    private float _creepPerShot;
    private float _kick;
    private float _creep;
    private float _shown;
    private bool _firing;

    /// <summary>A weapon held to the eye kicks less.</summary>
    public bool IsAiming { get; set; }

    /// <summary>
    /// Dividing by the shots per second makes creep build equally fast at any fire rate: 600 rounds
    /// a minute add 1.5 * 60 / 600 = 0.15 a shot.
    /// </summary>
    public void Init(RecoilData data, float roundsPerMinute, FireMode mode) =>
        (_data, _creepPerShot) = (data, mode == FireMode.Auto && roundsPerMinute > 0f ? CreepPerSecond * 60f / roundsPerMinute : 0f);

    public void Play() => (_kick, _creep, _firing) = (1f, MathF.Min(_creep + _creepPerShot, 1f), true);

    public void Stop() => _firing = false;

    protected override void Apply(CharacterRig rig, float seconds)
    {
        // Recoil data left at its default has zero here, so the layer stays idle until Init, and
        // the division below is avoided.
        if (_data.RecoverSeconds <= 0f)
        {
            return;
        }

        var rate = TimeConstantsToRecover / _data.RecoverSeconds;
        _shown = Smooth(_shown, _kick + _creep, RiseRate, seconds);
        _kick = Smooth(_kick, 0f, rate, seconds);
        _creep = Smooth(_creep, 0f, _firing ? CreepPerSecond : rate, seconds);
        var share = _shown * SmoothWeight * (IsAiming ? AimedShare : 1f);
        rig.Chest.Rotation =
            Quaternion.AngleAxis(-_data.ClimbDegrees * ChestShare * share, rig.MasterRotation * Vector3.Right) * rig.Chest.Rotation;
        rig.OffsetMaster(new PoseOffset(Vector3.Back * _data.KickMetres, Vector3.Left * _data.ClimbDegrees), share);
    }
}
