/*
 * Holds the palette, path styles and building styles that the forest's sites draw on. Sites vary a
 * style through a "with" copy, such as a narrower Track or a Shack with another roof, so a change
 * here reaches those copies except where they override it.
 */
namespace Longshot.Content.Scenes.Forest;

/// <summary>The colours, paths and architecture that the forest's sites share.</summary>
internal static class ForestLook
{
    public static readonly Color Grass = Color.Hex(0x6C9A4B);
    public static readonly Color Needles = Color.Hex(0x2F5D3A);
    public static readonly Color Earth = Color.Hex(0xB38F5E);
    public static readonly Color Gold = Color.Hex(0xE3B23C);
    public static readonly Color Amber = Color.Hex(0xDB8F35);
    public static readonly Color Granite = Color.Hex(0xA8A398);
    public static readonly Color Banner = Color.Hex(0xB23A32);

    public static readonly PathStyle Track = new(5.6f, Color.Hex(0xC4A471), Color.Hex(0xAB895A));
    /// <summary>
    /// Must stay below Earth: static fields are initialised in textual order, and above it this
    /// would read an unset colour.
    /// </summary>
    public static readonly PathStyle Footpath = new(1.7f, Earth);

    public static readonly BuildingStyle Cabin = new(Color.Hex(0xC08A50), Color.Hex(0x5E3E26), Color.Hex(0x58937A))
    {
        Siding = Siding.Logs,
        Shutters = Color.Hex(0x4F7F6A),
        Pitch = 0.7f,
    };

    public static readonly BuildingStyle Shack = new(Paints.Timber, Paints.DarkTimber, Color.Hex(0x788A94))
    {
        Siding = Siding.Boards,
        Pitch = 0.45f,
    };
}
