namespace Longshot.Engine.Rendering;

/// <summary>A ribbon that starts at its object and follows the path that the object took.</summary>
public sealed class TrailRenderer : RibbonRenderer
{
    private static readonly List<TrailRenderer> Live = [];

    // Oldest first. The last one moves with the object until it is far enough from the one before.
    private readonly List<(Vector3 Position, double Time)> _points = [];

    static TrailRenderer() => FrameLoop.Join(FramePhase.Effects, StepAll);

    /// <summary>How long a point stays, in seconds of game time. At 0 or less there is no trail.</summary>
    public float Lifetime { get; set; } = 0.3f;

    public bool Emitting { get; set; } = true;

    /// <summary>The least distance between points, in metres.</summary>
    public float Spacing { get; set; } = 0.2f;

    public override int PointCount => _points.Count;

    public void Clear() => _points.Clear();

    /// <summary>Begins anew from where the object is now, however far it moves in the rest of the frame.</summary>
    public void Restart()
    {
        Clear();
        Step();
    }

    public override (Vector3 Position, float Along) PointAt(int index)
    {
        var (position, time) = _points[^(index + 1)];
        var along = Lifetime > 0f ? (float)(Time.GameTime - time) / Lifetime : 1f;
        if (along <= 1f || index == 0)
        {
            return (position, MathF.Min(along, 1f));
        }

        // The tail slides along its last span rather than jumping from point to point.
        var newer = _points[^index];
        var expired = (float)((Time.GameTime - Lifetime - time) / Math.Max(newer.Time - time, double.Epsilon));
        return (Vector3.Lerp(position, newer.Position, Maths.Clamp01(expired)), 1f);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Live.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Live.Remove(this);
        Clear();
    }

    private static void StepAll()
    {
        foreach (var trail in Live)
        {
            trail.Step();
        }
    }

    private void Step()
    {
        var oldest = Time.GameTime - Lifetime;
        while (_points.Count > 0 && _points[Math.Min(1, _points.Count - 1)].Time < oldest)
        {
            _points.RemoveAt(0);
        }

        if (!Emitting || Lifetime <= 0f)
        {
            return;
        }

        if (_points.Count >= 2 && Vector3.Distance(_points[^1].Position, _points[^2].Position) < Spacing)
        {
            _points.RemoveAt(_points.Count - 1);
        }

        _points.Add((Transform.Position, Time.GameTime));
    }
}
