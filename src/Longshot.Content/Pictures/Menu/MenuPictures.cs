/*
 * Paints the menu's location banners, its winter crest and its winter night. Register stores the
 * two winter pictures as factories under their paths and adds the briefcase icon, so it must run
 * before those are looked up; Banner is called directly and returns a sprite. Both scenes work
 * alike: a seed feeds one random stream, and the layers go from sky to ground to plants to a dark
 * veil.
 */
using static Longshot.Content.Pictures.Paths;

namespace Longshot.Content.Pictures;

/// <summary>The painted pictures of the menu, other than its maps.</summary>
internal sealed class MenuPictures : IContentPack
{
    public const int BannerHeight = 420;

    private static readonly Color Night = Color.Hex(0x0F1830);
    private static readonly Color Ice = Color.Hex(0xBFE9FF);

    /// <summary>A strip of a location's horizon, to stand behind a figure.</summary>
    public static Sprite Banner(Landscape land, int seed) => Painter.MakeSoft(Screen.Width, BannerHeight, painter =>
    {
        const float Horizon = 270f;
        var random = new RandomStream(seed);
        var sketch = new Sketch(painter, random);
        painter.Within(Box(0, 0, Screen.Width, BannerHeight, Skins.Radius), () =>
        {
            // The strip sets its own sun, because the landscapes have theirs at y 350 to 380,
            // which is below this horizon.
            land.Sky.Paint(painter, random, Horizon, new Vector2(400f, 150f));
            painter.Fill(Box(0, Horizon, Screen.Width, BannerHeight - Horizon), Ink.Down(land.Ground.Light, land.Ground.Dark));
            // Rows go from far to near, so closer plants cover those behind, and they grow with y:
            // the scale is 0.6 at 280 and about 1.77 at 455. The loop passes the lower edge so
            // that plants rooted below it still show their tops.
            for (var y = Horizon + 10f; y < BannerHeight + 40f; y += 5f)
            {
                painter.At(random.Range(0f, Screen.Width), y, () => land.Growth(sketch), scale: (y - 190f) / 150f);
            }

            painter.Fill(Box(0, 0, Screen.Width, BannerHeight),
                Ink.Across(Night.WithAlpha(0f), Night.WithAlpha(0.25f), Night.WithAlpha(0.8f), Night.WithAlpha(0.88f)));
        });
    }).Sprite;

    public void Register()
    {
        ResourceStore.Register("Pictures/seasons/winter_title", () => Painter.Make(260, 260, PaintWinterCrest));
        ResourceStore.Register("Pictures/seasons/winter_back", () => Painter.MakeSoft(Landscape.Width, Landscape.Height, PaintWinterNight));
        Icons.Add("briefcase", solid: Box(2, 7.5, 20, 13, 2), lines: "M8.5 7V4.5h7V7", grooves: "M1 13.5h22",
            top: Box(10, 11.5, 4, 4.5, 1));
    }

    private static void PaintWinterCrest(Painter painter)
    {
        const string Shield = "M130 22L214 52V128Q214 200 130 240Q46 200 46 128V52Z";
        painter.Fill(Shield, Ice.WithAlpha(0.7f), 9f).Fill(Star(130, 128, 126, 78, 12), Ink.Down(Color.White, Color.Hex(0x6FB8EE)))
            .Stroke(Shield, Ink.Down(Color.Hex(0xFFE9A6), Color.Hex(0xD98E1B)), 14f)
            .Fill(Shield, Ink.Down(Color.Hex(0x3D8BE0), Color.Hex(0x172F6B)))
            .Within(Shield, () => painter.Fill(Box(0, 0, 130, 260), Color.White.WithAlpha(0.1f)));
        for (var degrees = 0; degrees < 360; degrees += 60)
        {
            painter.At(130f, 126f, () => painter.Stroke("M0 0V-66M-16 -54L0 -40L16 -54M-11 -20H11", Color.White, 8f), degrees);
        }
    }

    private static void PaintWinterNight(Painter painter)
    {
        const float Horizon = 520f;
        // The fixed seed gives the same stars, ranges and trees each time the picture is made.
        var (random, glow) = (new RandomStream(12), Color.Hex(0x2F6FA8));
        var sketch = new Sketch(painter, random);
        painter.Fill(Box(0, 0, Landscape.Width, Landscape.Height), Night)
            .Fill(Box(0, 0, Landscape.Width, Horizon + 60f), Ink.Down(Night, glow))
            .Stroke("M-60 330Q200 90 520 200T1140 90", Ink.Across(Color.Hex(0x4BF0B4), Color.Hex(0x49B6FF), Color.Hex(0xB06CFF)), 70f,
                blur: 42f);
        for (var i = 0; i < 90; i++)
        {
            painter.Fill(Circle(random.Range(0f, Landscape.Width), random.Range(0f, Horizon), random.Range(1f, 2.8f)),
                Ice.WithAlpha(random.Value));
        }

        // Paint would cover the aurora and the stars with its own sky, so the ranges are painted
        // alone. The snow field that follows hides their feet.
        new Skyscape(Night, glow, Color.Hex(0x1D3C74), Skyline.Peaks, HasSnow: true).PaintRanges(painter, random, Horizon + 30f);
        painter.Fill(Box(0, Horizon + 30f, Landscape.Width, 240), Color.Hex(0x4877AE));
        for (var y = Horizon + 36f; y < Horizon + 200f; y += 2f)
        {
            painter.At(random.Range(0f, Landscape.Width), y, () => sketch.Pine(Color.Hex(0x1C4662), Color.Hex(0x9CC6EA)),
                scale: (y - 460f) / 150f);
        }

        // The veil ends in opaque Night at 830, past the snow field's lower edge at 790, so the
        // scene runs into the plain Night fill without a seam.
        painter.Fill(Box(0, 400, Landscape.Width, 430), Ink.Down(Night.WithAlpha(0f), Night.WithAlpha(0.55f), Night, Night));
    }
}
