/*
 * Holds the palette, path and building styles that the island's site builders draw on, so one edit
 * here recolours several sites. Sites vary a style through a with expression, which makes a
 * changed copy and leaves the shared one as it is. Static fields are set from top to bottom, so
 * the colours must stay above the styles that use them.
 */
namespace Longshot.Content.Scenes.Island;

/// <summary>The colours, paths and architecture that the island's sites share.</summary>
internal static class IslandLook
{
    public static readonly Color Sand = Color.Hex(0xF1DFA8);
    public static readonly Color Sea = Color.Hex(0x1FA6C4);
    public static readonly Color Grass = Color.Hex(0x62AE4E);
    public static readonly Color Fronds = Color.Hex(0x3E9B55);
    public static readonly Color Rock = Color.Hex(0x8C8880);
    public static readonly Color Driftwood = Color.Hex(0xB08E66);
    public static readonly Color Whitewash = Color.Hex(0xF8F4EA);
    public static readonly Color Navy = Color.Hex(0x2A5C94);
    public static readonly Color Lagoon = Color.Hex(0x2FB5C4);
    public static readonly Color Mango = Color.Hex(0xF5BC3C);
    public static readonly Color Hibiscus = Color.Hex(0xF07CB4);

    public static readonly PathStyle Track = new(5.6f, Color.Hex(0xDCC28A), Color.Hex(0xC8AA72));

    public static readonly BuildingStyle Hut = new(Color.Hex(0xC9A066), Paints.DarkTimber, Color.Hex(0xD9B45E))
    {
        Siding = Siding.Boards,
        RoofShape = RoofShape.Hip,
        Pitch = 0.9f,
        Eaves = 0.75f,
        StoreyHeight = 2.7f,
        Plinth = Paints.DarkTimber,
    };

    /// <summary>
    /// Whitewash, Lagoon and Navy are read here, and would still hold default values if declared
    /// further down.
    /// </summary>
    public static readonly BuildingStyle Stucco = new(Whitewash, Color.Hex(0xD8C8A4), Color.Hex(0xD68650))
    {
        RoofShape = RoofShape.Hip,
        Pitch = 0.45f,
        Shutters = Lagoon,
        Door = Navy,
    };
}
