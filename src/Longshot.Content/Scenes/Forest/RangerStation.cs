/*
 * Lays out one forest site from a single plot: ground and trail first, then buildings, cover and
 * props, and last the named spots, walks and vantages. Build places nearly everything in the
 * site's own x and z, with an optional turn in degrees, and chained calls attach named positions
 * to the prop just placed. Well is split out because it draws its own mesh.
 */
namespace Longshot.Content.Scenes.Forest;

/// <summary>A log lodge with a balcony, a well in its garden and a tall fire lookout.</summary>
internal static class RangerStation
{
    public static void Build(Plot site)
    {
        site.At(0f, 1f).Yard(ForestLook.Earth, 18f, 12f);
        site.Trail(ForestLook.Footpath with { Width = 2.2f }, [(1f, -15f), (-0.5f, -8f), (0.5f, -2f), (-1f, 4f)]);
        site.At(-1f, 10f).Building(ForestLook.Cabin with { LitWindows = 0.6f }, 11f, 7f, 2);
        // The lodge's front wall is at z = 10 - 3.5 = 6.5 and the deck reaches 5.1 + 1.2 = 6.3, so
        // the two nearly touch. Its right end, -1 + 5.5 = 4.5, is where the stairs start, and both
        // use height 3.
        site.At(-1f, 5.1f).Deck(11f, 2.4f, 3f, "fl").Stand("balcony", 0f).Stand("balcony_left", -4f).Stand("balcony_right", 3.8f);
        site.At(4.5f, 5.1f, -90f).Stairs(3f);
        site.At(-7.2f, 10f).Chimney(1.5f, 9.8f, Paints.Stone).Smoke(9.8f, 0.8f);
        site.At(8.6f, 12f).Watchtower(ForestLook.Cabin, 8.5f, 3.8f).Stand("lookout", 0f, -0.9f);
        var garage = ForestLook.Shack with
        {
            RoofShape = RoofShape.Flat,
            Parapet = 0.25f,
            DoorSize = new(2.6f, 2.3f),
            Door = ForestLook.Cabin.Roof
        };
        site.At(-10.8f, 3f).Building(garage, 4.6f, 5.5f).Stand("garage_roof", 0.8f, -1.4f);
        Well(site.At(3.6f, -3f));

        site.At(-4.6f, -7f, 5f).LogPile(2.8f, 2).LowCover("woodpile", z: 1.3f);
        site.At(5.6f, -8f, -8f).Wall(3.4f, 1f, Paints.Stone).LowCover("garden_wall");
        // The side offset has the sign that points to the middle of the site: positive here on the
        // left, negative for the boards on the right.
        site.At(-5.4f, 0f).CrateStack().WallCover("crates", 1.15f);
        site.At(8f, 0f).PlankStack(2.2f, 2.1f).WallCover("boards", -1.1f);
        site.At(-9f, -5.4f, 82f).Wall(3f, 1f, Paints.Stone).LowCover("side_wall");
        site.At(9.6f, -5f, 25f).Table();
        site.At(-7f, -9f).Stump(0.42f);
        site.At(3.4f, -12f).Sign(ForestLook.Cabin.Roof, 2.2f);
        site.At(-2.4f, -11.6f).Lamp(3.4f);
        site.At(12.4f, 4f).Broadleaf(8.5f, ForestLook.Amber, Paints.Chalk);
        site.Fence([(-14f, -3f), (-13f, -11.6f), (-3f, -12f)], Paints.Chalk)
            .Fence([(5.4f, -12.2f), (13f, -12f), (14.5f, -2f)], Paints.Chalk);

        // The charge walk repeats the coordinates of porch and path, so move them together.
        site.Spot("porch", -1f, 3f).Spot("porch_right", 2.6f, 2.6f).Spot("well_side", 1.6f, -3.4f).Spot("garden", -2.4f, -3f)
            .Spot("gate", 0f, -9.6f).Spot("lawn", 6.6f, -4f).Spot("garage_door", -9.6f, -1.6f).Spot("path", -0.4f, -6.4f)
            .Anchor("sky", 0f, 7.5f, -3f).Anchor("sky_left", -7f, 7f, -2f).Anchor("wall", -6f, 5.4f, 6.1f)
            .Walk("patrol", [(-2.4f, -3f), (1.4f, -5f), (1.4f, 2f), (-2.4f, 2f)], closed: true)
            .Walk("crossing", [(-11f, -2.4f), (-2.4f, -3f), (2f, -5.4f), (7.4f, -5.4f)])
            .Walk("charge", [(-1f, 3f), (-0.4f, -6.4f), (0.6f, -13f), (1.5f, -30f)])
            .Orbit("flight", 10f, 5f, 13f);
        site.At(0f, -35f).Vantage("ridge", site.At(0f, 0f)).LogHide();
        site.At(13f, -37.2f).Vantage("rocks", site.At(0f, 1f)).RockHide();
        site.At(-33.4f, -5.4f).Vantage("knoll", site.At(0f, -1f)).RockHide();
    }

    private static void Well(Plot plot)
    {
        plot.Solid(Vector3.Zero, new(1.5f, 0.9f, 1.5f)).LowCover("well", z: 1.5f).Draw(m =>
        {
            m.Lathe(Paints.Stone, [(0.9f, 0f), (0.9f, 0.75f), (0.98f, 0.78f), (0.98f, 0.92f), (0.65f, 0.92f), (0.65f, 0.4f)], 9);
            // The water disc is slightly wider than the 0.65 inner wall, which leaves no gap round
            // its edge.
            m.Cylinder(Paints.Glass, Vector3.Up * 0.45f, 0.66f, 0.1f, 9);
            // The posts rise from 0.9 by 1.7 to 2.6, the height at which the roof is set.
            m.Mirror(() => m.Block(Paints.DarkTimber, new(0.82f, 0.9f, 0f), new(0.12f, 1.7f, 0.12f)));
        });
        plot.Offset(0f, 2.6f, 0f).Roof(ForestLook.Cabin with { Eaves = 0.25f }, 1.7f, 1f);
    }
}
