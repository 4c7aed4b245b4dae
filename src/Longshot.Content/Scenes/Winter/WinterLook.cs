/*
 * Holds the shared palette and the path and building styles that the sites use as they are or vary
 * through with expressions. Static fields are set in the order they are written, and later ones
 * read earlier ones: Footpath needs Trodden, Chalet and Bunker need Snow, Hut needs Chalet. Keep
 * that order, or a style picks up a value that is not set yet.
 */
namespace Longshot.Content.Scenes.Winter;

/// <summary>The colours, paths and architecture that the winter sites share.</summary>
internal static class WinterLook
{
    public static readonly Color Snow = Color.Hex(0xF2F7FC);
    public static readonly Color Trodden = Color.Hex(0xC3D2E4);
    public static readonly Color Ice = Color.Hex(0x94CBE4);
    public static readonly Color Slate = Color.Hex(0x6C7C96);
    public static readonly Color Needles = Color.Hex(0x2C5E58);
    public static readonly Color Barn = Color.Hex(0xA8503E);
    public static readonly Color Ochre = Color.Hex(0xE0A840);
    public static readonly Color Navy = Color.Hex(0x3E6A9C);
    public static readonly Color Straw = Color.Hex(0xC2A468);

    public static readonly PathStyle Road = new(6f, Color.Hex(0xB4C4DA), Color.Hex(0x8898B2));
    public static readonly PathStyle Footpath = new(1.6f, Trodden.Shaded(0.94f));

    public static readonly BuildingStyle Chalet = new(Color.Hex(0xB47A46), Color.Hex(0x5A3A26), Snow)
    {
        Siding = Siding.Boards,
        RoofShape = RoofShape.Gable,
        Eaves = 0.8f,
        Shutters = Color.Hex(0x3F7A6A),
        LitWindows = 0.7f,
    };

    /// <summary>
    /// Takes walls, siding, roof shape and lit windows from Chalet, so changes to those there reach
    /// the huts too.
    /// </summary>
    public static readonly BuildingStyle Hut = Chalet with
    {
        Trim = Paints.Chalk,
        Eaves = 0.3f,
        StoreyHeight = 2.4f,
        Shutters = null,
    };

    /// <summary>
    /// The sites put stands and crates on buildings of this style, so its flat roof matters to play
    /// as well as to looks.
    /// </summary>
    public static readonly BuildingStyle Bunker = new(Color.Hex(0x8494A4), Snow, Snow.Shaded(0.92f))
    {
        RoofShape = RoofShape.Flat,
        Parapet = 0.35f,
        StoreyHeight = 3.2f,
        WindowSize = new(1.4f, 0.7f),
        Door = Ochre,
        LitWindows = 0.6f,
    };
}
