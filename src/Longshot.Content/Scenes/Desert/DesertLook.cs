/*
 * Holds the colours and building styles of the desert scenes. House makes a new style from a
 * number, and Fortress is one such style with some values replaced. Static initializers run from
 * top to bottom, so a value must stand below those it reads: Fortress calls House, which needs
 * Cloths and the colours.
 */
namespace Longshot.Content.Scenes.Desert;

internal static class DesertLook
{
    public static readonly Color Sand = Color.Hex(0xE0B877);
    public static readonly Color Dust = Color.Hex(0xEFD5A2);
    public static readonly Color Rock = Color.Hex(0xB9773F);
    public static readonly Color Clay = Color.Hex(0xE6C296);
    public static readonly Color Whitewash = Color.Hex(0xF6ECD8);
    public static readonly Color Tile = Color.Hex(0x2E8B8B);
    public static readonly Color Saffron = Color.Hex(0xF0A830);
    public static readonly Color Indigo = Color.Hex(0x3A5AA0);
    public static readonly Color Scrub = Color.Hex(0x6E9A55);
    public static readonly Color[] Cloths = [Tile, Saffron, Indigo, Color.Hex(0x8A4E9C)];

    public static PathStyle Highway { get; } = new(7f, Color.Hex(0x9C8468), Color.Hex(0x8A745C));

    /// <summary>
    /// Walls repeat every 3 and doors every 4, so the pairs repeat after 12: variant 5 has the
    /// third wall colour and a saffron door. The number must not be negative, since -1 % 4 is -1
    /// and falls outside Cloths.
    /// </summary>
    public static BuildingStyle House(int variant) =>
        new((variant % 3) switch { 0 => Clay, 1 => Whitewash, _ => Color.Hex(0xD9A06A) }, Color.Hex(0xC08E5C), Dust)
        {
            RoofShape = RoofShape.Flat,
            Parapet = 0.35f,
            Plinth = Rock,
            Door = Cloths[variant % Cloths.Length],
            Shutters = Tile,
            WindowSize = new(0.7f, 0.95f),
            LitWindows = 0.15f,
        };

    /// <summary>
    /// Keeps the wall colour and indigo door of variant 2.
    /// </summary>
    public static BuildingStyle Fortress { get; } =
        House(2) with { Siding = Siding.Masonry, Shutters = null, BayWidth = 4f, WindowSize = new(0.4f, 1.1f), DoorSize = new(2f, 2.6f) };
}
