using static Longshot.Content.Pictures.Paths;

namespace Longshot.Content.Pictures;

/// <summary>The surfaces that widgets are made of. Plates carry their colour, light and shadow; the rest is white, to be tinted.</summary>
internal static class Skins
{
    /// <summary>The corner radius of the sliced skins at a border scale of 1.</summary>
    public const int Radius = 24;

    private const int Side = 2 * Radius + 16;
    private const int Corner = Radius + 4;
    private const int ShadowReach = 28;

    private static readonly Dictionary<(string Kind, Color Color), Sprite> Colored = [];

    public static Sprite Rounded { get; } = Sliced(0, painter => painter.Fill(Shape(), Color.White));

    public static Sprite Frame { get; } = Sliced(0, painter => painter.Stroke(Shape(2.5f), Color.White, 5f));

    /// <summary>A soft halo around a rounded rectangle.</summary>
    public static Sprite Halo { get; } = Sliced(ShadowReach, painter => painter.Fill(Shape(-3f), Color.White, 9f));

    public static Sprite Disc { get; } = Painter.Make(96, 96, painter => painter.Fill(Circle(48, 48, 47.5), Color.White)).Sprite;

    public static Sprite Ring { get; } = Painter.Make(96, 96, painter => painter.Stroke(Circle(48, 48, 42.5), Color.White, 10f)).Sprite;

    public static Sprite Glow { get; } =
        Painter.MakeSoft(128, 128, painter => painter.Fill(Circle(64, 64, 64), Fading(1f, 0.78f, 0.4f, 0.12f, 0f))).Sprite;

    /// <summary>Solid at the top and clear at the bottom.</summary>
    public static Sprite Fade { get; } =
        Painter.MakeSoft(4, 128, painter => painter.Fill(Box(0, 0, 4, 128), Ink.Down(Whites(1f, 0.8f, 0.45f, 0.14f, 0f)))).Sprite;

    /// <summary>Clear in the middle and solid in the corners.</summary>
    public static Sprite Vignette { get; } =
        Painter.MakeSoft(128, 128, painter => painter.Fill(Circle(64, 64, 91), Fading(0f, 0f, 0f, 0.2f, 0.7f, 1f))).Sprite;

    /// <summary>Beams from the middle, to turn behind a prize.</summary>
    public static Sprite Rays { get; } = Painter.MakeSoft(318, 318, painter => painter.Fill(
        Around(159, 159, 48, i => ((i + 1) / 2 / 24.0, i % 4 is 0 or 1 ? 159 : 0)), Fading(1f, 0.6f, 0.2f, 0f))).Sprite;

    /// <summary>A round handle with its shadow.</summary>
    public static Sprite Knob { get; } = Painter.Make(96, 96, painter => painter
        .Fill(Circle(48, 51, 37), Color.Black.WithAlpha(0.5f), 3f)
        .Fill(Circle(48, 47, 38), Ink.Down(Color.White, Color.Hex(0xCBD3DF)))).Sprite;

    /// <summary>A panel that floats over what is behind it.</summary>
    public static Sprite Plate(Color color) => Cached(nameof(Plate), color, ShadowReach, painter => painter
        .At(0f, 7f, () => painter.Fill(Shape(), Color.Black.WithAlpha(0.45f), 8f))
        .Erase(Shape(1f))
        .Fill(Shape(), Ink.Down(color.Shaded(1.16f), color.Shaded(0.92f)))
        .Stroke(Shape(1f), Ink.Down(Whites(0.2f, 0.09f, 0.06f)), 2f));

    /// <summary>A hollow sunk into a panel: a track, a field or a slot.</summary>
    public static Sprite Well(Color color) => Cached(nameof(Well), color, 0, painter => painter
        .Fill(Shape(), color)
        .Within(Shape(), () => painter.At(0f, 3f, () => painter.Stroke(Shape(-3f), Color.Black.WithAlpha(0.55f), 6f, 2.5f)))
        .Stroke(Shape(1f), Ink.Down(Whites(0.05f, 0.08f, 0.16f)), 2f));

    /// <summary>The lit top of a button, a badge or a bar.</summary>
    public static Sprite Face(Color color) => Cached(nameof(Face), color, 0, painter => painter
        .Fill(Shape(), Ink.Down(Color.Lerp(color, Color.White, 0.2f), color, color.Shaded(0.88f)))
        .Stroke(Shape(1.5f), Ink.Down(Whites(0.42f, 0.08f, 0.04f)), 3f));

    /// <summary>What a button's face rests on.</summary>
    public static Sprite Lip(Color color) => Cached(nameof(Lip), color, ShadowReach, painter => painter
        .At(0f, 6f, () => painter.Fill(Shape(), Color.Black.WithAlpha(0.4f), 5f))
        .Fill(Shape(), color * new Color(0.58f, 0.5f, 0.52f).Shaded(0.5f + 0.5f * MathF.Max(color.R, MathF.Max(color.G, color.B)))));

    private static string Shape(float inset = 0f) => Box(inset, inset, Side - 2f * inset, Side - 2f * inset, Radius - inset);

    private static Color[] Whites(params float[] alphas) => [.. alphas.Select(Color.White.WithAlpha)];

    private static Ink Fading(params float[] alphas) => Ink.Radial(Whites(alphas));

    private static Sprite Sliced(int bleed, Action<Painter> paint) =>
        new(Painter.Make(Side + 2 * bleed, Side + 2 * bleed, painter => painter.At(bleed, bleed, () => paint(painter))))
        {
            Border = new Insets(Corner + bleed),
            Bleed = new Insets(bleed),
        };

    private static Sprite Cached(string kind, Color color, int bleed, Action<Painter> paint) =>
        Colored.TryGetValue((kind, color), out var sprite) ? sprite : Colored[(kind, color)] = Sliced(bleed, paint);
}
