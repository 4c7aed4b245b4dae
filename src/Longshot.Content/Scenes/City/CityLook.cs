/*
 * Holds the palette and the one house style from which the city's buildings are varied. Other
 * classes read the colours directly, pick from Walls and Liveries by index, or call House for a
 * complete style. The fields initialise in the order they are written, so a colour must stand
 * above the arrays and styles that use it.
 */
namespace Longshot.Content.Scenes.City;

/// <summary>The colours and architecture that the city's sites share.</summary>
internal static class CityLook
{
    public static readonly Color Asphalt = Color.Hex(0x5A6070);
    public static readonly Color Pavement = Color.Hex(0xA9A2A4);
    public static readonly Color Concrete = Color.Hex(0xC4BDB6);
    public static readonly Color Sandstone = Color.Hex(0xE2C9A0);
    public static readonly Color Felt = Color.Hex(0x8A8894);
    public static readonly Color Gold = Color.Hex(0xF2B84B);
    public static readonly Color Copper = Color.Hex(0x5FAE9A);
    public static readonly Color Navy = Color.Hex(0x35507E);
    public static readonly Color Plum = Color.Hex(0x7A4F7C);
    public static readonly Color Leaves = Color.Hex(0x6E9E4E);
    public static readonly Color Blossom = Color.Hex(0xEE9FB0);
    public static readonly Color NeonPink = Color.Hex(0xFF7FC4);
    public static readonly Color NeonBlue = Color.Hex(0x6FE6F2);

    public static readonly Color[] Walls =
        [Paints.Brick, Color.Hex(0xD9B48A), Color.Hex(0x7F93AC), Color.Hex(0xC4826A), Color.Hex(0x8FA79C), Color.Hex(0xB796A4)];

    public static readonly Color[] Liveries =
        [Gold, Color.Hex(0x4F8FC4), Paints.Chalk, Copper, Color.Hex(0x9A7CC0), Color.Hex(0xA9B4C0)];

    /// <summary>
    /// Its StoreyHeight also spaces the landings of FireEscape and must agree with
    /// CentralBlock.Height.
    /// </summary>
    public static readonly BuildingStyle Tenement = new(Paints.Brick, Color.Hex(0xEBDCC4), Felt)
    {
        Siding = Siding.Masonry,
        RoofShape = RoofShape.Flat,
        Parapet = 0.3f,
        StoreyHeight = 3.3f,
        WindowSize = new(1.1f, 1.5f),
        BayWidth = 2.6f,
        Door = Navy,
        LitWindows = 0.45f,
    };

    /// <summary>The tenement in one of the wall colours, taken in turn.</summary>
    public static BuildingStyle House(int turn) =>
        Tenement with { Wall = Walls[turn % Walls.Length], Siding = turn % 3 == 0 ? Siding.Masonry : Siding.Plain };
}
