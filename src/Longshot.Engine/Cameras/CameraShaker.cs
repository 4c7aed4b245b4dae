namespace Longshot.Engine.Cameras;

/// <summary>A jolt that fades in real time.</summary>
/// <param name="Strength">The widest swing as a share of the picture's height, so that it feels the same through any lens.</param>
/// <param name="Frequency">Swings per second.</param>
public sealed record CameraShake(float Strength, float Seconds, float Frequency)
{
    /// <summary>Shakes every virtual camera that has an enabled <see cref="CameraShaker"/>.</summary>
    public void Play() => CameraShaker.StartAll(this);
}

/// <summary>Lets shakes reach the <see cref="VirtualCamera"/> beside it.</summary>
public sealed class CameraShaker : Component
{
    private static readonly List<CameraShaker> Live = [];

    private CameraShake? _shake;
    private double _start;

    private float Age => (float)(Time.RealTime - _start);

    private float Strength =>
        _shake is null || Age >= _shake.Seconds ? 0f : _shake.Strength * Ease.InQuad.Evaluate(1f - Age / _shake.Seconds);

    public void Reset() => _shake = null;

    internal static void StartAll(CameraShake shake)
    {
        foreach (var shaker in Live)
        {
            if (shake.Strength >= shaker.Strength)
            {
                (shaker._shake, shaker._start) = (shake, Time.RealTime);
            }
        }
    }

    internal Quaternion Turn(float fieldOfView) =>
        Strength > 0f ? Quaternion.Euler(Wobble.At(Age * _shake!.Frequency) * Strength * fieldOfView) : Quaternion.Identity;

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);
}
