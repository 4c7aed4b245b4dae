namespace Game.Scripts.Utils;

/// <summary>Lets the objects that rays pass through also pass through each other.</summary>
public sealed class SetPhysicsLayersMatrix : Component
{
    protected override void OnWake() => PhysicsWorld.IgnoreLayerCollision(Layers.IgnoreRaycast, Layers.IgnoreRaycast);
}
