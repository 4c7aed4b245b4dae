namespace Longshot.Engine.Cameras;

/// <summary>
/// Drives the <see cref="Camera"/> beside it from the live <see cref="VirtualCamera"/>, blending in real time when that changes.
/// </summary>
public sealed class CameraBrain : Component
{
    private static readonly List<CameraBrain> Brains = [];

    // Oldest first, each fading in over all before it, so that a blend that is interrupted goes on without a jolt.
    private readonly List<(VirtualCamera Camera, CameraBlend Blend, double Start)> _shots = [];

    static CameraBrain() => FrameLoop.Join(FramePhase.Cameras, UpdateAll);

    /// <summary>Another camera became live; <see cref="ActiveBlend"/> is set by then.</summary>
    public event Action<VirtualCamera>? CameraActivated;

    public CameraBlend DefaultBlend { get; set; } = new(1f);

    public CameraBlendTable? CustomBlends { get; set; }

    public VirtualCamera? LiveCamera => _shots.Count > 0 ? _shots[^1].Camera : null;

    public CameraBlend? ActiveBlend => _shots.Count > 1 ? _shots[^1].Blend : null;

    /// <summary>Does now what is otherwise done once a frame, after the late updates.</summary>
    public void UpdateNow()
    {
        var incoming = VirtualCamera.Best is { } best && best != LiveCamera ? best : null;
        if (incoming is not null)
        {
            var blend = LiveCamera is { IsDestroyed: false } outgoing
                ? CustomBlends?.Find(outgoing.Name, incoming.Name) ?? DefaultBlend
                : CameraBlend.Cut;
            _shots.Add((incoming, blend, Time.RealTime));
        }

        for (var i = _shots.Count - 1; i > 0; i--)
        {
            if (Progress(i) >= 1f)
            {
                _shots.RemoveRange(0, i);
                break;
            }
        }

        if (_shots.Count > 0)
        {
            Show();
        }

        if (incoming is not null)
        {
            CameraActivated?.Invoke(incoming);
        }
    }

    protected override void OnEnable() => Brains.Add(this);

    protected override void OnDisable() => Brains.Remove(this);

    private static void UpdateAll()
    {
        for (var i = 0; i < Brains.Count; i++)
        {
            Brains[i].UpdateNow();
        }
    }

    private float Progress(int shot) =>
        _shots[shot].Blend.Seconds <= 0f ? 1f : (float)(Time.RealTime - _shots[shot].Start) / _shots[shot].Blend.Seconds;

    private void Show()
    {
        var view = _shots[0].Camera.Evaluate(Time.UnscaledDeltaTime);
        for (var i = 1; i < _shots.Count; i++)
        {
            view = CameraView.Blend(view, _shots[i].Camera.Evaluate(Time.UnscaledDeltaTime), _shots[i].Blend.Ease.Evaluate(Progress(i)));
        }

        Transform.SetPose(view.Position, view.Rotation);
        if (TryGetComponent(out Camera? camera))
        {
            (camera.FieldOfView, camera.NearClip, camera.FarClip) = (view.FieldOfView, view.NearClip, view.FarClip);
        }
    }
}
