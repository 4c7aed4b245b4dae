/*
 * Shapes a river site around a bridge, with the water's course cut first and the deck, banks and
 * falls placed about it. Build keeps the deck's plot and hangs cover, lamps and walking routes on
 * it, so they follow the bridge if it moves. Falls works from a plot at water level instead, which
 * gives its rocks a common base whatever the ground does. DeckZ ties the channel, bridge, routes
 * and aim points to one line.
 */
namespace Longshot.Content.Scenes.Forest;

/// <summary>The valley road crosses the river between a waterfall and its pool, past a toll house.</summary>
internal static class RiverBridge
{
    /// <summary>Where the road crosses the site.</summary>
    public const float DeckZ = -3f;

    /// <summary>
    /// The river bed lies 1.8 below the water, so it follows any change of the water level.
    /// </summary>
    private const float Bed = MainForest.WaterLevel - 1.8f;

    public static void Build(Plot site)
    {
        site.Channel([(0f, 15f), (0.5f, 6f), (0f, DeckZ), (0f, -11f)], 6f, Bed, 4.5f);
        // The mound is given the bed's height, so it forms the pool's floor just past the
        // channel's last point at z = -11.
        site.At(0f, -14f).Mound(5f, Bed, 5f);
        var deck = site.Offset(0f, 0.06f, DeckZ).Bridge(20f, 5.8f, 4.6f, Color.Hex(0x3F6F72), ForestLook.Granite)
            .Stand("deck", 0f, -1.2f).Stand("deck_left", -3f, -1.6f).Stand("deck_right", 3f, -1.6f).Stand("deck_back", 1.4f, 1.6f);
        deck.Offset(-5.6f, 0f, -2.3f).Sandbags(2.1f).LowCover("deck_bags_left");
        deck.Offset(5.6f, 0f, -2.3f).Sandbags(2.1f).LowCover("deck_bags_right");
        // The second offset counts from the first lamp: -9.4 + 18.8 = 9.4, the matching place at
        // the other end.
        deck.Offset(-9.4f, 0f, 3.2f).Lamp().Offset(18.8f, 0f, 0f).Lamp();
        Falls(site);

        site.At(11.8f, 5f).Patch(ForestLook.Earth, 9f, 10f).Building(ForestLook.Cabin with { RoofShape = RoofShape.Gable }, 5f, 5f);
        site.At(-10.6f, 4.6f).Patch(ForestLook.Earth, 6f, 7f).Watchtower(ForestLook.Shack with { Roof = ForestLook.Cabin.Roof }, 4.6f)
            .Stand("tower").LowCover("tower_rail", 0f, -0.7f);
        site.At(-11.4f, -9.8f).Crates().LowCover("bank_crates");
        site.At(11.6f, -9.6f).Boulder(2.4f, 1.1f, ForestLook.Granite, Paints.Moss).LowCover("bank_rock", z: 1.3f);
        site.At(14.4f, 0.6f).Drum();
        site.Spot("west_end", -11f, DeckZ).Spot("east_end", 11f, DeckZ).Spot("toll_door", 11f, 1f)
            .Anchor("sky", 0f, 6f, -4f).Anchor("sky_left", -5f, 7.5f, 2f).Anchor("wall", 9.6f, 2.7f, 2.2f)
            .Route("crossing", RouteKind.Walk,
            [site.OnGround(-12f, DeckZ), deck.ToWorld(new(-8f, 0f, 0f)), deck.ToWorld(new(8f, 0f, 0f)), site.OnGround(12f, DeckZ)])
            .Route("patrol", RouteKind.Walk, [deck.ToWorld(new(-4f, 0f, 0.4f)), deck.ToWorld(new(4f, 0f, 0.4f))], closed: true)
            .Orbit("flight", 10f, 6f, 12f);
        // AtHeight sets the aim point's height outright, because the channel runs through this x
        // and z.
        site.At(0f, -35.5f).Vantage("ridge", site.At(0f, DeckZ).AtHeight(0f)).RockHide();
        site.At(-13f, -37.2f).Vantage("log", site.At(0f, DeckZ).AtHeight(0f)).LogHide();
        site.At(13f, -37.2f).Vantage("post", site.At(0f, DeckZ).AtHeight(0f)).BagHide();
        site.At(-33.4f, -5.4f).Vantage("knoll", site.At(0f, DeckZ).AtHeight(0f)).LogHide();
    }

    private static void Falls(Plot site)
    {
        var water = site.AtHeight(MainForest.WaterLevel);
        water.Offset(0f, 0f, 13f).Waterfall(3.8f, 12.4f).Offset(0f, 0f, -1f).Spray(3.8f);
        Crag(0f, 19.6f, 9f, 12f, 10f);
        Crag(-5.6f, 11f, 6.4f, 5.4f, 6f).Stand("ledge_left", 0f, -1.2f).Offset(-2f, 0f, 0f).Bush(1.2f, Paints.Moss);
        Crag(5.6f, 11.6f, 6f, 7f, 6f).Stand("ledge_right", 0f, -1.2f).Offset(2f, 0f, 0.4f).Pine(3.6f, ForestLook.Needles);
        foreach (var (x, z, height) in (ReadOnlySpan<(float, float, float)>)[(-7f, 19f, 13.6f), (7.4f, 19.6f, 14.6f), (-15f, 17f, 9f),
            (16f, 18f, 10f)])
        {
            // Offsets add up along the chain: the first pine is at x -1.5, the second at 1.9 and
            // the bush at 0.9, which keeps them within the crag's half width of 5.
            Crag(x, z, 10f, height, 10f).Offset(-1.5f, 0f, 0.5f).Pine(6.5f, ForestLook.Needles).Offset(3.4f, 0f, 1.5f)
                .Pine(5f, ForestLook.Needles)
                .Offset(-1f, 0f, -4f).Bush(1.1f, Paints.Moss);
        }

        foreach (var (x, z, size) in (ReadOnlySpan<(float, float, float)>)[(-3.4f, 6f, 2f), (3.6f, 3.4f, 1.6f), (-5.4f, -10f, 2.2f),
            (4.6f, -9f, 1.5f), (2f, -13f, 1.1f), (6.4f, -13f, 2.4f)])
        {
            // The base sits 0.1 under the water so that no gap shows, and x also sets the turn, so
            // -3.4 gives -136 degrees.
            water.Offset(x, -0.1f, z, x * 40f).Boulder(size, size * 0.55f, ForestLook.Granite, Paints.Moss);
        }

        // Using x as the turn as well angles crags on opposite sides of the falls in opposite
        // directions.
        Plot Crag(float x, float z, float width, float height, float depth) =>
            water.Offset(x, 0f, z, x).Crag(width, height, depth, ForestLook.Granite, ForestLook.Grass);
    }
}
