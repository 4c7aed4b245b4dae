/*
 * Builds the village site: yard and lane, five chalets, the clock tower, a string of lamps, then
 * cover, fences, spots and the patrol walk. Chalet wraps SnowyHouse and adds a chimney with smoke.
 * It returns nothing, so Build places the balconies separately, by site coordinates.
 */
namespace Longshot.Content.Scenes.Winter;

/// <summary>Chalets with balconies round a square, and a lane up to the clock tower.</summary>
internal static class Village
{
    public static void Build(Plot site)
    {
        site.At(0f, -2f).Yard(WinterLook.Trodden, 26f, 20f);
        site.Trail(WinterLook.Road with { Width = 3.4f }, [(1f, -16f), (0f, -4f), (-0.5f, 8f), (0f, 20f)]);
        Chalet(site.At(-6.8f, 9f), WinterLook.Chalet);
        // The chalet is 7 deep at z 9, so its front is at 5.5, just where this deck, 2 deep at z
        // 4.5, ends. The inn keeps the same 4.5 between house and deck; move each pair together.
        site.At(-6.8f, 4.5f).Deck(7f, 2f, 3f).Stand("balcony", 1.6f).Stand("balcony_left", -1.6f);
        Chalet(site.At(6.4f, 10f), WinterLook.Chalet with { Wall = WinterLook.Ochre });
        site.At(6.4f, 5.5f).Deck(7f, 2f, 3f).Stand("inn_balcony", -1.8f).Stand("inn_balcony_right", 1.6f);
        Chalet(site.At(-15f, 17f, -20f), WinterLook.Chalet with { Wall = WinterLook.Barn });
        Chalet(site.At(16f, 8f, 30f), WinterLook.Chalet with { Siding = Siding.Logs });
        Chalet(site.At(10f, 23f, 10f), WinterLook.Chalet with { Wall = WinterLook.Navy, Trim = Paints.Chalk });
        var tower = new BuildingStyle(Paints.Chalk, Paints.Stone, Paints.Teal) { RoofShape = RoofShape.Hip, Pitch = 2.2f, BayWidth = 4f };
        site.At(-0.5f, 23f).Building(tower, 4.2f, 4.2f, 4).Draw(m =>
        {
            m.GroundShade = null;
            // The clock hangs below the plot that Building returns, hence the negative heights.
            // The front wall is at z -2.1, so the dial starts 0.1 inside it and stands out 0.3;
            // the hands lie 0.05 in front of the dial.
            m.Tube(WinterLook.Navy, new(0f, -1.4f, -2f), new(0f, -1.4f, -2.4f), 1.2f, sides: 14);
            m.Pipe(WinterLook.Ochre, [new(0f, -0.45f, -2.45f), new(0f, -1.4f, -2.45f), new(0.6f, -1.7f, -2.45f)], 0.08f, 4);
        });
        site.At(0f, 14f).KeepClear(24f, 16f).At(0f, -8f).Draw(m =>
        {
            using var glow = m.Glowing();
            // Thirteen lamps between the two front chalets, whose facing sides are at x -3.3 and
            // 2.9. The square makes the string sag: 4.9 near the middle, about 5.6 at the left
            // end.
            for (var x = -3.2f; x < 3f; x += 0.5f)
            {
                m.Sphere(Paints.Lamplight, new(x, 4.9f + x * x * 0.07f, 0.6f), 0.1f, 5, 3);
            }
        });

        site.At(-4.2f, -6.8f, 6f).LogPile(3f, 2).LowCover("logs", z: 1.3f);
        site.At(4.4f, -5.6f, -6f).BlockWall(Paints.Stone).LowCover("wall");
        site.At(-6.8f, -1.8f).Crates().LowCover("crates");
        site.At(7.8f, -1.2f).PlankStack(2.4f, 2.2f).WallCover("stack", -1.2f);
        site.At(-10f, -6f, 62f).BlockWall(Paints.Stone).LowCover("side_wall");
        site.At(7.8f, -8.4f, 15f).Snowman();
        site.At(-3.2f, 2.6f).Lamp();
        site.At(12.5f, -4f).Fir(7f, WinterLook.Needles);
        site.Fence([(-15f, -2f), (-14f, -11f), (-8f, -12f)]).Fence([(6f, -12f), (14f, -11f), (16f, -2f)]);
        site.Spot("square", 0.5f, -2.5f).Spot("square_left", -2.8f, -1.5f).Spot("square_right", 3.6f, -0.6f).Spot("front", 0f, -9f)
            .Spot("front_left", -6.5f, -9.8f).Spot("lane", -0.3f, 4f).Spot("lane_end", -0.3f, 13f)
            .Walk("patrol", [(-2.6f, -3.5f), (2.5f, -3.5f), (2.5f, 1.5f), (-2f, 1.5f)], closed: true);
    }

    /// <summary>
    /// SnowyHouse returns the house's base plot, so the 6.8 lifts the chimney from there up to the
    /// roof.
    /// </summary>
    private static void Chalet(Plot plot, BuildingStyle style) =>
        plot.SnowyHouse(style, 7f, 7f, 2).Offset(1.8f, 6.8f, 1f).Chimney(0.9f, 2.2f, Paints.Stone).Smoke(2.3f, 0.6f);
}
