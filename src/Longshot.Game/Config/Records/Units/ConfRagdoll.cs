/*
 * Holds the delay, velocity and angular velocity of a reaction's ragdoll part, each 0 until set.
 */
namespace Game.Scripts.ScriptableConfigs;

public sealed class ConfRagdoll
{
    internal float delay;
    internal float velocity;
    internal float angularVelocity;

    /// <summary>Seconds before the ragdoll takes over.</summary>
    public float Delay => delay;

    public float Velocity => velocity;

    public float AngularVelocity => angularVelocity;
}
