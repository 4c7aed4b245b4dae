namespace Longshot.Engine.Particles;

/// <summary>A colour over a span from 0 to 1.</summary>
/// <param name="keys">At least one, in order.</param>
public sealed class Gradient(params (float At, Color Color)[] keys) : Asset
{
    /// <summary>Holds a colour, then fades it away.</summary>
    public static Gradient FadeOut(Color color, float from = 0.5f) => new((from, color), (1f, color.WithAlpha(0f)));

    public Color Evaluate(float at)
    {
        for (var i = 1; i < keys.Length; i++)
        {
            if (at < keys[i].At)
            {
                return Color.Lerp(keys[i - 1].Color, keys[i].Color, Maths.InverseLerp(keys[i - 1].At, keys[i].At, at));
            }
        }

        return keys[^1].Color;
    }
}
