namespace Longshot.Engine.Rendering;

/// <summary>Enabled beside a camera, it shows a cold world in which whatever has <see cref="MeshRenderer.Heat"/> glows.</summary>
public sealed class NightVisionVolume : Component;
