namespace Veltrane.Quarn.Core;

/// <summary>Canvas positions count from the canvas's middle. Without a camera, the main one is used.</summary>
public static class CanvasExtensions
{
    private static readonly Vector2 ViewportMiddle = new(0.5f);

    public static Vector3 ViewportToCanvasPosition(this Canvas canvas, Vector3 viewportPosition) =>
        new((viewportPosition.XY - ViewportMiddle) * canvas.Size, 0f);

    public static Vector3 CanvasToViewportPosition(this Canvas canvas, Vector3 canvasPosition) =>
        new(canvasPosition.XY / canvas.Size + ViewportMiddle, 0f);

    public static Vector3 ScreenToCanvasPosition(this Canvas canvas, Vector3 screenPosition) =>
        canvas.ViewportToCanvasPosition(new Vector3(screenPosition.XY / Screen.Size, 0f));

    /// <summary>A point behind the camera gets a position too.</summary>
    public static Vector3 WorldToCanvasPosition(this Canvas canvas, Vector3 worldPosition, Camera? camera = null) =>
        canvas.ViewportToCanvasPosition((camera ?? Camera.Main!).WorldToViewportPoint(worldPosition));

    /// <summary>The point under a canvas position at a depth in front of the camera; zero for a depth that is not in front.</summary>
    public static Vector3 CanvasToWorldPosition(this Canvas canvas, Vector3 canvasPosition, float dist, Camera? camera = null) =>
        dist > 0f
            ? (camera ?? Camera.Main!).ViewportToWorldPoint(canvas.CanvasToViewportPosition(canvasPosition) with { Z = dist })
            : default;
}
