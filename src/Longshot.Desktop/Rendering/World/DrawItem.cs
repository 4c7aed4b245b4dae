namespace Longshot.Desktop.Rendering;

/// <summary>A span of triangles with one material.</summary>
/// <param name="Batch">The merged mesh, in world space, that holds them; otherwise they are in the renderer's own mesh.</param>
internal readonly record struct DrawItem(MeshRenderer Renderer, int Slot, GpuMesh? Batch, int Start, int Count, Bounds Bounds)
{
    public Material Material => Renderer.Materials[Math.Min(Slot, Renderer.Materials.Length - 1)];

    /// <summary>Whether one call can draw both.</summary>
    public bool Joins(in DrawItem other) =>
        Batch is not null && Batch == other.Batch && Material == other.Material && Renderer.Heat == other.Renderer.Heat;
}
