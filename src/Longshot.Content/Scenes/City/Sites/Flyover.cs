/*
 * Builds a raised road from repeated sections, with a ball court and covers on the ground before
 * it. Build lays the court, sets out the sections with Section, then places traffic and stands on
 * a deck plot that shares its origin with the middle section. Section makes the piers, road,
 * railings and some of the lamps for one span. The court, the named places and the distant bridge
 * are placed from the site's own origin.
 */
namespace Longshot.Content.Scenes.City;

/// <summary>A raised motorway with stalled traffic, a yard at its feet, and the pylons of a river bridge beyond.</summary>
internal static class Flyover
{
    private const float Height = 4.6f;
    private const float Span = 14f;
    private const float Width = 9f;
    /// <summary>
    /// Counted on each side of the middle section, so the loop makes 2 * 8 + 1 = 17 sections, 238 m
    /// from end to end.
    /// </summary>
    private const int SpansEachWay = 8;

    public static void Build(Plot site)
    {
        site.At(0f, -1f).Paving(CityLook.Asphalt.Shaded(1.35f), 32f, 26f);
        Court(site.At(0f, -6f));
        for (var i = -SpansEachWay; i <= SpansEachWay; i++)
        {
            Section(site.Offset(Span * i, 0f, 6f), i);
        }

        // The same height and z as the sections, so z = 0 is the middle of the road. The lane beat
        // runs there, between the cars near z = -3 and the bus at 2.8, and passes over several
        // sections.
        var deck = site.Offset(0f, Height, 6f).Stand("deck", 0.4f, -2.8f).Stand("deck_left", -7f, -2.8f).Stand("deck_right", 7.8f, -2.8f)
            .Beat("lane", [(-20f, 0f), (-10f, 0f), (-4f, 0f), (2f, 0f), (9f, 0f), (20f, 0f), (34f, 0f)]);
        deck.Offset(-2.6f, 0f, -3f).CarCover("taxi", 0);
        deck.Offset(4.8f, 0f, -3f).CarCover("saloon", 4);
        // Bus returns the plot on its roof, so this stand is 2.9 m above the road.
        deck.Offset(-4f, 0f, 2.8f).Bus(Paints.Teal).Stand("bus", 1.5f, -0.3f);
        deck.Offset(13f, 0f, 2.6f, 176f).Car(2);
        deck.Offset(-15f, 0f, -2.8f, 5f).Car(1);
        deck.Offset(5.5f, 0f, 4.3f).Billboard(2.4f, "JAZZ");

        site.At(-4.4f, -7.4f).Skip(Paints.Teal).LowCover("skip_left", z: 1.2f);
        site.At(5f, -3.6f).Skip(CityLook.Navy.Shaded(1.4f)).LowCover("skip_right", z: 1.2f);
        site.At(2.4f, -8.6f).Barrier().LowCover("barrier");
        site.At(-5.4f, -1.6f).Kiosk(CityLook.Plum, "TACOS").WallCover("stall", 1.2f, 1.4f);
        site.At(10.5f, -1f, 10f).Container(Color.Hex(0x4F8FC4));
        site.At(2f, 7f, 12f).Car(5);
        site.At(-11f, -4f).Drum().At(0.7f, 0.4f).Drum(Paints.Teal);
        site.At(0f, 18f).Building(CityLook.House(3), 22f, 8f, 2);
        site.At(-4f, 14f).Shopfront(9f, "TYRES", 3);
        site.Spot("court", 0f, -4.6f).Spot("court_left", -2.6f, -3.2f).Spot("court_right", 6.4f, -7f).Spot("under", 0.8f, 0.4f)
            .Anchor("sky", 2f, 9.5f, -1f).Anchor("sky_left", -5f, 8.5f, -2f).Anchor("wall", 7f, 3.4f, 1.4f)
            .Walk("patrol", [(-2.6f, -3.2f), (0.8f, 0.4f), (2.4f, -4.6f)], closed: true)
            .Walk("crossing", [(-13f, -11f), (-4f, -11f), (5f, -11f), (13f, -11f)]).Orbit("flight", 8f, 4f, 13.5f);
        Landmarks.RiverBridge(site.Offset(0f, 0f, 132f));
    }

    private static void Section(Plot plot, int index)
    {
        // Piers stand only at the right end of a section, where the next one begins, so neighbours
        // share a pair. They stop 0.7 below the road, at the underside of the deck.
        plot.Block(CityLook.Concrete, new(Span / 2f, 0f, -2.8f), new(1.3f, Height - 0.7f, 1.3f))
            .Block(CityLook.Concrete, new(Span / 2f, 0f, 2.8f), new(1.3f, Height - 0.7f, 1.3f));
        var deck = plot.Offset(0f, Height, 0f).Solid(Vector3.Down * 0.7f, new(Span, 0.7f, Width)).Draw(m =>
        {
            m.GroundShade = null;
            // The body is 0.06 shorter than the span, which leaves a joint between sections, while
            // the asphalt above it runs the full length. Its top at -0.02 leaves room for that
            // layer to finish level with the solid.
            m.Box(CityLook.Concrete, Vector3.Down * 0.37f, new(Span - 0.06f, 0.7f, Width));
            m.Block(CityLook.Asphalt.Shaded(1.15f), Vector3.Down * 0.02f, new(Span, 0.02f, Width - 0.6f));
            m.Box(CityLook.Concrete.Shaded(0.85f), new(Span / 2f, -0.95f, 0f), new(1.6f, 0.55f, Width - 0.6f));
            // Measured from the deck, so subtracting Height brings the stripes down to 0.6 above
            // the ground; -3.47 is 0.02 before the pier's face.
            m.Stripes(new(Span / 2f, 0.6f - Height, -3.47f), 1.3f, 0.7f);
            m.Around(2, _ =>
            {
                // The half turn adds a second dash at -3.5, so the dashes come every 7 m, across
                // the joints as well.
                m.Block(Paints.Chalk, Vector3.Right * 3.5f, new(3f, 0.01f, 0.18f));
                m.Box(CityLook.Copper, new(0f, -0.1f, Width / 2f), new(Span - 0.1f, 0.6f, 0.24f));
                m.Railing(Paints.Chalk, new(-Span / 2f, 0.2f, Width / 2f), new(Span / 2f, 0.2f, Width / 2f), 0.4f, 2.4f, 0.07f);
            });
        });
        // Odd negative numbers give -1 in C#, so a test for 1 would miss the left side. Lamps land
        // at x = -11 and 11, then every 28 m outwards, and the middle section has none.
        if (index % 2 != 0)
        {
            deck.Offset(index < 0 ? 3f : -3f, 0f, 4.2f).StreetLamp();
        }
    }

    /// <summary>A painted ball court with a hoop at its right end.</summary>
    private static void Court(Plot plot)
    {
        plot.Paving(Paints.Chalk, 17f, 8.4f, 2).Paving(Color.Hex(0x5F9A94), 16.7f, 8.1f, 3).Paving(Paints.Chalk, 0.15f, 8.2f, 4);
        plot.At(6.3f, 0f).Paving(Color.Hex(0xD9A866), 4f, 3f, 4);
        plot.At(-6.3f, 0f).Paving(Color.Hex(0xD9A866), 4f, 3f, 4);
        plot.At(9f, 0f, 90f).Draw(m =>
        {
            m.Cylinder(Paints.Iron, Vector3.Zero, 0.08f, 3.2f, 5);
            m.Box(Paints.Chalk, new(0f, 3.3f, -0.1f), new(1.6f, 1f, 0.06f));
            m.Torus(CityLook.Gold, new(0f, 3f, -0.4f), 0.25f, 0.03f);
        });
    }
}
