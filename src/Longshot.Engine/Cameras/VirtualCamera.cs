namespace Longshot.Engine.Cameras;

/// <summary>
/// A view that the <see cref="CameraBrain"/> can take. A <see cref="CameraBody"/> beside it moves it after <see cref="Follow"/>, and a
/// <see cref="CameraAim"/> turns it to <see cref="LookAt"/>; without them it stays as its transform has it.
/// </summary>
public sealed class VirtualCamera : Component
{
    private const int DefaultPriority = 10;

    private static readonly List<VirtualCamera> Candidates = [];

    private int _evaluatedFrame = -1;
    private bool _hasPast;

    /// <summary>The enabled camera with the highest priority is live; of equals, the one enabled last.</summary>
    public int Priority { get; set; } = DefaultPriority;

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 45f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    public Transform? Follow { get; set; }

    public Transform? LookAt { get; set; }

    internal static VirtualCamera? Best
    {
        get
        {
            VirtualCamera? best = null;
            foreach (var camera in Candidates)
            {
                best = best is null || camera.Priority >= best.Priority ? camera : best;
            }

            return best;
        }
    }

    /// <summary>The next update jumps to the view, without damping.</summary>
    public void Snap() => _hasPast = false;

    internal CameraView Evaluate(float seconds)
    {
        // Infinite time leaves no damping; a camera that is asked twice in a frame has had its time.
        seconds = !_hasPast || _evaluatedFrame < Time.FrameCount - 1
            ? float.PositiveInfinity : _evaluatedFrame == Time.FrameCount ? 0f : seconds;
        (_hasPast, _evaluatedFrame) = (true, Time.FrameCount);
        if (!IsDestroyed)
        {
            GetComponent<CameraBody>()?.Place(this, seconds);
            GetComponent<CameraAim>()?.Turn(this, seconds);
        }

        var shake = GetComponent<CameraShaker>()?.Turn(FieldOfView) ?? Quaternion.Identity;
        return new CameraView(
            Transform.Position, Transform.Rotation * shake, FieldOfView, NearClip, FarClip, Follow.Exists() ? Follow : null);
    }

    /// <summary>
    /// The share of a gap closed in this update, when nearly all of it is to close in <paramref name="damping"/> seconds.
    /// </summary>
    internal static float Catch(float damping, float seconds) => damping <= 0f ? 1f : Maths.Decay(4.6f / damping, seconds);

    internal static Quaternion FrameOf(Transform target, bool yawOnly) =>
        yawOnly ? Quaternion.LookRotation(target.Forward.Flat) : target.Rotation;

    protected override void OnEnable() => Candidates.Add(this);

    protected override void OnDisable() => Candidates.Remove(this);
}
