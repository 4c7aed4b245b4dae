/*
 * Builds the fort on the plot it is given, with its gate towards negative z. Build lays the yard
 * and trail, then calls Stronghold for the terrace, keep and turrets and Stockade for the fence,
 * towers and gate lights, and after that adds the cover, spots, walks and vantages in the yard
 * between them. The two building styles supply colours to the hand-drawn details as well, so a new
 * wall or roof colour carries through to turrets and chimneys.
 */
namespace Longshot.Content.Scenes.Forest;

/// <summary>The warlord's compound: a stone keep with a terrace, inside a stockade with corner towers.</summary>
internal static class Fort
{
    private static readonly BuildingStyle Keep = new(Color.Hex(0xCBC0A8), Color.Hex(0x6B645C), Color.Hex(0x8E4436))
    {
        Siding = Siding.Masonry,
        RoofShape = RoofShape.Hip,
        Pitch = 0.85f,
        StoreyHeight = 3.3f,
        DoorSize = new(2.2f, 2.5f),
        WindowSize = new(0.7f, 1.25f),
        LitWindows = 0.55f,
    };

    /// <summary>
    /// Copied from Keep, so it must stay below it, as static fields are initialised in textual
    /// order. It shares the walls, storey height and windows and differs in its flat roof, on which
    /// people can stand.
    /// </summary>
    private static readonly BuildingStyle Bastion = Keep with { RoofShape = RoofShape.Flat, Roof = Color.Hex(0x8C857A), Parapet = 0.45f };

    public static void Build(Plot site)
    {
        site.At(0f, 1f).Yard(Color.Hex(0xAE9670), 31f, 27f);
        site.Trail(ForestLook.Track with { Width = 3.6f }, [(0f, -15f), (0f, -8f), (0f, -3f)]);
        Stronghold(site);
        Stockade(site);
        site.At(-4.4f, -5.4f, 6f).Sandbags(3f).LowCover("bags_left");
        site.At(4.6f, -4.6f, -6f).Barrier().LowCover("barrier");
        site.At(0.4f, 0f).Sandbags(2.8f).LowCover("bags_middle");
        site.At(-5.8f, 1f).CrateStack().WallCover("crates_left", 1.15f);
        site.At(6.6f, 0.6f).CrateStack(Paints.Olive).WallCover("crates_right", -1.15f);
        site.At(-9.4f, -3.4f, 85f).Barrier().LowCover("side_barrier");
        site.At(10.4f, -2f).Drum().At(0.7f, 0.2f).Drum(Paints.Iron).At(-0.3f, 0.7f).Drum();
        // The charge walk starts at "door" and goes out through "gate", with the same coordinates
        // written again, so change both together.
        site.Spot("door", 0f, 4.2f).Spot("gate", 0f, -8.6f).Spot("yard", -0.8f, -3.2f).Spot("yard_left", -3f, -1.4f)
            .Spot("yard_right", 3.2f, -1.2f).Spot("corner", 8f, -3.6f).Spot("outside_left", -3.6f, -12f).Spot("outside_right", 3.6f, -12f)
            .Anchor("sky", -3f, 8f, -1f).Anchor("sky_right", 5f, 9f, -2f).Anchor("wall", 3.4f, 2.9f, 5.7f)
            .Walk("patrol", [(-3f, -2f), (3f, -2f), (3f, 3.4f), (-3f, 3.4f)], closed: true)
            .Walk("crossing", [(-7.4f, -2.2f), (-0.8f, -2.4f), (8f, -2.4f)])
            .Walk("charge", [(0f, 4.2f), (-2.4f, 1f), (0f, -8.6f), (0f, -20f), (1.5f, -30f)])
            .Orbit("flight", 10f, 5f, 13f);
        site.At(0f, -35f).Vantage("ridge", site.At(0f, 1f)).BagHide();
        site.At(-13f, -37.2f).Vantage("log", site.At(0f, 1f)).LogHide();
        site.At(13f, -37.2f).Vantage("rocks", site.At(0f, 1f)).RockHide();
        site.At(-33.4f, -5.4f).Vantage("knoll", site.At(0f, -1f)).BagHide();
    }

    private static void Stronghold(Plot site)
    {
        var terrace = site.At(0f, 8.5f).Building(Bastion, 18f, 5f).Stand("terrace", 0f, -1f).Stand("terrace_left", -3.2f, -1f)
            .Stand("terrace_right", 3.2f, -1f);
        // The sandbags are offset from the terrace's own plot, so they rest on its roof, nearer
        // the front edge at z = -2.5 than the stands at -1.
        terrace.Offset(-6.6f, 0f, -1.7f).Sandbags(2.8f).LowCover("terrace_bags_left");
        terrace.Offset(6.6f, 0f, -1.7f).Sandbags(2.8f).LowCover("terrace_bags_right");
        // This roof is pitched, unlike those of the bastions, so the flag starts 3.4 above the
        // plot that the building returns.
        site.At(0f, 14.5f).Building(Keep, 8f, 7f, 3).Offset(0f, 3.4f, 0f).Flag(ForestLook.Banner, 3.6f);
        Turret(site.At(-7.2f, 13.6f)).Stand("bastion_left", 0f, -1.4f);
        Turret(site.At(7.2f, 13.6f)).Stand("bastion_right", 0f, -1.4f);
        // The keep's front wall is at 14.5 - 3.5 = 11, so the banners hang 0.2 before it. The half
        // turn makes local positive z point out to the yard, which is why the emblem at 0.03 lies
        // in front of the cloth.
        site.At(0f, 10.8f, 180f).Draw(m => m.Mirror(() =>
        {
            using var hung = m.At(new(2.65f, 9.3f, 0.05f));
            m.Box(Paints.Iron, Vector3.Zero, new(1.6f, 0.1f, 0.1f));
            m.Sheet(ForestLook.Banner, new(-0.65f, 0f, 0f), new(0.65f, 0f, 0f), new(0.65f, -3f, 0f), new(0f, -3.6f, 0f),
                new(-0.65f, -3f, 0f));
            m.Sheet(Paints.Iron, new(0f, -0.8f, 0.03f), new(0.42f, -1.5f, 0.03f), new(0f, -2.2f, 0.03f), new(-0.42f, -1.5f, 0.03f));
        }));
    }

    /// <summary>
    /// Draws one corner and one side and repeats them in four turns. Returns the roof plot, which
    /// the callers name as a stand.
    /// </summary>
    private static Plot Turret(Plot plot) => plot.Building(Bastion, 5f, 5f, 2).Draw(m => m.Around(4, _ =>
    {
        m.Box(Keep.Wall, new(2.3f, 0.55f, 2.3f), new(1f, 1.5f, 1f), 0.05f);
        m.Taper(Keep.Roof, new(2.3f, 1.3f, 2.3f), new(1.25f, 0.8f, 1.25f), Vector2.Zero);
        // The step of 0.75 is exact in binary, so the loop does reach 1.5 and gives five brackets
        // a side.
        for (var x = -1.5f; x <= 1.5f; x += 0.75f)
        {
            m.Box(Keep.Trim, new(x, -0.1f, 2.58f), new(0.3f, 0.4f, 0.25f));
        }
    }));

    private static void Stockade(Plot site)
    {
        var tower = ForestLook.Shack with { Roof = Keep.Roof };
        site.At(-10.6f, -7.6f).Watchtower(tower, 4.2f).Stand("tower_left");
        site.At(10.6f, -7.6f).Watchtower(tower, 4.2f).Stand("tower_right");
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Each half is 10 long and centred at 8, so it runs from 3 to 13 and leaves an opening
            // of 6 for the gate, the trail and the charge. The chimneys at 2.7 flank that opening.
            site.At(side * 8f, -10.4f).Palisade(10f, 1.7f);
            // The low side fence ends at -2.4 + 8 = 5.6, just where the tall rear one begins at
            // 11.6 - 6. Change a length and its centre must move by half as much.
            site.At(side * 13.2f, -2.4f, 90f).Palisade(16f, 1.7f);
            site.At(side * 13.2f, 11.6f, 90f).Palisade(12f, 3.2f);
            site.At(side * 2.7f, -10.4f).Chimney(0.9f, 2.1f, Keep.Wall).Offset(0f, 2.2f, 0f).Draw(m =>
            {
                // Applies to what is drawn until the lambda ends, so it must come before the
                // flame.
                using var glow = m.Glowing();
                m.Rock(Color.Hex(0xFFA53A), Vector3.Up * 0.2f, new(0.24f, 0.42f, 0.24f), top: Paints.Lamplight);
            });
        }
    }
}
