namespace Veltrane.Quarn;

/// <summary>Whether a body is well inside the main camera's frame.</summary>
public sealed class CheckVisibleState(Renderer renderer)
{
    public bool IsVisible() =>
        CameraManager.Main.WorldToViewportPoint(renderer.Bounds.Center) is { X: > 0.1f and < 0.9f, Y: > 0.1f and < 0.9f };
}
