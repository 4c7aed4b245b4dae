/*
 * Registers the white icons of controls, settings, places and general marks through Icons.Add. Its
 * arguments are solid, lines, holes, grooves and top, in that order, so a third path given without
 * a name is cut out of the first two. Shapes sit on a grid of 24 by 24 and are partly shared
 * through constants and locals. Other code finds an icon by its name: HudPictures asks for
 * "finger", "star" and "flag", so a rename has to be made there too.
 */
using static Longshot.Content.Pictures.Icons;
using static Longshot.Content.Pictures.Paths;

namespace Longshot.Content.Pictures;

/// <summary>Icons of menus and controls.</summary>
internal static class InterfaceIcons
{
    private const string Loudspeaker = "M2 9h4l6-5v16l-6-5H2Z";
    /// <summary>
    /// Stops at (16.2, 7.5), at the top of the right leg; the lock adds "V11" to bring it down to
    /// the body.
    /// </summary>
    private const string Shackle = "M7.8 11V7.5a4.2 4.2 0 0 1 8.4 0";

    public static void Register()
    {
        Controls();
        Settings();
        Places();
        Marks();
    }

    private static void Controls()
    {
        Add("pause", Box(5.5, 4, 4.5, 16, 1) + Box(14, 4, 4.5, 16, 1));
        // The same path is both filled and stroked: the line of 2.6 adds 1.3 all round and makes
        // the triangle heavier than softening alone would.
        Add("play", "M8 5 19 12 8 19Z", "M8 5 19 12 8 19Z");
        Add("skip", "M5 6l9 6-9 6Z", "M5 6l9 6-9 6ZM19 5.5v13");
        Add("close", lines: "M5.5 5.5l13 13M18.5 5.5l-13 13");
        Add("check", lines: "M4 12.5l5.5 5.5L20 6.5");
        Add("plus", lines: "M12 4.5v15M4.5 12h15");
        Add("minus", lines: "M4.5 12h15");
        Add("arrow_left", lines: "M15 4.5 7.5 12l7.5 7.5");
        Add("arrow_right", lines: "M9 4.5l7.5 7.5L9 19.5");
        Add("arrow_up", lines: "M4.5 15 12 7.5l7.5 7.5");
        Add("arrow_down", lines: "M4.5 9l7.5 7.5L19.5 9");
        Add("arrows_right", lines: "M5 5l7 7-7 7M13 5l7 7-7 7");
        Add("pointer_down", "M8.5 2.5h7V12h5L12 21.5 3.5 12h5Z");
        Add("restart", "M2.5 3.5v7h7Z", "M5.2 8.2A8 8 0 1 1 4.6 15");
        Add("reload", "M21.5 3v7h-7ZM2.5 21v-7h7Z", "M4.4 9.5a8 8 0 0 1 14.4-1.7M19.6 14.5a8 8 0 0 1-14.4 1.7");
        Add("swap", "M16 2.5l6 4.8-6 4.8ZM8 11.9l-6 4.8 6 4.8Z", "M4.5 7.3H16M19.5 16.7H8");
        Add("exit", "M16.5 7.5 22 12l-5.5 4.5Z", "M12 4H4.5v16H12M10 12h7");
        // The two bars are 1.2 high and come to 2 with the softening.
        Add("upgrade", "M12 2l8.5 9H16v4H8v-4H3.5Z" + Box(8, 17.2, 8, 1.2) + Box(8, 20.6, 8, 1.2));
        Add("video", Box(2, 4.5, 20, 15, 3), holes: "M9.5 8l7 4-7 4Z");
        // The three slits part the curled fingers; without them the hand is one white shape.
        Add(
            "finger",
            "M8 3.5a1.7 1.7 0 0 1 3.4 0V10a1.6 1.6 0 0 1 3.2.3 1.6 1.6 0 0 1 3.1.9 1.5 1.5 0 0 1 3 .8v4.5"
            + "c0 3.5-2.2 6-5.7 6h-2c-2 0-3.5-.9-4.7-2.5l-4.5-6c-1-1.6.9-3 2.2-1.7L8 14.5Z",
            holes: Box(11.5, 9, 0.6, 4.5, 0.3) + Box(14.5, 9, 0.6, 4.8, 0.3) + Box(17.5, 10, 0.6, 4.2, 0.3));
    }

    private static void Settings()
    {
        // Where a tooth's four corners lie, as parts of the pitch from its middle: the outer pair
        // is at the root and the inner pair at the tip.
        double[] toothEdges = [-0.3, -0.17, 0.17, 0.3];
        // 32 points make 8 teeth. i / 4 has to be a whole-number division, as it gives the tooth:
        // i = 5 is tooth 1, corner -0.17, so (1 - 0.17) / 8 = 0.104 of a turn at the tip's radius
        // of 10.3.
        Add("gear", Around(12, 12, 32, i => ((i / 4 + toothEdges[i % 4]) / 8, i % 4 is 1 or 2 ? 10.3 : 7.6)), holes: Circle(12, 12, 3.7));
        Add("sound", Loudspeaker, "M15.8 9.5a4 4 0 0 1 0 5M18.8 5.8a9 9 0 0 1 0 12.4");
        Add("sound_off", Loudspeaker, "M16 9l6 6M22 9l-6 6");
        Add("music", Circle(6.5, 18, 3) + Circle(17, 16, 3) + "M8.6 5 19.1 3v3.5l-10.5 2Z", "M8.6 18V5l10.5-2v13");
        Add("vibration", Box(7.5, 3, 9, 18, 1.8), "M3.5 8.5v7M20.5 8.5v7", Box(9.2, 5.5, 5.6, 11.5, 0.5));
        // The oval is 11 high against the disc's 9.8, so the meridians run off its edge and do not
        // close inside it.
        Add("globe", Circle(12, 12, 9.8), grooves: Oval(12, 12, 4.6, 11) + "M1 8.5h22M1 15.5h22");
        Add("quality", Box(2.5, 4, 19, 16, 2.2), holes: "M4.5 17.5l5-7 3.7 4.8 2.3-2.6 4 4.8Z" + Circle(16.5, 8.5, 1.9));
        Add("info", Circle(12, 12, 9.8), holes: Circle(12, 7.2, 1.6) + Box(10.7, 10.3, 2.6, 8, 1.2));
        Add("warning", "M12 4l9 15.5H3Z", "M12 4l9 15.5H3Z", Box(10.8, 8, 2.4, 7, 1.1) + Circle(12, 17.4, 1.4));
        Add("mail", Box(2.5, 5, 19, 14, 2), grooves: "M2 6.5l10 7 10-7");
    }

    private static void Places()
    {
        // The grooves follow the folds at 8.8 and 15.2 and overrun the sheet, to cut it into three
        // panels.
        Add("map", "M2.5 6 8.8 3.5l6.4 2.5 6.3-2.5V18l-6.3 2.5L8.8 18l-6.3 2.5Z", grooves: "M8.8 2v17M15.2 5v17");
        Add("pin", "M12 22C7 16 4.8 13 4.8 9.3a7.2 7.2 0 0 1 14.4 0C19.2 13 17 16 12 22Z", holes: Circle(12, 9.3, 3));
        Add("home", "M12 2.5l10 9h-3V21H5v-9.5H2Z", holes: Box(9.8, 14, 4.4, 9, 1));
        Add("cart", "M6 6.5h16l-2.3 7.5H8Z" + Circle(9.5, 20.5, 1.5) + Circle(18, 20.5, 1.5), "M2.2 3.5H5l3 12.3h10.8");
        // The side circles have their centres just outside the card, which starts at 2; each
        // reaches 3.8 and so bites a notch 1.8 deep.
        Add(
            "pass",
            Box(2, 5, 20, 14, 1.8),
            holes: Circle(1.2, 12, 2.6) + Circle(22.8, 12, 2.6) + Star(12, 12.4, 5.4, 2.4));
        Add("operations", "M12 2l8 4.5v3.3l-8-4.5-8 4.5V6.5ZM12 8.2l8 4.5V16l-8-4.5L4 16v-3.3ZM12 14.4l8 4.5v3.3l-8-4.5-8 4.5v-3.3Z");
        // The groove first clears a gap around the clip, then top paints the clip into it.
        Add("quests", Box(4.5, 4, 15, 18, 2), grooves: "M8 3v3.3h8V3M8.3 14l2.7 2.7 5-5.7", top: Box(8.7, 1.5, 6.6, 4, 1.2));
        Add("flag", "M5 4c5-3 8 3 15.5 0v10C13 17 10 11 5 14Z", "M5 3v18.5");
    }

    private static void Marks()
    {
        // Shared, so that the lock and the open lock differ in the shackle alone.
        var (lockBody, keyhole) = (Box(4.5, 10.5, 15, 11, 2), Circle(12, 14.8, 1.8) + Box(11.2, 15, 1.6, 4, 0.7));
        Add("lock", lockBody, Shackle + "V11", keyhole);
        Add("unlock", lockBody, "M7.8 11V6.5a4.2 4.2 0 0 1 8.2-1.3", keyhole);
        Add("star", Star(12, 12.8, 9.4, 4.4), Star(12, 12.8, 9.4, 4.4));
        Add("sparkle", "M12 1.5Q13 11 22.5 12 13 13 12 22.5 11 13 1.5 12 11 11 12 1.5Z");
        Add("heart", "M12 21C5 16 2 12.5 2 8.5 2 3 9.5 1.5 12 7c2.5-5.5 10-4 10 1.5 0 4-3 7.5-10 12.5Z");
        // The hole covers the right half only, from x 12 to 18, which leaves the left half solid.
        Add("shield", "M12 2l8.5 3v6.5c0 5-3.5 8.5-8.5 10.5-5-2-8.5-5.5-8.5-10.5V5Z", holes: "M12 4.8l6 2.1v4.6c0 3.5-2.3 6.1-6 7.8Z");
        Add("clock", lines: Circle(12, 12, 9) + "M12 7.3V12l3.3 2.2");
        Add("crown", "M2.5 6.5l5 4.5L12 4l4.5 7 5-4.5-2 10h-15Z" + Box(4.5, 19, 15, 1.5));
        Add(
            "trophy",
            "M6.5 3h11v6a5.5 5.5 0 0 1-11 0Z" + Box(11, 13, 2, 6) + Box(7.5, 19, 9, 2.5, 0.6),
            "M6 5.5H3c0 4 2 5.5 4.5 6M18 5.5h3c0 4-2 5.5-4.5 6");
        Add(
            "gift",
            Box(2.5, 8, 19, 3.5, 0.5) + Box(4, 13.5, 16, 8, 0.8)
                + "M12 7C5 8 5 1 9 2.2c1.5.5 2.5 2.5 3 4.8.5-2.3 1.5-4.3 3-4.8C19 1 19 8 12 7Z",
            grooves: "M12 8v15");
        Add("key", Circle(7.5, 16.5, 5), "M10 14 20.5 3.5M19 5l2.5 2.5M15.5 8.5 18 11", Circle(7, 17, 2));
        // The groove across the case and around the clasp is cut first, and top then puts the
        // clasp back over it.
        Add(
            "case",
            Box(2.5, 7.5, 19, 13, 2),
            "M8.5 7V4h7v3",
            grooves: "M1 13h22" + Box(10, 11.2, 4, 4.4, 0.6),
            top: Box(10.4, 11.6, 3.2, 3.6, 0.5));
        Add("skin", "M8 3c1.5 3 6.5 3 8 0l6.5 4-2.5 4.5-2.5-1.3V21h-11V10.2L4 11.5 1.5 7Z");
    }
}
