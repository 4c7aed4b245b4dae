namespace Longshot.Engine.Rendering;

/// <summary>While enabled on a camera's object, that camera sees a cold world in which whatever has <see cref="MeshRenderer.Heat"/> glows.</summary>
public sealed class NightVisionVolume : Component;
