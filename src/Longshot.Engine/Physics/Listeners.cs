namespace Longshot.Engine.Physics;

/// <summary>For a component beside a trigger collider: told after the physics step in which another collider came in or left.</summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other);

    /// <summary>Not called for a collider that was disabled or destroyed inside.</summary>
    void OnTriggerExit(Collider other)
    {
    }
}

/// <summary>
/// For a component beside a collider or its body: told after the physics step in which it began to touch another. At least one of the
/// two must be simulated; kinematic and static colliders never report each other.
/// </summary>
public interface ICollisionListener
{
    void OnCollisionEnter(Collision collision);
}

/// <param name="Collider">The other collider.</param>
/// <param name="Point">Where they first touched.</param>
public readonly record struct Collision(Collider Collider, Vector3 Point);

internal static class Listeners
{
    public static void Tell<TListener, TNews>(GameObject target, TNews news, Action<TListener, TNews> tell)
    {
        for (var i = 0; i < target.Components.Count; i++)
        {
            if (target.Components[i] is TListener listener)
            {
                EngineLog.Guard((listener, news, tell), static call => call.tell(call.listener, call.news));
            }
        }
    }
}
