/*
 * Paints the level's interface sprites as static properties and registers the ammo and stage
 * pictures as other names for existing icons. Cartridge, Infinity, Chevron and Hurt are drawn from
 * paths, while GoldStar, Hand and KillMark stamp pictures fetched through Icons. Those icons must
 * therefore be in ResourceStore by the time the sprites are painted.
 */
using Longshot.Content.Templates;
using static Longshot.Content.Pictures.Paths;

namespace Longshot.Content.Pictures;

/// <summary>The small pictures of the level's interface.</summary>
internal sealed class HudPictures : IContentPack
{
    public static Sprite Cartridge { get; } = Painter.Make(24, 56, painter => painter
        .Fill("M6 21C6 11 9 4 12 1C15 4 18 11 18 21Z", Ink.Across(Color.Hex(0xF3A070), Color.Hex(0xB95F34)))
        .Fill("M5 20H19L21 27V49H3V27Z" + Box(2, 51, 20, 5, 1.5), Ink.Across(Color.Hex(0xFFE9A6), Theme.Primary, Color.Hex(0xC98A14))))
            .Sprite;

    public static Sprite Infinity { get; } = Painter.Make(120, 80, painter => painter
        .Stroke("M60 40C46 16 20 22 20 40S46 64 60 40S100 22 100 40S74 64 60 40Z", Theme.Primary, 9f)).Sprite;

    /// <summary>Points up.</summary>
    public static Sprite Chevron { get; } = Painter.Make(96, 96, painter =>
    {
        // Half of a stroke lies outside its shape: the dark one reaches 6 out and the white one
        // covers 2 of that, which leaves a dark rim of 4.
        const string Shape = "M48 18L82 66L48 52L14 66Z";
        painter.Stroke(Shape, Theme.Sunken.WithAlpha(0.7f), 12f).Stroke(Shape, Color.White, 4f).Fill(Shape, Color.White);
    }).Sprite;

    public static Sprite GoldStar { get; } =
        Painter.Make(96, 96, painter => painter.Stamp(IconPicture("star"), 0f, 0f, 96f, Theme.Primary)).Sprite;

    public static Sprite Hand { get; } = Edged("finger");

    public static Sprite KillMark { get; } = Edged("skull");

    /// <summary>Strong at every edge of the screen and clear well into it.</summary>
    public static Sprite Hurt { get; } =
        Painter.MakeSoft(108, 192, painter => painter.Stroke(Box(-2, -2, 112, 196, 26), Color.White, 26f, 9f)).Sprite;

    public void Register()
    {
        // Keys are weapon names and values are icon names; they differ for the chaingun, whose
        // icon is "chain_gun".
        foreach (var (weapon, icon) in new Dictionary<string, string>
        {
            ["sniper_rifle"] = "sniper_rifle",
            ["pistol"] = "pistol",
            ["assault_rifle"] = "assault_rifle",
            ["rocket_launcher"] = "rocket_launcher",
            ["chaingun"] = "chain_gun",
        })
        {
            ResourceStore.Register($"Pictures/ammo/{weapon}", () => Icons.Get(icon));
        }

        ResourceStore.Register($"{Icons.Folder}/icon_stages", () => Icons.Get("flag"));
    }

    /// <summary>An icon with a dark edge, to stand over buttons and the world.</summary>
    private static Sprite Edged(string icon) => Painter.Make(112, 112, painter =>
    {
        const int EdgeStamps = 12;
        for (var i = 0; i < EdgeStamps; i++)
        {
            // Steps of 30 degrees on a circle of radius 5 about the icon's place at 8, so i = 3
            // stamps at (13, 8). The furthest stamp ends at 8 + 5 + 96 = 109, inside the canvas of
            // 112.
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / EdgeStamps);
            painter.Stamp(IconPicture(icon), 8f + 5f * sin, 8f + 5f * cos, 96f, Theme.Sunken);
        }

        // Goes last, to cover all but the rim of the dark stamps.
        painter.Stamp(IconPicture(icon), 8f, 8f, 96f);
    }).Sprite;

    private static Picture IconPicture(string name) => (Picture)Icons.Get(name).Texture;
}
