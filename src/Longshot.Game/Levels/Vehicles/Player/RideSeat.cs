namespace Game.Scripts.Gameplay.Objects;

/// <summary>Keeps a riding player turned to the stage's aim point, whichever way his vehicle heads.</summary>
public sealed class RideSeat : Component
{
    private const float TurnPerSecond = 8f;

    [Wired] internal PlayerUnit _player = null!;

    private Quaternion _heading;

    /// <summary>Takes back the vehicle's latest turn, which would swing the sights off their mark.</summary>
    public void Steady() => Transform.Rotation = _heading;

    protected override void OnWake() => _heading = Transform.Rotation;

    protected override void OnUpdate()
    {
        Steady();
        var pivot = _player.AimPoint;
        var (held, view) = (pivot.Rotation, _player.GetTargetRotation(pivot));
        var share = Maths.Decay(TurnPerSecond, Time.DeltaTime);
        _heading = Quaternion.Slerp(_heading, Quaternion.LookRotation((view * Vector3.Forward).Flat), share);
        Steady();
        _player.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);

        // While he drags, the aim control does this itself.
        var angles = _player.WeaponController.CurrentWeapon?.AimAngles ?? default;
        pivot.Rotation = Quaternion.Slerp(held, view * Quaternion.Euler(angles.Y, -angles.X, 0f), share);
    }
}
