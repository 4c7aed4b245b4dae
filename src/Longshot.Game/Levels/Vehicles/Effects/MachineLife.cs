/*
 * Shuts down the moving parts once when the machine is wrecked, and each frame sets the noise from
 * the camera's distance and the time scale. Volume is settled first, because it decides whether
 * the source plays or stops.
 */
namespace Game.Scripts.Gameplay.Objects;

/// <summary>The noise and the moving parts of a machine, and the fire that replaces them once it is a wreck.</summary>
public sealed class MachineLife : Component
{
    private const float FullVolumeMetres = 12f;
    private const float FadePerSecond = 0.8f;
    private const float LowestPitch = 0.5f;

    [Wired] internal StagedObject _machine = null!;
    [Wired] internal AudioSource _noise = null!;
    internal float _loudness = 0.4f;
    internal List<Component> _movers = [];
    [Wired(Optional = true)] internal Transform? _firePoint;

    private bool _hasStopped;

    protected override void OnUpdate()
    {
        if (_machine.IsWrecked && !_hasStopped)
        {
            _hasStopped = true;
            _movers.ForEach(static mover => mover.Enabled = false);
            if (_firePoint is not null)
            {
                Assets.Create<GameObject>("Objects/Fire", _firePoint).Transform.SetPose(_firePoint.Position, Quaternion.Identity);
            }
        }

        var isHeard = _machine.IsActivated && !GameContext.Instance.Level.IsEnded;
        // Unscaled time keeps the fade going in slow motion or a pause: from 0.4 to silence takes
        // half a second.
        _noise.Volume = Maths.MoveTowards(_noise.Volume, isHeard ? VolumeAtCamera() : 0f, FadePerSecond * Time.UnscaledDeltaTime);
        _noise.Pitch = Math.Clamp(Time.Scale, LowestPitch, 1f);
        // The pitch stays at 0.5 or above, so a stopped clock needs the mute.
        _noise.Mute = Time.Scale == 0f;
        if (_noise.Volume == 0f)
        {
            _noise.Stop();
        }
        else if (!_noise.IsPlaying)
        {
            _noise.Play();
        }
    }

    private float VolumeAtCamera()
    {
        // With no camera the distance counts as zero, which gives full loudness. Beyond 12 metres
        // it falls off: 0.4 becomes 0.2 at 24.
        var metres = Camera.Main is { } camera ? Vector3.Distance(camera.Transform.Position, Transform.Position) : 0f;
        return _loudness * FullVolumeMetres / MathF.Max(metres, FullVolumeMetres);
    }
}
