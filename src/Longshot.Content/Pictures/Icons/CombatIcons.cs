/*
 * Registers the white icons for fights, people, things and weapons through Icons.Add, which takes
 * path strings in a fixed order: solid, lines, holes, grooves, top. Solid and lines are painted
 * white, holes and grooves are then cleared out of them, and top is painted white over the gaps.
 * Positions are in units of a grid 24 high, with y growing downwards. Register has to run before
 * an icon is fetched by name, as HudPictures does with "skull" and the weapons.
 */
using static Longshot.Content.Pictures.Icons;
using static Longshot.Content.Pictures.Paths;

namespace Longshot.Content.Pictures;

/// <summary>Icons of weapons, targets and what happens in a fight.</summary>
internal static class CombatIcons
{
    /// <summary>
    /// Twice the grid's height of 24; at 4 pixels a unit a weapon comes to 192 by 96 pixels.
    /// </summary>
    private const int WeaponWidth = 48;
    private const string Shoulders = "M3.5 21.5c0-5 3.5-7.5 8.5-7.5s8.5 2.5 8.5 7.5Z";

    public static void Register()
    {
        Fighting();
        People();
        Things();
        Weapons();
    }

    /// <summary>
    /// Starts at the tip and goes clockwise. With x 12 and halfWidth 3.4 it runs from (12, 2) to
    /// (15.4, 9), down to 21.5, across to 8.6 and back up to the tip.
    /// </summary>
    private static string Cartridge(double x, double halfWidth) =>
        $"M{x} 2q{halfWidth} 3 {halfWidth} 7v12.5h{-2 * halfWidth}V9q0-4 {halfWidth}-7Z";

    private static void Fighting()
    {
        Add("crosshair", Circle(12, 12, 1.2), Circle(12, 12, 7.6) + "M12 1.8v5M12 17.2v5M1.8 12h5M17.2 12h5");
        Add("target", Circle(12, 12, 1.5), Circle(12, 12, 9.4) + Circle(12, 12, 5));
        // The bars of the plus are only 0.6 thick; the softening stroke of 0.8 adds 0.4 on each
        // side and makes them 1.4. Other thin boxes here depend on it too.
        Add("zoom", Box(7.2, 9.7, 5.6, 0.6) + Box(9.7, 7.2, 0.6, 5.6), Circle(10, 10, 6.8) + "M15.2 15.2 21 21");
        Add("bullet", Cartridge(12, 3.4), grooves: "M7 9.5h10M7 18.7h10");
        // Centres 7 apart and 4.2 wide leave 2.8 between cartridges, or 2 after softening. One
        // groove at 9 parts the tip from the case on all three.
        Add("ammo", Cartridge(5, 2.1) + Cartridge(12, 2.1) + Cartridge(19, 2.1), grooves: "M1 9h22");
        // Each point is a fraction of a turn and a radius. Odd points fall in to 5.2 and even ones
        // alternate between 10.8 and 8.8, which makes nine spikes; as nine is odd, the long ones
        // at 16 and 0 are neighbours.
        Add("damage", Around(12, 12, 18, i => (i / 18.0, i % 2 == 1 ? 5.2 : i % 4 == 0 ? 10.8 : 8.8)), holes: Star(12, 12, 4, 2, 6));
        Add("fire_rate", "M12 7.5h3q4.5 0 7.5 4.5-3 4.5-7.5 4.5h-3Z", "M4.5 7.8H8M2 12h6M4.5 16.2H8");
        Add("bolt", "M14 2 4.5 13.5H11L10 22l9.5-11.5H13Z");
        Add(
            "fire",
            "M12 1.8c1 4.5 7.5 7 7.5 13a7.5 7.5 0 0 1-15 0c0-2.5 1.2-4.5 2.8-6 .2 1.5.9 2.3 1.7 2.7C8.5 7.5 9.5 4 12 1.8Z",
            holes: "M12 13c1.5 2 3.2 3 3.2 4.8a3.2 3 0 0 1-6.4 0C8.8 16 10.5 15 12 13Z");
        Add("grenade", Oval(11, 15, 6, 6.8) + Box(8.8, 4, 4.4, 4), "M10 4h4c3 1 5.5 4.5 6 9", grooves: "M4 13h13.3M4 17.3h14M11 9.5V23");
        // The hole clears a radius of 4.6 and top puts back a pupil of 2.5, which leaves a clear
        // ring between them.
        Add("night_vision", "M1.5 12C6 3.5 18 3.5 22.5 12 18 20.5 6 20.5 1.5 12Z", holes: Circle(12, 12, 4.6), top: Circle(12, 12, 2.5));
    }

    private static void People()
    {
        const string Skull = "M3.5 11a8.5 8.5 0 0 1 17 0c0 3-1.3 4.8-3.5 6v4H7v-4c-2.2-1.2-3.5-3-3.5-6Z";
        const string SkullNose = "M12 13.8l1.4 2.6h-2.8Z";
        // The jaw ends at 21 and the grooves run on to 22, so that the gaps between the teeth are
        // open at the bottom.
        Add("skull", Skull, holes: Circle(8.3, 11.5, 2.4) + Circle(15.7, 11.5, 2.4) + SkullNose, grooves: "M10.2 19v3M13.8 19v3");
        Add(
            "boss",
            "M4.5 12a7.5 7.5 0 0 1 15 0c0 2.8-1 4.5-3 5.6v4h-9v-4c-2-1.1-3-2.8-3-5.6Z"
            + "M5 10C2 8.5 1.5 5 2.5 2c1 2.5 2.5 3.5 5.5 4ZM16 6c3-.5 4.5-1.5 5.5-4 1 3 .5 6.5-2.5 8Z",
            holes: "M6.3 10.2l4.7 2.1c-.5 3-5 2.7-4.7-2.1ZM17.7 10.2c.3 4.8-4.2 5.1-4.7 2.1ZM12 15l1.3 2.3h-2.6Z",
            grooves: "M10.3 19.8v3M13.7 19.8v3");
        Add(
            "head_shot",
            Circle(12, 8.8, 6.8) + "M3.5 22c.5-3 3.5-4.5 8.5-4.5s8 1.5 8.5 4.5Z",
            grooves: Circle(12, 8.8, 3.2) + "M12 1v5M12 11.6V16M4 8.8h5.2M14.8 8.8H20");
        // The head ends at 11.4 and the shoulders begin at 14, which keeps the two apart after
        // softening.
        Add("person", Circle(12, 7, 4.4) + Shoulders);
        Add("teammate", Circle(9, 8, 3.7) + "M1.8 20.5c0-4.5 3-6.5 7.2-6.5s7.2 2 7.2 6.5Z" + Circle(17.7, 8.7, 2.7)
            + "M17 14c3.5 0 5.5 2 5.5 6.5h-4c0-2.5-.5-4.8-2.2-6.4Z");
        // One line makes the shoulders and both raised arms.
        Add("hostage", Circle(12, 7.2, 3) + Box(8.3, 12.3, 7.4, 9.5, 0.8), "M4 3.5v7l4.5 3h7l4.5-3v-7");
        Add("runner", Circle(15.5, 4, 2.1), "M5.5 10.5 9 7.8l4.5.7 2.5 3.5h3.5M13 9l-2.5 5 4 3-1 4.5M10.5 14l-2 3.5h-5");
        Add("helmet", "M3.5 14a8.5 9.5 0 0 1 17 0l1.5 1.5H13L10.5 19h-7Z", grooves: "M2 12.3h20");
    }

    private static void Things()
    {
        Add(
            "barrel",
            Box(5.5, 2.5, 13, 19, 1.2) + Box(4.3, 2.3, 15.4, 1.4, 0.6) + Box(4.3, 20.3, 15.4, 1.4, 0.6),
            holes: "M12 8c.6 1.8 3 3 3 5.2a3 2.9 0 0 1-6 0C9 11 11.4 9.8 12 8Z",
            grooves: "M4 5.6h16M4 18.4h16");
        // The third argument is holes, so the circle is a lens cut out of the body; the camera
        // below does the same.
        Add(
            "drone",
            Box(8, 10, 8, 6, 2.2) + Box(1.2, 6.3, 8, 0.6) + Box(14.8, 6.3, 8, 0.6),
            "M5.2 8v3.5h13.6V8M9 15.5l-2 3.5M15 15.5l2 3.5",
            Circle(12, 13, 1.6));
        Add("camera", "M4.5 3.5 22 9l-4.5 3.2-1 3L2.3 10.5ZM19 13.8l2 .6-.7 2-2-.6Z", "M9.5 13 8 18H3M2.8 15.5v5.5", Circle(7, 8, 1.2));
        Add(
            "helicopter",
            "M1.5 7.5H3l1.5 3H9c1-1.5 2.5-2 5-2 5 0 8.5 3 8.5 5.5 0 1.5-1.5 2.5-4 2.5h-5c-2 0-3.5-1.5-4.5-3.5l-6.5-1Z"
            + Box(5.5, 4.4, 17, 0.7) + Box(13.5, 4.5, 1, 4) + Box(10, 19.5, 12, 0.7) + Box(13, 16, 0.6, 4) + Box(18, 16, 0.6, 4),
            holes: "M16 10.2c2.5.4 4.2 1.7 4.7 3.2H16Z");
        // The holes clear 3.7 around each wheel and top fills 2.7 of it, so a gap of 1 parts wheel
        // from body.
        Add(
            "car",
            "M1.5 16.5v-5l2.5-5.5h10.5l3.5 4.5 4.5 1.2v4.8Z",
            holes: "M5.2 7.6H9v3H3.9ZM10.5 7.6h3.3l2.3 3h-5.6Z" + Circle(6.5, 16.5, 3.7) + Circle(17.5, 16.5, 3.7),
            top: Circle(6.5, 16.5, 2.7) + Circle(17.5, 16.5, 2.7));
        Add(
            "tank",
            Box(1.5, 13, 21, 6.5, 3.2) + "M5 11l1.5-4.5h7L16 11Z" + Box(14, 7.7, 8.7, 1),
            holes: Circle(5.3, 16.2, 1.5) + Circle(9.8, 16.2, 1.5) + Circle(14.2, 16.2, 1.5) + Circle(18.7, 16.2, 1.5));
        Add("door", Box(5.5, 2.5, 13, 18, 1) + Box(3, 20.5, 18, 1), holes: Circle(15.3, 12.5, 1.3) + Box(8.5, 5, 7, 4, 0.5));
    }

    /// <summary>Side views, twice as wide as high, pointing right.</summary>
    private static void Weapons()
    {
        Add(
            "sniper_rifle",
            "M1 11.5h6l2 1 2.5-1.5H33v2.5H23V17h-3.5v-3.5H15l-2 4.5h-2.5l.5-3.5H8L1 17Z" + Box(32, 11.3, 13, 0.6) + Box(44, 10.8, 3, 1.6)
            + "M12 6h3l1 .6h7L25 5.5h3.5V9H25l-2-1h-7l-1 .6h-3Z" + Box(17, 8, 0.8, 3) + Box(21.5, 8, 0.8, 3) + "M31 13h.5l2.5 6h-.5Z",
            width: WeaponWidth);
        Add(
            "assault_rifle",
            "M2 8.5h9l1-1h24v4h-8c0 3.5 1 5.5 3 7.5l-3 1.7c-2.5-2.5-3.7-5.2-4-8.7h-5.5l-2 6H13l1.5-6-3.5-.8-9 3.3Z"
            + Box(36, 8.8, 10, 1) + "M38.5 9l1-4h.7v4Z" + Box(15, 5.3, 7, 1) + Box(15, 5.5, 0.8, 2) + Box(21.2, 5.5, 0.8, 2),
            holes: Box(28.5, 8.8, 6, 1, 0.5),
            width: WeaponWidth);
        // Holes get no softening, so the long slit under the slide is cut at just 0.7.
        Add(
            "pistol",
            "M13 4.5h24v6H28v3c0 1.3-.7 2-2 2h-5L19.5 21H12l2.5-9.5-2.5-1.3Z" + Box(34.5, 3.3, 1, 1) + Box(14, 3.3, 1.5, 1),
            holes: Box(22.2, 11, 4.5, 3.3, 1) + Box(12, 8.2, 26, 0.7),
            width: WeaponWidth);
        // Three barrels 3 apart, each 0.9 + 0.8 = 1.7 thick after softening, with 1.3 clear
        // between them. The two upright boxes at 30 and 40 bind them.
        Add(
            "chain_gun",
            Box(6, 7.5, 16, 8.5, 1.5) + Box(22, 8.3, 23, 0.9) + Box(22, 11.3, 23, 0.9) + Box(22, 14.3, 23, 0.9) + Box(30, 7.5, 1.5, 8.5)
            + Box(40, 7.5, 2.5, 8.5) + Box(11, 17.5, 8, 4, 0.6),
            "M10 7l1.5-3.5H18L19.5 7M6 10H3v5",
            width: WeaponWidth);
        // The hole at 38 runs from 6 to 16, past the head's 7 to 15, so it cuts the head right
        // through.
        Add(
            "rocket_launcher",
            "M1.5 7.5l5 2H32l4.5-2.5H40l7 4-7 4h-3.5L32 12.5H6.5l-5 2Z" + Box(11, 8.5, 9, 5, 1) + "M24 12h2.5l-1 6.5H23ZM17 13h2.5l-1 5H16Z"
            + Box(22, 5.5, 4, 2, 0.4) + Box(23.5, 7, 1, 3),
            holes: Box(38, 6, 0.7, 10),
            width: WeaponWidth);
    }
}
