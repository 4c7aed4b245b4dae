/*
 * Sets out a fuelling site whose solid mole and pier jetty share one deck height and meet edge to
 * edge. Build keeps the plots of mole, jetty and canopy and places tanks, pipe and pumps relative
 * to them, then fills the yard on land and adds the named spots. Tank returns the plot of its top
 * so that a stand can be put there, while Pump only draws.
 */
namespace Longshot.Content.Scenes.Island;

/// <summary>Storage tanks on a concrete mole, and a jetty where launches fill up under a canopy.</summary>
internal static class FuelDock
{
    public static void Build(Plot site)
    {
        // The block rises 2.2 from -1.6, so its top is at 0.6, level with the jetty. The closing
        // offset moves the plot up there, and what follows is placed on the surface.
        var mole = site.At(-5f, 7f).AtHeight(-1.6f).Block(Paints.Concrete, Vector3.Zero, new(12f, 2.2f, 13f)).Offset(0f, 2.2f, 0f)
            .Stand("mole", 3.6f, -4f).Stand("mole_left", -3f, -5f);
        mole.Offset(0.4f, 0f, -5.6f).Barrier().LowCover("mole_barrier");
        Tank(mole.Offset(-3f, 0f, 3f), 2.7f, 6f);
        Tank(mole.Offset(2.9f, 0f, 2f), 2.5f, 4f).Stand("tank", 0f, -0.8f);
        // The pipe starts inside the first tank, whose front is at 3 - 2.7 = 0.3, passes before
        // the second and ends at site x = -5 + 10 = 5, down on the jetty.
        mole.Draw(m => m.Pipe(IslandLook.Mango, [new(-3f, 0.5f, 0.6f), new(-3f, 0.5f, -1.6f), new(10f, 0.5f, -1.6f), new(10f, 0f, -1.6f)],
            0.16f));

        var jetty = site.At(5f, 6f).Pier(8f, 9f, 0.6f, "b").Stand("jetty", -1.6f, -3.4f);
        jetty.Offset(1.6f, 0f, -3.6f).Crates().LowCover("jetty_crates");
        var canopy = jetty.Offset(0.4f, 0f, 2f)
            .Shelter(IslandLook.Stucco with { Roof = IslandLook.Mango, Trim = IslandLook.Whitewash, Pitch = 0.3f }, 5f, 3f, 3.2f);
        Pump(canopy.Offset(-1.2f, 0f, 0f));
        Pump(canopy.Offset(1.2f, 0f, 0f));
        site.Afloat(11.6f, 8f, 80f).Boat(9f, IslandLook.Mango).Wheelhouse(2.6f, 1.8f, 1.7f);
        site.Afloat(7f, 21f, -15f).Boat(11f, IslandLook.Fronds).Wheelhouse(3f, 2f, 2f).Flag(IslandLook.Whitewash, 2.5f);

        site.At(0f, -6.5f).Yard(Color.Hex(0xCDBE9A), 24f, 11f);
        site.At(-11.4f, -3.6f).Watchtower(IslandLook.Hut, 4.4f).Stand("tower");
        site.At(-4.6f, -8.6f).Barrier().LowCover("barrier");
        site.At(4f, -9f).Sandbags(2.1f).LowCover("bags");
        site.At(11f, -3f).Drum().At(0.7f, 0.2f).Drum(IslandLook.Navy).At(-0.2f, -0.8f).Drum(Paints.Olive);
        site.At(10f, -11f).Lamp().At(1.6f, 0f).Sign(IslandLook.Mango);
        site.At(10.6f, -1f, 180f).Palm(9f);
        site.At(-16f, -2f, 170f).Palm(8f);
        site.Spot("yard", 0f, -4.6f).Spot("yard_left", -5.6f, -4f).Spot("yard_right", 6f, -4.6f).Spot("front", 0f, -10.4f)
            .Walk("patrol", [(-2.6f, -6.6f), (2.4f, -6.6f)], closed: true);
    }

    private static Plot Tank(Plot plot, float radius, float height) =>
        plot.Solid(Vector3.Zero, new(radius * 1.6f, height, radius * 1.6f)).Draw(m =>
        {
            m.Cylinder(IslandLook.Whitewash, Vector3.Zero, radius, height, 16);
            // The bands are 0.03 wider than the tank so that they show on its surface. On a tank 4
            // high this one starts at 2.4 and the lower one at 2.1.
            m.Cylinder(IslandLook.Navy, Vector3.Up * (height * 0.6f), radius + 0.03f, 0.7f, 16);
            m.Cylinder(IslandLook.Mango, Vector3.Up * (height * 0.6f - 0.3f), radius + 0.03f, 0.2f, 16);
            m.Torus(Paints.Steel, Vector3.Up * height, radius, 0.09f, 16);
            m.Ladder(Paints.Iron, new(0.5f, 0f, -radius - 0.08f), new(0.5f, height + 0.5f, -radius - 0.08f));
        }).Offset(0f, height, 0f);

    private static void Pump(Plot plot) => plot.Block(IslandLook.Mango, Vector3.Zero, new(0.7f, 1.6f, 0.5f)).Draw(m =>
    {
        // The glass is 0.04 deeper than the pump's body, so it shows on both front and back.
        m.Box(Paints.Glass, Vector3.Up * 1.2f, new(0.5f, 0.35f, 0.54f));
        m.Pipe(Paints.Iron, [new(0.35f, 1.3f, 0f), new(0.6f, 0.4f, 0f), new(0.4f, 0.9f, -0.15f)], 0.04f, 4);
    });
}
