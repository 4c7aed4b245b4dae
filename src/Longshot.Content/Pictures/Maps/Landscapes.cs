/*
 * Describes the six maps as data: sky, ground, road, route, water, landmark sites and two random
 * scatterings, Growth and Litter. The sites and scatterings are callbacks, which draw nothing
 * while the table is built; they run when a painter hands them a Sketch, and take their chance
 * from that sketch's random stream. In the coordinates y grows downwards, so a route starts at a
 * large y and ends just below its fort.
 */
using static Longshot.Content.Pictures.Curves;
using static Longshot.Content.Pictures.Landmarks;

namespace Longshot.Content.Pictures;

/// <summary>The six maps. Each route winds from the bottom up to the boss's lair.</summary>
internal static class Landscapes
{
    private static readonly Color Snow = Color.Hex(0xF7FBFF);
    private static readonly Color Clay = Color.Hex(0xF0D2A0);

    /// <summary>
    /// Builds the maps on the first read and keeps them in the property's backing field, so later
    /// reads return the same dictionary. Keys are matched exactly, including case. The boss
    /// portraits are registered under the same six names, so rename both together.
    /// </summary>
    public static IReadOnlyDictionary<string, Landscape> All => field ??= new Dictionary<string, Landscape>
    {
        ["forest"] = Forest(),
        ["winter"] = Winter(),
        ["desert"] = Desert(),
        ["city"] = City(),
        ["island"] = Island(),
        ["nuke"] = Nuke(),
    };

    /// <summary>
    /// Picks with the sketch's own stream, so the colours follow from the seed like the rest of the
    /// picture.
    /// </summary>
    private static Color Any(this Sketch sketch, params uint[] colors) => Color.Hex(sketch.Random.Pick(colors));

    /// <summary>
    /// The road crosses the river three times, near the river points (590, 1340), (585, 1070) and
    /// (480, 800), so route and water must be moved together. The Growth arms are tried from the
    /// top and their limits add up: a draw of 0.8 fails 0.72, passes 0.86 and gives a broadleaf.
    /// For even draws from 0 to 1 the shares are 72, 14, 8 and 6 percent, and reordering the arms
    /// would change them. GrowthSpacing is left at its default here.
    /// </summary>
    private static Landscape Forest() => new()
    {
        Sky = new(Color.Hex(0x4F9CD6), Color.Hex(0xF6EBC4), Color.Hex(0x4C8577), Skyline.Peaks, HasSnow: true),
        Sun = new(250, 370),
        Ground = (Color.Hex(0x9CC45C), Color.Hex(0x56903F)),
        Road = Color.Hex(0xE9CE98),
        Route = Points(170, 1350, 420, 1310, 730, 1330, 920, 1190, 730, 1060, 420, 1080, 180, 970, 330, 810, 640, 810, 810, 680),
        Water = River(
            26, 130, Points(400, 470, 440, 580, 530, 680, 480, 800, 540, 930, 585, 1070, 560, 1200, 590, 1340, 720, 1520, 760, 1800)),
        WaterColors = (Color.Hex(0xC9C48A), Color.Hex(0x7FD4DC), Color.Hex(0x3C9CC9)),
        Sites =
        [
            new(830, 590, s => s.Fort(Timber, keep => keep.House(Timber, Red, 36, 26, 50, 2)
                .At(0, 0, 72, top => top.Flag(46)), t => t.Watchtower(Red)), 1.6f),
            new(790, 940, s => s.House(Timber, Red, 48, 26, 38).At(-20, 2, 58, top => top.Smoke()).At(70, -16, 0, yard => yard.Logs())),
            new(170, 1190, s => s.Tent(Yellow).At(52, -22, 0, t => t.Tent(Teal)).At(48, 30, 0, t => t.Campfire())),
            new(180, 730, s => s.Watchtower(Red), 1.5f),
            new(730, 1215, s => s.Logs(), 1f),
            new(390, 965, s => s.Chalet(Timber, Color.Hex(0x3F7F6B)), 1f),
            new(970, 1450, s => s.Watchtower(Color.Hex(0x3F7F6B)), 1.1f),
        ],
        Growth = s => _ = s.Random.Value switch
        {
            < 0.72f => s.Pine(s.Any(0x2F7045, 0x3C8450, 0x2A6444)),
            < 0.86f => s.Broadleaf(s.Any(0x7DB344, 0xE0A83A, 0x5FA043)),
            < 0.94f => s.Bush(s.Any(0x4C9444)),
            _ => s.Rock(s.Any(0xA3A79F)),
        },
        Litter = s => _ = s.Random.Value < 0.6f ? s.Tuft(s.Any(0x4C8238)) : s.Flowers(s.Any(0xFFF6D8, 0xFFD54A)),
    };

    /// <summary>
    /// The pond spans x 60 to 640 and y 880 to 995. The road goes round its right end by way of
    /// (890, 1000) and (770, 830), so widening the water to the right would run it into the road.
    /// </summary>
    private static Landscape Winter() => new()
    {
        Sky = new(Color.Hex(0x5578B8), Color.Hex(0xF3E3E6), Color.Hex(0x6E8DBB), Skyline.Peaks, HasSnow: true),
        Sun = new(800, 380),
        Ground = (Color.Hex(0xF6FAFE), Color.Hex(0xBFD3EA)),
        Road = Color.Hex(0x9DB2CF),
        Route = Points(900, 1350, 630, 1310, 360, 1340, 150, 1200, 330, 1070, 620, 1090, 890, 1000, 770, 830, 480, 810, 260, 690),
        Water = Blob(Points(170, 880, 330, 880, 470, 905, 620, 915, 640, 975, 480, 995, 300, 975, 140, 990, 60, 940)),
        WaterColors = (Snow, Color.Hex(0xC8EEF6), Color.Hex(0x7CC2E4)),
        Sites =
        [
            new(250, 600, s => s.Fort(Steel, keep => keep.Radar(), t => t.Mast(Red)), 1.6f),
            new(870, 1190, s => s.Train(Snow), 1.1f),
            new(640, 700, s => s.Chalet(Red, Snow).At(76, -40, 0, next => next.Chalet(Timber, Snow), 0.9f)),
            new(480, 1225, s => s.Chalet(Timber, Snow), 1f),
            new(980, 800, s => s.Mast(Red), 1.4f),
            new(130, 1480, s => s.Chalet(Red, Snow), 1.1f),
        ],
        Growth = s => _ = s.Random.Value < 0.86f ? s.Pine(s.Any(0x2F6660, 0x3B7468, 0x2C5A60), Snow) : s.Rock(s.Any(0x9DB0C8)),
        GrowthSpacing = 54f,
        Litter = s => s.Stroke("M-16 0q16 -9 32 0", s.Any(0xFFFFFF, 0xB4C9E2), 3.5f),
    };

    /// <summary>
    /// Heights in nested At calls add up: the keep is 46 high, the upper house starts at 46 and is
    /// 26 high, so the flag stands at 46 + 26 = 72. Change the height of a house and the At above
    /// it together, or the upper part floats or sinks. The pool fills the bend of the road between
    /// (400, 1110) and (570, 800), with palms near both of its ends.
    /// </summary>
    private static Landscape Desert() => new()
    {
        Sky = new(Color.Hex(0x2F9CC4), Color.Hex(0xFBE6BE), Color.Hex(0xC7683C), Skyline.Mesas),
        Sun = new(330, 350),
        Ground = (Color.Hex(0xF0CD8A), Color.Hex(0xD2964F)),
        Road = Color.Hex(0xFBEBC6),
        Route = Points(180, 1340, 450, 1350, 720, 1310, 910, 1170, 680, 1070, 400, 1110, 170, 1000, 300, 820, 570, 800, 780, 680),
        Water = Blob(Points(420, 920, 520, 900, 620, 925, 600, 975, 480, 990, 390, 965)),
        WaterColors = (Color.Hex(0x9DB65A), Color.Hex(0x7FDCCF), Color.Hex(0x2EA5AB)),
        Sites =
        [
            new(800, 590, s => s.Fort(Clay, keep => keep.FlatHouse(Clay, 32, 32, 46, 2)
                .At(0, 0, 46, top => top.FlatHouse(Clay, 18, 18, 26, 1).At(0, 0, 26, tip => tip.Flag(44))), Turret), 1.6f),
            new(850, 930, s => s.FlatHouse(Clay, 24, 24, 62, 2).At(0, 0, 62, top => top.WaterTank())
                .At(58, -14, 0, h => h.FlatHouse(Color.Hex(0xE2A974), 22, 20, 34, 1)).At(-6, 54, 0, h => h.FlatHouse(Chalk, 22, 18, 32, 1))
                .At(56, 44, 0, h => h.Stall(Red))),
            new(140, 1220, s => s.Derrick().At(58, -14, 0, t => t.Tank(Chalk, Red), 0.9f), 1.1f),
            new(160, 680, s => s.Mesa(Color.Hex(0xCB6E3E)), 1.7f),
            new(450, 670, s => s.Derrick().At(56, -40, 0, t => t.Derrick(), 0.8f)),
            new(570, 1230, s => s.Stall(Teal).At(36, -36, 0, t => t.Stall(Red)), 1f),
            new(650, 925, s => s.Palm(s.Any(0x3E9B55)).At(10, 34, 0, p => p.Palm(p.Any(0x4FAE55)), 0.8f), 1f),
            new(365, 960, s => s.Palm(s.Any(0x3E9B55)), 1f),
            new(1010, 1490, s => s.Mesa(Color.Hex(0xCB6E3E)), 1.2f),
            new(60, 1600, s => s.Mesa(Color.Hex(0xBF6238)), 1.1f),
        ],
        Growth = s => _ = s.Random.Value switch
        {
            < 0.5f => s.Cactus(s.Any(0x4E9A5C, 0x3E8A62)),
            < 0.8f => s.Rock(s.Any(0xC47C46, 0xB9693F)),
            _ => s.Bush(s.Any(0xA9A24E)),
        },
        GrowthSpacing = 92f,
        Litter = s => _ = s.Random.Value < 0.6f
            ? s.Stroke("M-26 0q14 -9 26 -3t26 -3", s.Any(0xC48A48, 0xFAE0A8), 3f) : s.Tuft(s.Any(0xA58B3C)),
    };

    /// <summary>
    /// The main tower is stacked by chained At calls, which are measured from the same ground,
    /// unlike nested ones. The house is 150 high, the block sits at 150 and is 18 high, the pyramid
    /// sits at 168 and is 46 high, which ends at 214, and the lamp is at 216. A new height low down
    /// therefore means changing the numbers above it. The road meets the river three times, near y
    /// 1350, 1090 and 830.
    /// </summary>
    private static Landscape City() => new()
    {
        Sky = new(Color.Hex(0x4B3F8F), Color.Hex(0xFFAF84), Color.Hex(0x6A4A86), Skyline.Towers),
        Sun = new(700, 380),
        Ground = (Color.Hex(0x857C99), Color.Hex(0x5A5878)),
        Road = Color.Hex(0xD9CBD2),
        Route = Points(900, 1340, 620, 1350, 330, 1320, 150, 1180, 380, 1080, 690, 1100, 910, 980, 740, 830, 450, 820, 270, 690),
        Water = River(
            40, 130, Points(720, 470, 680, 590, 590, 700, 600, 830, 560, 960, 530, 1090, 500, 1220, 470, 1350, 380, 1520, 340, 1800)),
        WaterColors = (Color.Hex(0xA79BB0), Color.Hex(0xF2A98E), Color.Hex(0x8A6AAE)),
        Sites =
        [
            new(270, 625, s => s.At(-30, 34, 0, t => t.FlatHouse(Steel, 22, 22, 96, 6, 0.6f))
                .At(34, -30, 0, t => t.FlatHouse(Steel, 22, 22, 120, 7, 0.6f))
                .At(14, 14, 0, t => t.FlatHouse(Color.Hex(0x6B4FA0), 28, 28, 150, 9, 0.8f))
                .At(14, 14, 150, t => t.Block(Yellow, 19, 19, 18))
                .At(14, 14, 168, t => t.Pyramid(Yellow, 15, 46)).At(14, 14, 216, t => t.Lamp(Red)), 1.7f),
            new(860, 740, s => s.Crane(), 1.4f),
            new(690, 1250, s => s.Containers(), 1f),
            new(200, 990, s => s.FlatHouse(Color.Hex(0xB8664F), 36, 28, 76, 4, 0.6f).At(0, 0, 76, top => top.WaterTank())),
            new(110, 1560, s => s.Crane(), 1f),
        ],
        Growth = s => _ = s.Random.Value < 0.8f ? Tenement(s) : s.Broadleaf(s.Any(0x5C9160, 0xD98A4E)),
        GrowthSpacing = 70f,
        Litter = s => _ = s.Random.Value < 0.5f ? s.Stroke("M0 0v-22", Soot, 2.5f).At(0, 0, 23, top => top.Lamp(Yellow, 3f))
            : s.Block(s.Any(0xF2B84B, 0xD2493B, 0xE8E8F0), 9, 4, 5).At(-1, 0, 5, top => top.Block(Soot, 4, 3.5f, 3)),
    };

    /// <summary>
    /// Water is one path string: a sea from (-100, 400) to (1200, 1900) with four blobs appended as
    /// the islands. The blobs enclose the ten route points, the fort, the lighthouse and the huts,
    /// while the boats lie outside them. When a route point or a building moves, check that its
    /// blob still surrounds it.
    /// </summary>
    private static Landscape Island() => new()
    {
        Sky = new(Color.Hex(0x2C9BE0), Color.Hex(0xD9F4F6), Color.Hex(0x3C9A94), Skyline.Isles),
        Sun = new(240, 370),
        Ground = (Color.Hex(0xA5D262), Color.Hex(0x4BA653)),
        Road = Color.Hex(0xFBEFC4),
        Route = Points(190, 1340, 430, 1330, 720, 1340, 900, 1200, 700, 1080, 410, 1090, 200, 970, 350, 820, 630, 800, 810, 680),
        Water = Paths.Box(-100, 400, 1300, 1500)
            + Blob(Points(60, 1290, 50, 1430, 200, 1520, 420, 1470, 520, 1350, 440, 1250, 240, 1230))
            + Blob(Points(630, 1060, 620, 1200, 640, 1380, 820, 1470, 1010, 1380, 1030, 1170, 900, 1020, 740, 980))
            + Blob(Points(110, 800, 60, 960, 170, 1100, 380, 1160, 510, 1090, 480, 940, 440, 770, 280, 700))
            + Blob(Points(640, 600, 560, 720, 580, 850, 760, 860, 960, 790, 1020, 650, 900, 545, 740, 545)),
        WaterColors = (Color.Hex(0xF6E5AE), Color.Hex(0x7FE6DA), Color.Hex(0x1FA3C4)),
        Sites =
        [
            new(810, 600, s => s.Fort(Chalk, keep => keep.House(Chalk, Color.Hex(0xE2703F), 40, 28, 52, 2)
                .At(0, 0, 76, top => top.Flag(42)), t => t.At(0, 0, 0, p => p.Palm(p.Any(0x2F9A52)), 1.5f)), 1.5f),
            new(190, 830, s => s.Lighthouse(), 1.45f),
            new(880, 1090, s => s.Hut(), 1f),
            new(370, 985, s => s.Hut(), 1f),
            new(960, 1440, s => s.Pier(), 1.1f),
            new(1000, 950, s => s.Boat(Red), 1.1f),
            new(400, 640, s => s.Boat(Soot), 1.1f),
            new(90, 1210, s => s.Boat(Teal), 0.85f),
            new(110, 1650, s => s.Boat(Red), 0.9f),
        ],
        Growth = s => _ = s.Random.Value < 0.75f ? s.Palm(s.Any(0x2F9A52, 0x46B04F, 0x238A55)) : s.Bush(s.Any(0x2F8F4C, 0xE9688A)),
        GrowthSpacing = 42f,
        Litter = s => _ = s.Random.Value < 0.5f ? s.Tuft(s.Any(0x3B9146)) : s.Flowers(s.Any(0xFF7FA0, 0xFFF2B0)),
    };

    /// <summary>
    /// In the keep, the yellow band sits at 36, the height of the drum below it, and is 10 high, so
    /// the dome starts at 46. The lamp is nested in the dome's sketch, so it ends up at 46 + 52 =
    /// 98. The second pool has points at x -60 and -80 and so runs off the left edge. For even
    /// draws from 0 to 1, Growth gives 38 percent dead trees, 28 pines, 14 rocks, 14 barrels and 6
    /// masts.
    /// </summary>
    private static Landscape Nuke() => new()
    {
        Sky = new(Color.Hex(0x36464F), Color.Hex(0xC9D6A8), Color.Hex(0x4E6160), Skyline.Peaks),
        Sun = new(820, 370),
        Ground = (Color.Hex(0x8F9A85), Color.Hex(0x56635E)),
        Road = Color.Hex(0xCFD1BE),
        Route = Points(900, 1350, 640, 1320, 370, 1350, 160, 1210, 360, 1090, 650, 1090, 900, 990, 760, 840, 490, 820, 300, 700),
        Water = Blob(Points(400, 925, 520, 910, 650, 935, 630, 985, 500, 1000, 380, 975))
            + Blob(Points(-60, 1480, 100, 1450, 220, 1520, 200, 1640, 60, 1720, -80, 1660)),
        WaterColors = (Color.Hex(0x46524C), Color.Hex(0xCBF56A), Color.Hex(0x6FCB45)),
        Sites =
        [
            new(290, 615, s => s.Fort(Steel, keep => keep.Drum(Chalk, 50, 50, 36).At(0, 0, 36, band => band.Drum(Yellow, 50, 50, 10))
                .At(0, 0, 46, top => top.Dome(Chalk, 50).At(0, 0, 52, tip => tip.Lamp(Red, 5f))), t => t.Mast(Yellow, 110f)), 1.6f),
            new(690, 660, s => s.CoolingTower(), 1.5f),
            new(890, 720, s => s.CoolingTower(), 1.6f),
            new(160, 970, s => s.Hall(Color.Hex(0x9AA7A6))),
            new(900, 1210, s => s.Tank(Chalk, Yellow).At(44, -16, 0, t => t.Tank(Chalk, Yellow)), 1.1f),
            new(540, 1225, s => s.PipeRack(), 0.9f),
            new(980, 1540, s => s.Hall(Color.Hex(0xA08A78)), 1f),
        ],
        Growth = s => _ = s.Random.Value switch
        {
            < 0.38f => s.DeadTree(s.Any(0x38403F, 0x4A4640)),
            < 0.66f => s.Pine(s.Any(0x44605A, 0x7A6A42)),
            < 0.8f => s.Rock(s.Any(0x8A938F)),
            < 0.94f => s.Barrels(s.Any(0xE8C330)),
            _ => s.Mast(Soot, 84f),
        },
        GrowthSpacing = 66f,
        Litter = s => _ = s.Random.Value < 0.6f ? s.Tuft(s.Any(0xA9B260)) : s.Stroke("M-18 0l10 -4l8 5l16 -5", s.Any(0x4A5552), 2.5f),
    };

    /// <summary>
    /// Returns nothing, so that it can be passed by name to Fort, as the desert does for its
    /// towers. The block is 62 high and the upper part starts at 62, so change both together.
    /// </summary>
    private static void Turret(Sketch sketch) => sketch.Block(Clay, 13, 13, 62).At(0, 0, 62, top => top.FlatHouse(Teal, 17, 17, 18, 1));

    /// <summary>
    /// Returns the sketch so that the call can stand beside Broadleaf in the conditional of the
    /// city's Growth, where both branches need one type.
    /// </summary>
    private static Sketch Tenement(Sketch sketch)
    {
        var storeys = sketch.Random.Range(2, 5);
        // Allows 16 for a storey and 4 more on top: three storeys give 52. The same value sets the
        // roof piece down below, so it rests on the house at any number of storeys.
        var height = storeys * 16f + 4f;
        sketch.FlatHouse(sketch.Any(0xB8664F, 0xD9A27E, 0x7C86A8, 0x9A6C8E, 0xE0C4A8), sketch.Random.Range(16f, 24f), 17f, height, storeys,
            0.55f);
        return sketch.At(0, 0, height, top => _ = top.Random.Value < 0.3f ? top.WaterTank() : top.Block(Steel, 9, 7, 9), 0.6f);
    }
}
