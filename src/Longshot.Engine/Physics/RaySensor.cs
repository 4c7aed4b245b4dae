namespace Longshot.Engine.Physics;

/// <summary>A line of sight from its object: on request it finds the first collider along a ray that it does not ignore.</summary>
public sealed class RaySensor : Component
{
    private readonly Predicate<Collider> _notices;

    public RaySensor() => _notices = collider => !IgnoreList.Contains(collider.GameObject);

    /// <summary>In world space.</summary>
    public Vector3 Direction { get; set; } = Vector3.Forward;

    public float Length { get; set; } = 100f;

    public int LayerMask { get; set; } = PhysicsWorld.DefaultMask;

    public List<GameObject> IgnoreList { get; set; } = [];

    /// <summary>What the last cast met.</summary>
    public GameObject? Detected { get; private set; }

    public void Cast() => Detected = PhysicsWorld.Raycast(new Ray(Transform.Position, Direction), out var hit, Length, LayerMask, _notices)
        ? hit.Collider.GameObject
        : null;
}
