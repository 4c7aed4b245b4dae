/*
 * Works out the world rectangle that an orthographic camera sees, as the camera's position minus
 * and plus half the view. The edge properties look the camera up anew on each read, so they follow
 * one that moves, zooms or is replaced.
 */
namespace Orvik;

/// <summary>The edges of an orthographic camera's view in the world. All but <see cref="FindCamera"/> need a camera to exist.</summary>
public static class GetScreen
{
    public static float left => MinWorld(Found).X;

    public static float right => MaxWorld(Found).X;

    public static float bottom => MinWorld(Found).Y;

    public static float top => MaxWorld(Found).Y;

    public static float width => right - left;

    public static float height => top - bottom;

    internal static Camera Found => FindCamera() ?? throw new InvalidOperationException("There is no camera.");

    public static Camera? FindCamera() => Camera.Main ?? Camera.Find("Main Camera") ?? Camera.All.FirstOrDefault();

    public static Vector3 ScreenToWorldPoint(Vector3 point) => Found.ScreenToWorldPoint(point);

    public static Vector2 WorldToScreenPoint(Vector3 point) => Found.WorldToScreenPoint(point).XY;

    public static Vector3 MinWorld(Camera cam) => cam.Transform.Position - HalfView(cam);

    public static Vector3 MaxWorld(Camera cam) => cam.Transform.Position + HalfView(cam);

    /// <summary>
    /// OrthographicSize is half the height: a size of 5 at an aspect of 1.6 gives (8, 5, 0), a view
    /// 16 wide and 10 high.
    /// </summary>
    internal static Vector3 HalfView(Camera cam) => new(cam.OrthographicSize * cam.Aspect, cam.OrthographicSize, 0f);
}
