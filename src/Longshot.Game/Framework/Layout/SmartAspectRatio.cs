namespace Orvik;

/// <summary>Adapts its camera's orthographic size, once, to a screen whose shape is not the one designed for.</summary>
public class SmartAspectRatio : Component
{
    internal int defaultAspectX = 16;
    internal int defaultAspectY = 9;

    /// <summary>From the longest shape to the squarest.</summary>
    internal Aspect[] aspects =
        [new(13, 6, 1f), new(37, 18, 1f), new(18, 9, 1f), new(16, 9, 0f), new(17, 10, 2f), new(16, 10, 2f), new(3, 2, 1f), new(4, 3, 1f)];

    /// <param name="fraction">0 keeps the height in view, 2 the width, and 1 is in between.</param>
    public static float SizeForAspect(float size, float aspect, float fraction, float designed) =>
        size * designed / ((designed - aspect) * (1f - fraction / 2f) + aspect);

    protected override void OnWake()
    {
        var (designed, ratio) = DesignedAspect(Screen.Size);
        if (Maths.Approximately(designed, ratio))
        {
            return;
        }

        if (AspectFor(ratio) is { type: not 0f } match && GetComponent<Camera>() is { } camera)
        {
            camera.OrthographicSize = SizeForAspect(camera.OrthographicSize, camera.Aspect, match.type, designed);
        }

        Destroy();
    }

    /// <summary>The shape designed for and the screen's, both as the long side over the short in landscape, else inverted.</summary>
    internal (float Designed, float Ratio) DesignedAspect(Vector2 screen) => screen.Y < screen.X
        ? ((float)defaultAspectX / defaultAspectY, screen.X / screen.Y)
        : ((float)defaultAspectY / defaultAspectX, screen.Y / screen.X);

    /// <summary>The first shape of the table that is no longer than the screen, both to the hundredth; nothing past the squarest.</summary>
    internal Aspect? AspectFor(float ratio)
    {
        var hundredths = Maths.RoundToInt(ratio * 100f);
        return Array.Find(aspects, aspect => aspect.x * 100 / aspect.y <= hundredths);
    }

    /// <param name="type">The fraction of <see cref="SizeForAspect"/>.</param>
    public sealed record Aspect(int x, int y, float type);
}
