/*
 * Lays out the desert's sites, one public method for each, on a plot whose front faces negative z.
 * Each method starts with Forecourt, which lays the yard and names the cover, spots, walks and
 * anchors that the sites have in common, and then adds its own buildings behind. Each also names
 * three raised stands, "roof_left", "roof_right" and "high", so the set of names is the same from
 * site to site and should stay so. Positions after a chained call are relative to the plot that
 * call returned, such as a roof.
 */
using static Longshot.Content.Scenes.Desert.DesertLook;

namespace Longshot.Content.Scenes.Desert;

/// <summary>The five sites. Each has an open forecourt with low cover, and its buildings rise in steps behind it.</summary>
internal static class DesertSites
{
    public static void Town(Plot site)
    {
        Forecourt(site, plot => plot.Wall(2.4f, 1f, Whitewash));
        site.At(-6.4f, 7f).ClayHouse(1, 6f, 5f).Stand("roof_left", 0.6f, -1.2f);
        site.At(6.2f, 7.5f).ClayHouse(0, 6f, 5f).Stand("roof_right", -0.8f, -1.2f);
        // The stand is given in the roof's frame: the house is 6 deep, so z = -2 is 1 in from the
        // front edge.
        site.At(0f, 13f).ClayHouse(2, 7f, 6f, 2).Stand("high", 0f, -2f);
        site.At(-8.5f, 15f).ClayHouse(0, 7f, 7f, 2).Cupola(2.2f, Whitewash);
        site.At(9f, 16f).ClayHouse(1, 7f, 7f, 3);
        site.At(0f, 24f).ClayHouse(1, 10f, 9f, 3).Cupola(4f, Tile);
        site.At(-14f, 5f, -25f).ClayHouse(2, 6f, 6f, 2);
        site.At(14.5f, 4f, 25f).ClayHouse(3, 6f, 6f);
        site.At(-2.8f, 5f).Jars();

        // In the yard between the high house and the right-hand roof, so the trunk rises from the ground and not a wall.
        site.At(4.5f, 11.2f).Palm(7f);
    }

    public static void Market(Plot site)
    {
        Forecourt(site, plot => plot.Crates());
        for (var i = 0; i < 5; i++)
        {
            // The stalls stand 4 apart, from -8 to 8, and the remainder pushes every second one
            // back by 1, to z = 6.2. The jars go 2 to the side, midway to the next stall.
            site.At(-8f + 4f * i, 5.2f + i % 2).Stall(i).At(2f, -0.9f).Jars();
        }

        site.At(-10.5f, -3f, -60f).Stall(2);
        site.At(10.8f, -2f, 60f).Stall(1);
        // One roof carries all three stands here, so the hall's plot is kept and the stands are
        // set along its width of 20.
        var hall = site.At(0f, 13f).ClayHouse(0, 20f, 6f, 2);
        hall.Stand("roof_left", -5.5f, -2f).Stand("high", 0f, -2f).Stand("roof_right", 5.5f, -2f);
        site.At(0f, 20f).ClayHouse(1, 8f, 7f, 3).Cupola(3f, Saffron);
        site.At(-8f, 21f).ClayHouse(1, 3.2f, 3.2f, 5).Cupola(1.5f, Tile);
        site.At(9f, 20f).Palm(11f).At(3f, 1f).Palm(9f);
    }

    public static void OilField(Plot site)
    {
        Forecourt(site, plot => plot.Barrier());
        site.At(2f, -1f).Patch(Color.Hex(0x5A4A3C), 2.6f, 1.6f, 2);
        site.At(-6f, 7f).Deck(4.5f, 3f, 3f, color: Paints.Steel).Stand("roof_left");
        site.At(6.4f, 7.5f).ClayHouse(1, 5.5f, 4f).Stand("roof_right", -0.6f, -0.9f);
        site.At(0f, 12f).Deck(4f, 3f, 6f, color: Paints.Steel).Stand("high");
        site.At(-0.6f, 6.5f).PumpJack();
        site.At(-5f, 18f).Derrick(19f).Smoke(20f, 0.8f);
        site.At(12f, 26f).Derrick(15f);
        site.At(6.5f, 17f).OilTank(3.6f, 6.5f);
        site.At(-13f, 13f).OilTank(3f, 5f);
        site.At(13f, 0f, 70f).Lorry(Saffron);
        site.At(-10.5f, 1f).Drum(Tile).At(0.9f, 0.4f).Drum(Paints.Iron);
    }

    public static void Oasis(Plot site)
    {
        Forecourt(site, plot => plot.Sandbags(2.4f));
        // The pool is three flat patches, from the largest to the smallest. The last argument
        // rises with them, 1 to 3, to put the smaller patch over the larger.
        site.At(0f, 8f).Patch(Scrub, 13f, 8.5f, 1).Patch(Color.Hex(0x7CD6CC), 9.5f, 6f, 2).Patch(Color.Hex(0x2FA8B4), 7f, 4f, 3);
        site.At(-7.6f, 6f).Deck(3.4f, 3f, 3.4f).Stand("roof_left");
        site.At(8f, 8f).ClayHouse(2, 5f, 5f).Stand("roof_right", -0.8f, -1.2f);
        site.At(0f, 16.5f).Crag(9f, 6f, 5f, Rock, Dust).Stand("high", 0f, -1f);
        // The second crag is placed from the first, so it lands at about (9, 21) in the site.
        site.At(-9f, 19f).Crag(10f, 9f, 7f, Rock, Dust).At(18f, 2f).Crag(11f, 11f, 8f, Rock, Dust);
        site.At(-11.5f, -1f, -35f).Tent(4f, 4.5f, Whitewash);
        site.At(12f, 0f, 35f).Tent(4f, 4.5f, Indigo);
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-4.8f, 11.5f), (4.4f, 12f), (-10.5f, 10f), (11.5f, 12f), (-13f, 5f)])
        {
            site.At(x, z).Palm(site.Random.Range(7f, 10f)).At(0.8f, -1f).Bush(1f, Scrub);
        }
    }

    public static void Citadel(Plot site)
    {
        Forecourt(site, plot => plot.Wall(2.4f, 1f, Fortress.Wall));
        // The fronts join without gaps because the widths fit the positions: this block reaches in
        // to 6.2 - 3.5 = 2.7, which is half the middle block's 5.4, and out to 9.7, where the
        // towers at 12 begin. Change one width and its neighbours must move. Battlements is given
        // the same size as the building, as it can't read it.
        site.At(-6.2f, 8f).Building(Fortress, 7f, 4f).Battlements(7f, 4f).Stand("roof_left", 0.9f, -0.8f);
        site.At(6.2f, 8f).Building(Fortress, 7f, 4f).Battlements(7f, 4f).Stand("roof_right", -0.4f, -0.8f);
        site.At(0f, 8.5f).Building(Fortress, 5.4f, 5f, 2).Battlements(5.4f, 5f).Stand("high", 0.3f, -1.4f);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            site.At(side * 12f, 8f).Building(Fortress, 4.6f, 5.5f, 3).Battlements(4.6f, 5.5f).Flag(Saffron, 4f);
        }

        site.At(0f, 21f).Building(Fortress, 13f, 9f, 4).Battlements(13f, 9f).Cupola(3.6f, Tile);
    }

    /// <summary>
    /// Lays what the sites share. The cover function runs three times, on a different plot each
    /// time, and must return the plot on which the low cover is then named.
    /// </summary>
    private static void Forecourt(Plot site, Func<Plot, Plot> cover)
    {
        site.At(0f, -2f).Yard(Dust, 24f, 18f);
        cover(site.At(-4.4f, -6.4f, 5f)).LowCover("cover_left");
        cover(site.At(4.6f, -5.4f, -5f)).LowCover("cover_right");
        cover(site.At(-0.4f, 1.4f)).LowCover("cover_back");
        site.At(7.8f, -0.6f).CrateStack().WallCover("stack", -1.15f);
        // The patrol is closed and returns to its first point; the crossing is open and runs from
        // left to right in front of the cover.
        site.Spot("yard", 0f, -3f).Spot("yard_left", -5.4f, -0.8f).Spot("yard_right", 3.6f, -0.4f).Spot("front", 0f, -8.6f)
            .Walk("patrol", [(-2.4f, -3.8f), (2.2f, -3.8f), (2.2f, -0.8f), (-2.4f, -0.8f)], closed: true)
            .Walk("crossing", [(-13f, -10f), (-4f, -10f), (4f, -10f), (13f, -10f)])
            .Anchor("sky", 3f, 8f, -3f).Anchor("sky_left", -5f, 7f, -4f);
    }
}
