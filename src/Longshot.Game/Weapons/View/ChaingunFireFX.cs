namespace Game.Scripts.Weapons;

/// <summary>Spins the chain gun's barrel up with each shot and lets it run down; the muzzle burns while shots keep coming.</summary>
public sealed class ChaingunFireFX : Component
{
    // In degrees a second, and degrees a second squared.
    private const float BurningWithin = 50f;
    private const float SpinDown = 250f;
    private const float SpinUp = 500f;

    private static readonly RandomStream Rattle = new(1);

    [Wired] internal AutoRotate _animation = null!;
    [Wired] internal ParticleSystem _particle = null!;

    /// <summary>Where a shot may jolt the barrel to, in its parent's space.</summary>
    internal Bounds _randomBounds = default;

    private Vector3 _rotationSpeed;
    private Vector3 _currentSpeed;

    public void OnFire()
    {
        var jolt = new Vector3(Rattle.Range(-1f, 1f), Rattle.Range(-1f, 1f), Rattle.Range(-1f, 1f));
        Transform.LocalPosition = _randomBounds.Center + _randomBounds.Extents * jolt;
        _currentSpeed = _rotationSpeed;
    }

    protected override void OnWake() => (_rotationSpeed, _animation.Speed) = (_animation.Speed, Vector3.Zero);

    protected override void OnUpdate()
    {
        var burning = Vector3.Distance(_currentSpeed, _rotationSpeed) <= BurningWithin;
        if (burning && !_particle.IsPlaying)
        {
            _particle.Play();
        }
        else if (!burning && _particle.IsPlaying)
        {
            _particle.Stop();
        }

        _currentSpeed = Vector3.MoveTowards(_currentSpeed, Vector3.Zero, SpinDown * Time.DeltaTime);
        _animation.Speed = Vector3.MoveTowards(_animation.Speed, _currentSpeed, SpinUp * Time.DeltaTime);
    }
}
