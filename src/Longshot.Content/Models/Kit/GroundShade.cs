namespace Longshot.Content.Models;

/// <summary>Vertices at <paramref name="Floor"/> lose <paramref name="Depth"/> of their brightness, fading out over the height.</summary>
public readonly record struct GroundShade(float Floor = 0f, float Height = 1.5f, float Depth = 0.25f)
{
    public float At(float y) => 1f - Depth * (1f - Maths.Clamp01((y - Floor) / Height));
}
