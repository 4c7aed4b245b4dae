namespace Longshot.Engine.Animation;

/// <summary>Aiming down the sights: the weapon comes up to the eye and the cheek goes down to meet it.</summary>
public sealed class AdsLayer : RigLayer
{
    private const float Rate = 12f;
    private const float MostLiftMetres = 0.06f;

    private static readonly Vector3 Eye = new(0.045f, 0.12f, 0.1f);
    private static readonly Vector3 CheekDegrees = new(6f, 0f, -9f);
    private static readonly PoseOffset Canted = new(new Vector3(-0.02f, -0.02f, 0f), new Vector3(0f, 0f, 35f));

    private float _ads;
    private float _point;

    public float AdsBlend { get; set; }

    /// <summary>Tips the weapon inwards, to aim past its sight.</summary>
    public float PointBlend { get; set; }

    protected override void Apply(CharacterRig rig, float seconds)
    {
        (_ads, _point) = (Smooth(_ads, AdsBlend, Rate, seconds), Smooth(_point, PointBlend, Rate, seconds));
        var share = _ads * SmoothWeight * rig.AimShare;
        if (rig.Gun is null || share < 0.001f)
        {
            return;
        }

        rig.Head.Rotate(CheekDegrees * share);
        var sight = rig.MasterPosition + rig.MasterRotation * Vector3.Up * rig.Gun.SightHeight;
        var gap = Vector3.ProjectOnPlane(rig.Head.TransformPoint(Eye) - sight, rig.MasterRotation * Vector3.Forward);
        rig.MasterPosition += Vector3.MoveTowards(Vector3.Zero, gap, MostLiftMetres) * share;
        rig.OffsetMaster(Canted, _point * share);
    }
}
