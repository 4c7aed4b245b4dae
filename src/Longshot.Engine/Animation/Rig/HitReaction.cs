namespace Longshot.Engine.Animation;

/// <summary>A named collider on a bone, and how far a hit on it knocks that bone.</summary>
public sealed record HitPoint(string Name, Collider Collider, float Degrees);

/// <summary>A bone that gives way with every hit, wherever it lands.</summary>
public sealed record BoneHitPoint(Transform Bone, float Degrees);

/// <summary>A short flinch away from a hit, laid over the finished pose; so it comes after the rig.</summary>
public sealed class HitReaction : Component, IPoseModifier
{
    private const float ShoveMetres = 0.12f;

    private static readonly Curve Flinch = new((0f, 0f), (0.06f, 1f), (0.26f, -0.12f), (0.4f, 0f));

    private HitPoint? _hit;
    private Vector3 _direction;
    private Vector3 _lever;
    private double _startedAt;

    public HitPoint[] EffectorHitPoints { get; set; } = [];

    public BoneHitPoint[] BoneHitPoints { get; set; } = [];

    [Wired] public Transform Pelvis { get; set; } = null!;

    /// <summary>How far a hit also shoves the whole body; at 0 the feet stay planted.</summary>
    public float PositionWeight { get; set; }

    public bool InProgress => _hit is not null && Elapsed < Flinch.EndTime;

    private float Elapsed => (float)(Time.GameTime - _startedAt);

    public HitPoint? Find(Collider? collider)
    {
        foreach (var point in EffectorHitPoints)
        {
            if (point.Collider == collider)
            {
                return point;
            }
        }

        return null;
    }

    /// <summary>Does nothing for a collider that is no hit point.</summary>
    public void Hit(Collider? collider, Vector3 direction, Vector3 point)
    {
        if (Find(collider) is { } hit)
        {
            (_hit, _direction, _startedAt) = (hit, direction, Time.GameTime);
            _lever = (hit.Collider.Bounds.Center + point) / 2f - hit.Collider.Transform.Position;
        }
    }

    public void ModifyPose(float seconds)
    {
        if (!InProgress)
        {
            return;
        }

        var amount = Flinch.Evaluate(Elapsed);
        Pelvis.Position += _direction.Flat * (ShoveMetres * PositionWeight * amount);
        foreach (var (bone, degrees) in BoneHitPoints)
        {
            Knock(bone, Transform.Up, degrees * amount);
        }

        Knock(_hit!.Collider.Transform, _lever, _hit.Degrees * amount);
    }

    private void Knock(Transform bone, Vector3 lever, float degrees) =>
        bone.Rotation = Quaternion.AngleAxis(degrees, Vector3.Cross(lever, _direction)) * bone.Rotation;
}
