/// <param name="Collider">The other collider.</param>
public readonly record struct CollisionData(Collider Collider, Vector3 Point);

/// <summary>Reports the first contact of each collider with this object's body.</summary>
public sealed class CollisionListener : Component, ICollisionListener
{
    private readonly List<CollisionData> _collisions = [];

    public event Action<CollisionData>? OnCollisionListenerEnter;

    /// <summary>In order of arrival.</summary>
    public IReadOnlyList<CollisionData> Collisions => _collisions;

    /// <summary>Lets every collider report again.</summary>
    public void Clear() => _collisions.Clear();

    public void OnCollisionEnter(Collision collision)
    {
        if (!_collisions.Any(known => known.Collider == collision.Collider))
        {
            _collisions.Add(new CollisionData(collision.Collider, collision.Point));
            OnCollisionListenerEnter?.Invoke(_collisions[^1]);
        }
    }
}
