namespace Game.Scripts.Weapons;

/// <summary>Lets a pooled bullet start each flight without its old trail.</summary>
public sealed class BulletHelper : Component
{
    [Wired] internal TrailRenderer _trailrender = null!;

    /// <summary>The trail's lifetime in seconds.</summary>
    internal float _time;

    protected override void OnEnable() => Restart(_time, emitting: true);

    protected override void OnDisable() => Restart(-1f, emitting: false);

    private void Restart(float lifetime, bool emitting)
    {
        (_trailrender.Lifetime, _trailrender.Emitting) = (lifetime, emitting);
        _trailrender.Restart();
    }
}
