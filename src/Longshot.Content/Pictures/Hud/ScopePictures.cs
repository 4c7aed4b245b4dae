/*
 * Paints the sniper scope and the crosshairs. Surround darkens the screen around the glass,
 * Reticle draws the hairs and the rim, and Register adds one crosshair per weapon. Crosshair moves
 * the origin to the middle of the canvas, so the weapon paths are written about (0, 0); Around
 * then turns one arm into a full set and Line gives it a dark edge.
 */
using static Longshot.Content.Pictures.Paths;

namespace Longshot.Content.Pictures;

/// <summary>The scope and the crosshairs. A crosshair is white with a dark edge, to take a tint and read on any ground.</summary>
internal sealed class ScopePictures : IContentPack
{
    /// <summary>Of the scope's clear glass, in canvas units.</summary>
    public const int Radius = 500;

    /// <summary>
    /// Leaves 32 beyond the glass on each side. The dark rim reaches 500 + 12 + 16 = 528 from the
    /// middle, within the 532 available.
    /// </summary>
    public const int ReticleSize = 2 * Radius + 64;

    private const float ReticleMiddle = ReticleSize / 2f;
    private const int CrosshairSize = 192;
    private const float Middle = CrosshairSize / 2f;

    /// <summary>
    /// Static initialisers run in textual order, so this stays above the sprites that use it; one
    /// painted earlier would read a default colour.
    /// </summary>
    private static readonly Color Edge = Color.Hex(0x0A0D12);

    /// <summary>The whole screen, dark but for the glass, which dims towards its rim.</summary>
    public static Sprite Surround { get; } = Painter.MakeSoft(Screen.Width / 4, Screen.Height / 4, painter =>
    {
        // Painted at a quarter of the screen's size, so the radius is 125 + 2. At full size that
        // is 508, which falls under the reticle's dark rim, from 496 to 528.
        var glass = Circle(Screen.Width / 8, Screen.Height / 8, Radius / 4 + 2);
        float[] dimming = [0f, 0f, 0f, 0f, 0f, 0f, 0f, 0.02f, 0.08f, 0.22f, 0.62f];
        // The glass is erased before the dimming is laid in, or its transparent inks would rest on
        // the opaque dark.
        painter.Fill(Box(0, 0, Screen.Width / 4, Screen.Height / 4), Edge).Erase(glass)
            .Fill(glass, Ink.Radial([.. dimming.Select(Edge.WithAlpha)]));
    }).Sprite;

    public static Sprite Reticle { get; } = Painter.Make(ReticleSize, ReticleSize, painter => painter.At(ReticleMiddle, ReticleMiddle, () =>
    {
        Around(painter, 4, () => ReticleArm(painter));
        // Painted after the arms, so that the rim covers the ends of their posts at 500.
        painter.Stroke(Circle(0, 0, Radius + 12), Edge, 32f)
            .Stroke(Circle(0, 0, Radius + 14), Ink.Down(Color.Hex(0x55647C), Color.Hex(0x1A212D)), 12f)
            .Stroke(Circle(0, 0, Radius - 4), Color.Hex(0x9FD8FF).WithAlpha(0.35f), 3f);
        // A tick at every 5 degrees, from 509 to 519, within the lighter ring that spans 508 to
        // 520.
        Around(painter, 72, () => painter.Stroke($"M0 {Radius + 9}v10", Edge, 3f));
    })).Sprite;

    public static Sprite Dot { get; } = Painter.Make(32, 32, painter => painter
        .Fill(Circle(16, 16, 15), Edge.WithAlpha(0.7f)).Fill(Circle(16, 16, 11), Color.White)).Sprite;

    public static Sprite Stick { get; } = Painter.Make(40, 40, painter => Line(painter, "M20 6V34", 6f)).Sprite;

    public static Sprite HitMarker { get; } =
        Crosshair(painter => Around(painter, 4, () => Line(painter, "M26 26L54 54", 8f)), dot: false).Sprite;

    public void Register()
    {
        Add("sniper_rifle", painter => Around(painter, 4, () => Line(painter, "M0 24V46", 4f)));
        Add("pistol", painter => Around(painter, 4, () => Line(painter, "M-17 40A43.5 43.5 0 0 0 17 40M0 44V58", 5f)));
        Add("assault_rifle", painter => Around(painter, 4, () => Line(painter, "M0 26V54", 6f)));
        // The arc has its centre at the origin, as its ends lie about 58 away. Each of the six
        // spans some 32 degrees of its 60, which leaves gaps between them.
        Add("chaingun", painter => Around(painter, 6, () => Line(painter, "M-16 56A58 58 0 0 0 16 56", 6f)));
        Add("rocket_launcher", painter => Around(painter, 4, () => Line(painter, "M36 66H66V36M0 26V40", 5f)));
    }

    private static void Add(string weapon, Action<Painter> paint) =>
        ResourceStore.Register($"Pictures/crosshairs/{weapon}", () => Crosshair(paint));

    /// <summary>Painted about its middle.</summary>
    private static Picture Crosshair(Action<Painter> paint, bool dot = true) => Painter.Make(CrosshairSize, CrosshairSize, painter =>
        painter.At(Middle, Middle, () =>
        {
            paint(painter);
            if (dot)
            {
                // The stroke is wider than the circle, so it closes into a disc of radius 1 + 3.5
                // = 4.5.
                Line(painter, Circle(0, 0, 1), 7f);
            }
        }));

    private static void Line(Painter painter, string shape, float width) =>
        painter.Stroke(shape, Edge.WithAlpha(0.6f), width + 4f).Stroke(shape, Color.White, width);

    private static void Around(Painter painter, int times, Action paint)
    {
        for (var i = 0; i < times; i++)
        {
            // Turns about the current origin: four times gives 0, 90, 180 and 270 degrees.
            painter.At(0f, 0f, paint, 360f * i / times);
        }
    }

    /// <summary>A hair with range marks that ends in a heavy post, edged with light so that it shows at night.</summary>
    private static void ReticleArm(Painter painter)
    {
        const int PostStart = 320;
        // Marks stand at 52, 104, 156, 208 and 260, the even ones wider, and all end short of the
        // post at 320.
        var marks = Enumerable.Range(1, 5).Select(i => i % 2 == 0 ? $"M-15 {i * 52}h30" : $"M-8 {i * 52}h16");
        var hair = $"M0 22V{PostStart}" + string.Concat(marks);
        // The tip is at 306 and slopes to full width at 332, so the two offsets have to agree: -14
        // + 26 = 12.
        var post = $"M0 {PostStart - 14}l7 26V{Radius}h-14V{PostStart + 12}Z";
        painter.Stroke(hair + post, Color.White.WithAlpha(0.28f), 5.5f).Stroke(hair, Edge, 2.6f).Fill(post, Edge);
    }
}
