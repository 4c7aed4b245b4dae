namespace ecs;

/// <summary>The parts that fly off a vehicle when it is destroyed.</summary>
public sealed class Destructible
{
    private const float TossSpeed = 3f;
    private const float TossTorque = 720f;

    public List<GameObject> Details = [];

    public void Destruct(Vector3 force, Vector3 torque)
    {
        var level = ServiceLocator.Global.GetTyped<LevelRoot>().Transform;
        foreach (var detail in Details)
        {
            detail.Transform.SetParent(level);

            // As scenery, it no longer stops the aim control's search for a target behind it.
            detail.SetLayerRecursive(Layers.Default);
            var collider = detail.GetComponent<Collider>()
                ?? detail.Add(new MeshCollider { Mesh = detail.GetComponent<MeshRenderer>()?.Mesh, Convex = true });
            collider.Enabled = true;
            var body = detail.Add(new Rigidbody());
            body.AddImpulse(force);
            body.AddTorqueImpulse(torque);
        }
    }

    /// <summary>Throws the parts upwards, spinning about an axis.</summary>
    public void Toss(Vector3 spinAxis) => Destruct(Vector3.Up * TossSpeed, spinAxis * TossTorque);
}
