/*
 * Builds a street of shops with two taller buildings right behind it, so that the roofs form steps
 * to stand on. Build lays the pavement, calls Shops for the front row, then raises the rear
 * buildings and furnishes the roof plots they return. The street gets its own spots and a
 * crossing. Stands and covers on a roof are measured from the middle of that building, not from
 * the site.
 */
namespace Longshot.Content.Scenes.City;

/// <summary>A row of shops whose roofs step up to a hotel, among water tanks, washing and signs.</summary>
internal static class Rooftops
{
    public static void Build(Plot site)
    {
        site.At(0f, -12f).Slabs(CityLook.Pavement, 14, 3, 2f);
        Shops(site);
        var left = site.At(-7f, 7f).Building(CityLook.House(0), 12f, 10f, 2).Stand("high", 3.2f, -3.8f).Stand("high_left", -3.4f, -3.8f);
        left.Offset(0.4f, 0f, -3.6f).AirUnit().LowCover("high_fans");
        left.Offset(1.6f, 0f, 2f).RoofTank();
        left.Offset(-3.6f, 0f, 0f).Stairhead(2);
        var right = site.At(5.2f, 8f).Building(CityLook.House(2), 12f, 10f, 2).Stand("hotel", -3.6f, -3.8f)
            .Stand("hotel_right", 3.6f, -3.8f);
        right.Offset(0f, 0f, -3.6f).Crates().LowCover("hotel_crates");
        right.Offset(-0.4f, 0f, 2f).RoofSign("HOTEL", CityLook.NeonPink, 1.5f, 2.3f);
        site.At(17f, 5f).Building(CityLook.House(3), 10f, 14f, 3).Offset(0f, 0f, 1f).RoofTank();
        site.At(-18.5f, 10f).Building(CityLook.House(4), 10f, 12f, 2).Offset(0f, 0f, -2f).Billboard(1.2f, "SODA");
        // Street_left and street_right are points of the crossing as well. The "wall" anchor hangs
        // 0.3 before the hotel's front, which is at z = 8 - 10 / 2 = 3.
        site.Spot("street", 0.5f, -10.4f).Spot("street_left", -4.5f, -10.4f).Spot("street_right", 5f, -10.4f)
            .Anchor("sky", 1f, 9.5f, -4f).Anchor("sky_left", -5f, 8.5f, -5f).Anchor("wall", 3.6f, 5.9f, 2.7f)
            .Walk("crossing", [(-12f, -10.4f), (-4.5f, -10.4f), (5f, -10.4f), (12f, -10.4f)]).Orbit("flight", 8f, 4f, 14.5f);
        site.At(-9.5f, -12.6f).Car(0);
        site.At(10.5f, -12.6f).Car(1);
        site.At(13f, -6f, 80f).Skip(Paints.Teal);
        Landmarks.TelevisionTower(site.Offset(-22f, 0f, 215f));
    }

    private static void Shops(Plot site)
    {
        // Ten metres deep about z = -3, so the front is at -8, where the shopfronts go, and the
        // back at 2 touches the left building behind.
        var roof = site.At(0f, -3f).Building(CityLook.House(1) with { Roof = Color.Hex(0x9A94A0) }, 23f, 10f);
        string[] names = ["NOODLES", "BAR", "PHOTO"];
        for (var i = 0; i < names.Length; i++)
        {
            // Centres fall at -7.5, 0 and 7.5, with 0.5 between fronts 7 wide. Subtracting 1
            // centres three names; a fourth would land at x = 15, past the building's end at 11.5.
            site.At(7.5f * (i - 1), -8f).Shopfront(7f, names[i], i + 1);
        }

        roof.Stand("deck", 0f, -0.4f).Stand("deck_left", -5.6f, -0.6f).Stand("deck_right", 5f, -0.4f).Stand("edge", 0.6f, -3.8f)
            .Stand("back", -1.6f, 3.6f).Beat("patrol", [(-5.6f, -0.6f), (0f, -0.4f), (5f, -0.4f)]);
        roof.Offset(-3.2f, 0f, -3.4f).AirUnit().LowCover("fans_left");
        roof.Offset(3.8f, 0f, -3.2f).AirUnit().LowCover("fans_right");
        roof.Offset(2.6f, 0f, 2f).Stairhead(0).WallCover("stairhead", -1.2f, 1.5f);
        roof.Offset(-4.8f, 0f, 3f).Laundry(4.2f);
        roof.Offset(-8.4f, 0f, -2.4f).Skylight();
        roof.Offset(8.4f, 0f, -2f).Skylight();
        // The first number given to Smoke repeats the chimney's height, so change both together.
        roof.Offset(6.4f, 0f, 3.6f).Chimney(0.9f, 2.2f, Paints.Brick).Smoke(2.2f, 0.5f);
    }
}
