/*
 * Compares the transform's position with the last one it handled, and from that step rolls the
 * wheels and eases the body towards the ground below. Height and tilt are set as a local pose, so
 * they add to whatever moves the parent.
 */
namespace Game.Scripts.Gameplay.Objects;

/// <summary>Keeps a vehicle's body on the ground wherever its parent is driven, and rolls its wheels.</summary>
public sealed class Chassis : Component
{
    private const int Scenery = (1 << Layers.Default) | (1 << GameLayers.Ground);
    private const float ClimbMetres = 1.2f;

    /// <summary>The crew must stay within reach of the blast, which goes off at the parent.</summary>
    private const float MaxTravelMetres = 3f;
    private const float SettlePerSecond = 12f;
    private const float TiltPerSecond = 4f;
    private const float StepMetres = 0.001f;

    internal List<Transform> _wheels = [];
    internal float _wheelRadius = 0.5f;

    private Vector3 _lastPosition;

    protected override void OnUpdate()
    {
        var step = Transform.Position - _lastPosition;
        // The last position is left alone here, so slow creeping adds up until it counts as a
        // step.
        if (step.Length() < StepMetres)
        {
            return;
        }

        _lastPosition = Transform.Position;
        // Distance over radius gives radians: 0.1 metres forward on a wheel of 0.5 is 0.2, or
        // about 11.5 degrees. Reversing turns the wheels back.
        var turn = Vector3.UnitX * (Vector3.Dot(step, Transform.Forward) / _wheelRadius * Maths.RadToDeg);
        foreach (var wheel in _wheels)
        {
            wheel.Rotate(turn);
        }

        // The ray starts above the body, so ground that has risen up to 1.2 metres over it is
        // still found.
        if (PhysicsWorld.Raycast(Transform.Position + Vector3.Up * ClimbMetres, Vector3.Down, out var ground, mask: Scenery))
        {
            var carrier = Transform.Parent!;
            var height = Math.Clamp(ground.Point.Y - carrier.Position.Y, -MaxTravelMetres, MaxTravelMetres);
            var tilt = Quaternion.FromTo(Vector3.Up, carrier.InverseTransformDirection(ground.Normal));
            Transform.SetLocalPose(
                Vector3.Lerp(Transform.LocalPosition, Vector3.Up * height, Maths.Decay(SettlePerSecond, Time.DeltaTime)),
                Quaternion.Slerp(Transform.LocalRotation, tilt, Maths.Decay(TiltPerSecond, Time.DeltaTime)));
        }
    }
}
