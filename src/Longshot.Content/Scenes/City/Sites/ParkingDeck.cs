/*
 * Builds a car park from two raised decks over a ground lot, with parked cars serving as covers.
 * Build furnishes the lot, then calls Level twice, the second time on the plot returned by the
 * first, and puts cars and stands on each result. Level draws the slab, its front band, rear wall
 * and lamps, and has Bays paint the parking lines. The ground lot takes its lines from Bays too.
 */
namespace Longshot.Content.Scenes.City;

/// <summary>A car park of three stepped levels with a stair tower, and a big wheel far behind.</summary>
internal static class ParkingDeck
{
    private const float LevelHeight = 3.1f;
    private const float Width = 22f;

    private static readonly Color Tarmac = CityLook.Asphalt.Shaded(1.3f);

    public static void Build(Plot site)
    {
        site.At(0f, 1f).Paving(Tarmac, 30f, 30f);
        Bays(site.Offset(0f, 0.03f, -4.6f));
        site.At(-3.4f, -8f).CarCover("car_left", 1);
        site.At(6f, -6.6f).CarCover("car_right", 2);
        site.At(-9f, -4.4f, 90f).Car(3);
        site.At(11.2f, -4.4f, -90f).Car(4);
        site.At(-6.6f, 2f, 90f).Car(5);
        site.At(6.6f, 2f, 90f).Car(0);
        site.At(-4.6f, -2.6f).Kiosk(CityLook.Navy, "PAY").WallCover("booth", 1.2f, 1.4f);
        // Entrance and lot_right are also points of the patrol, so change them in both places.
        site.Spot("lot", 0.6f, -5f).Spot("lot_right", 3.4f, -2.6f).Spot("entrance", 0.8f, -1.2f).Spot("front", 1.6f, -9.6f)
            .Anchor("sky", 2f, 10f, 0f).Anchor("sky_left", -4f, 8f, -3f).Anchor("wall", 7.6f, 5.7f, 6.3f)
            .Walk("patrol", [(-1f, -4.4f), (0.8f, -1.2f), (3.4f, -2.6f)])
            .Walk("crossing", [(-13f, -11f), (-4f, -11f), (5f, -11f), (13f, -11f)]).Orbit("flight", 8f, 4f, 13.5f);

        var first = Level(site.At(0f, 7.5f), 15f, CityLook.Gold).Stand("deck", 0.4f, -5.6f).Stand("deck_left", -7.6f, -6f)
            .Stand("deck_right", 7f, -6.4f).Beat("deck_patrol", [(-7.6f, -2.6f), (0f, -2.6f), (7f, -2.6f)]);
        first.Offset(-2.8f, 0f, -5.8f).CarCover("deck_car_left", 4);
        first.Offset(4.6f, 0f, -5f).CarCover("deck_car_right", 3);
        first.Offset(-4f, 0f, 2f, 90f).Car(2);
        first.Offset(2f, 0f, 2f, -90f).Car(1);

        // The shift is half the difference in depth, (15 - 8.5) / 2 = 3.25, so the rear edges meet
        // and 6.5 m of the lower deck stays open in front. The deck patrol walks in that strip.
        var top = Level(first.Offset(0f, 0f, 3.25f), 8.5f, CityLook.Copper).Stand("top", -0.4f, -3f).Stand("top_left", -5f, -3f);
        top.Offset(4.4f, 0f, -2.8f).CarCover("top_car", 0);
        top.Offset(-7.6f, 0f, 1.4f, 90f).Car(1);
        top.Offset(-2.6f, 0f, 3.6f).StreetLamp();
        top.Offset(7f, 0f, 3.6f).StreetLamp();

        // With a width of 4.4, its left side is at 13.2 - 2.2 = 11, against the edge of the decks
        // at Width / 2.
        var tower = site.At(13.2f, 8f).Building(CityLook.House(2), 4.4f, 8f, 3);
        tower.RoofSign("P", Paints.Chalk, 2f, 0.7f);
        site.At(-17.5f, 12f).Building(CityLook.House(0), 11f, 12f, 2).RoofSign("MOTEL", CityLook.NeonBlue, 1.3f);
        Landmarks.BigWheel(site.Offset(6f, 0f, 128f));
    }

    private static Plot Level(Plot under, float depth, Color band)
    {
        var floor = under.Floor(Width, depth, LevelHeight, Tarmac, 5).Draw(m =>
        {
            m.GroundShade = null;
            m.Box(band, new(0f, -0.12f, -depth / 2f), new(Width + 0.2f, 0.62f, 0.2f));
            m.Railing(Paints.Steel, new(-Width / 2f, 0.15f, -depth / 2f), new(Width / 2f, 0.15f, -depth / 2f), 0.4f, 2.2f, 0.06f);
            // Rises from the level below to 0.8 above this floor, so it closes the storey at the
            // back and also makes a parapet.
            m.Block(CityLook.Concrete, new(0f, -LevelHeight, depth / 2f), new(Width, LevelHeight + 0.8f, 0.2f));
            // The band's face is 0.1 before the slab edge, and the sign sits 0.02 before that.
            m.Neon("PARK", CityLook.Navy, new(0f, -0.12f, -depth / 2f - 0.12f), 0.38f);
            for (var x = -8.6f; x < 9f; x += 4.3f)
            {
                m.Light(Paints.Chalk, new(x, -0.55f, 0.5f - depth / 2f), 1.4f, 0.1f);
            }
        });
        Bays(floor.Offset(0f, 0.01f, 2.6f - depth / 2f));
        return floor;
    }

    private static void Bays(Plot plot) => plot.DrawDetail(m =>
    {
        // Nine lines from -10.4 to 10.4 mark eight bays of 2.6. The limit lies just past the last
        // line, so rounding in the repeated sum can't drop it.
        for (var x = -10.4f; x < 10.5f; x += 2.6f)
        {
            m.Block(Paints.Chalk, Vector3.Right * x, new(0.1f, 0.005f, 4.2f));
        }
    });
}
