namespace Veltrane.Quarn;

/// <summary>Hands all the meshes on and below its object to the engine's static batching.</summary>
public sealed class RuntimeStaticBatchingGroup : Component
{
    protected override void OnWake() => MeshRenderer.MarkStatic(GameObject);
}
