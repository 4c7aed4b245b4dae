namespace Longshot.Engine.Splines;

public enum SplineWrap
{
    Stop,
    Loop,
}

public enum SplineDirection
{
    Forward = 1,
    Backward = -1,
}

/// <summary>
/// Carries its object along a spline, and only when told to. Its own percents run from 0 to 1 over the clip range, which is the whole
/// spline by default. While disabled it keeps count but leaves the object alone.
/// </summary>
public sealed class SplineFollower : Component
{
    private readonly List<SplineConnection> _passed = [];

    // Kept as a precise distance, so that the tiny moves of slow motion add up.
    private double _distance;

    /// <summary>Raised inside <see cref="Move"/> with the junctions passed, in a list that the next move reuses.</summary>
    public event Action<IReadOnlyList<SplineConnection>>? NodesPassed;

    /// <summary>A change keeps the percent and takes effect at the next placing.</summary>
    public Spline? Spline
    {
        get;
        set
        {
            var percent = Percent;
            field = value;
            _distance = percent == 0f || value is null ? 0f : DistanceAt(percent);
        }
    }

    public float ClipFrom { get; set; }

    public float ClipTo { get; set; } = 1f;

    public SplineWrap Wrap { get; set; }

    public SplineDirection Direction { get; set; } = SplineDirection.Forward;

    public bool ApplyRotation { get; set; } = true;

    /// <summary>Metres to the right of and above the spline.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Euler angles added to the heading.</summary>
    public Vector3 RotationOffset { get; set; }

    public float Percent => _distance == 0 || Spline is null ? 0f : PercentAt(_distance);

    /// <summary>Where the follower is on the spline, without its offsets.</summary>
    public SplineSample Sample => Spline is null ? default : Spline.Evaluate(UnclipPercent(Percent)) with { Percent = Percent };

    private float ClipStart => Spline!.DistanceAt(ClipFrom);

    private float ClipLength => Spline!.LengthBetween(ClipFrom, ClipTo);

    public float ClipPercent(float splinePercent) => Maths.InverseLerp(ClipFrom, ClipTo, splinePercent);

    public float UnclipPercent(float percent) => Maths.Lerp(ClipFrom, ClipTo, percent);

    /// <summary>Jumps there, passing no junction.</summary>
    public void SetPercent(float percent)
    {
        if (Spline is not null)
        {
            _distance = DistanceAt(percent);
            Place();
        }
    }

    /// <summary>The percent that lies a distance on in the follower's direction, at most the end.</summary>
    public float Travel(float fromPercent, float distance) =>
        Spline is null ? fromPercent : PercentAt(DistanceAt(fromPercent) + distance * (int)Direction);

    /// <summary>
    /// A move that reaches a junction at the end of an open spline stops there even when looping, so that whoever changes splines in
    /// the next frame never shows the object back at the start.
    /// </summary>
    public void Move(float distance)
    {
        if (Spline is null || ClipLength <= 0f)
        {
            return;
        }

        _passed.Clear();
        var (target, length) = (_distance + distance * (int)Direction, (double)ClipLength);
        var (from, end) = (_distance, Math.Clamp(target, 0, length));
        NotePassed(Spline, from, end, includeStart: false);
        _distance = end;
        if (target != end && Wrap == SplineWrap.Loop && (Spline.IsClosed || _passed.Count == 0))
        {
            _distance = length - end + (target - end) % length;
            NotePassed(Spline, length - end, _distance, includeStart: true);
        }

        Place();
        if (_passed.Count > 0)
        {
            NodesPassed?.Invoke(_passed);
        }
    }

    /// <summary>Puts the object where the spline, the percent and the offsets now say.</summary>
    public void Place()
    {
        if (Spline is null || !Enabled)
        {
            return;
        }

        var sample = Sample;
        Transform.Position = sample.Position + Quaternion.LookRotation(sample.Forward) * new Vector3(Offset, 0f);
        if (ApplyRotation)
        {
            Transform.Rotation = Quaternion.LookRotation(sample.Forward * (int)Direction) * Quaternion.Euler(RotationOffset);
        }
    }

    private float DistanceAt(float percent) => Spline!.DistanceAt(UnclipPercent(percent)) - ClipStart;

    private float PercentAt(double distance) => ClipPercent(Spline!.PercentAt((float)(ClipStart + distance)));

    private void NotePassed(Spline spline, double from, double to, bool includeStart)
    {
        var last = spline.IsClosed ? spline.PointCount : spline.PointCount - 1;
        for (var i = 0; i <= last; i++)
        {
            var point = to >= from ? i : last - i;
            if (spline.NodeAt(point % spline.PointCount) is not { } node)
            {
                continue;
            }

            double at = spline.DistanceAt(spline.PercentOfPoint(point)) - ClipStart;
            if (at >= Math.Min(from, to) && at <= Math.Max(from, to) && (at != from || (includeStart && _passed.Count == 0)))
            {
                _passed.Add(node.ConnectionTo(spline, point % spline.PointCount));
            }
        }
    }
}
