/*
 * Scatters trees, bushes, rocks and grass over the whole world plot, thinning or thickening them
 * by distance from the centre, height and slope. Plant runs one pass per kind of growth and hands
 * each accepted plot to a small method that picks and sizes the plant from the plot's random
 * source. It reads roads and vantages from the layout, so call it after the sites have registered
 * theirs; later ones would get no verges or grass. Only the order of random draws links the steps
 * inside a helper, so reordering them changes the scenery.
 */
namespace Longshot.Content.Scenes.Forest;

/// <summary>All that grows between the forest's sites.</summary>
internal static class Woods
{
    /// <summary>
    /// The last colour doubles as the tint of the young pines in Plant, so keep that one at the
    /// end.
    /// </summary>
    private static readonly Color[] Pines = [ForestLook.Needles, Color.Hex(0x386B3C), Color.Hex(0x2E6548), Color.Hex(0x56823A)];
    private static readonly Color[] Leaves = [ForestLook.Gold, Color.Hex(0xA9BE48), ForestLook.Amber, Color.Hex(0x86B046)];
    private static readonly Color[] Shrubs = [Color.Hex(0x4C8240), Color.Hex(0x5E9440), Color.Hex(0x86A63E)];
    private static readonly Color[] Blossoms = [Color.Hex(0xFFF6E0), Color.Hex(0xFFD84A), Color.Hex(0xB79AF0)];
    private static readonly Color Blades = Color.Hex(0x96C254);

    public static void Plant(Plot world, float valleyRadius)
    {
        var edge = valleyRadius + 10f;
        world.Scatter(edge, new ScatterRule(5.6f, 2f, 9f) { Density = point => Radius(point) < 34f ? 1f : 0.85f }, Tree);
        // Density is zero up to the edge, so these distant pines begin where the full trees of the
        // pass above stop.
        world.Scatter(world.Terrain.Radius - 3f, new ScatterRule(5.6f, 1f, 9f) { Density = point => Radius(point) > edge ? 0.9f : 0f },
            plot => plot.FarPine(plot.Random.Range(9f, 15f), plot.Random.Pick(Pines)));
        world.Scatter(valleyRadius, new ScatterRule(9f, 1f, 3.5f) { Density = _ => 0.5f },
            plot => plot.Pine(plot.Random.Range(2.4f, 4f), Pines[^1]));
        world.Scatter(valleyRadius, new ScatterRule(6f, 0.5f, 1.1f) { Density = point => Radius(point) > 30f ? 0.5f : 0.3f }, Undergrowth);
        // Only banks between 0.8 and 5.6 high and steeper than 30 degrees qualify, and the limit
        // is set to 70 so that such steep ground is accepted.
        var slopes = new ScatterRule(3.2f, 1f, 2f)
        {
            Density = point => point.Y is > 0.8f and < 5.6f && world.Terrain.SlopeAt(point) > 30f ? 0.6f : 0f,
            SteepestDegrees = 70f,
        };
        world.Scatter(valleyRadius - 6f, slopes, Scree);
        // Walking routes are passed over; only roads get a verge.
        foreach (var road in world.Layout.Places.Routes.Values.Where(route => route.Kind == RouteKind.Road))
        {
            world.Line(road.Points, ForestLook.Track.Width / 2f + 0.9f, 0.5f, Verge);
        }

        world.Scatter(valleyRadius - 8f, new ScatterRule(3f, 0f, 0.75f) { Density = point => Radius(point) > 44f ? 0.7f : 0.3f },
            plot => Tuft(plot, 0.6f, 3));
        foreach (var vantage in world.Layout.Places.Vantages.Values)
        {
            // The copy leaves world unchanged. The patch is centred 1.4 ahead with a radius of
            // 2.4, so it runs from 1 behind the vantage to 3.8 in front, bare within 0.75 of the
            // position itself.
            var ahead = (world with { Position = vantage.Position, Yaw = vantage.Yaw }).At(0f, 1.4f);
            var untrodden = new ScatterRule(0.33f, 0f, 0.2f)
            {
                Density = point =>
                Vector3.Distance(point, vantage.Position) > 0.75f ? 0.6f : 0f
            };
            ahead.Scatter(2.4f, untrodden, plot => Tuft(plot, 0.2f, 6));
        }
    }

    private static float Radius(Vector3 point) => point.Flat.Length();

    private static void Tree(Plot plot)
    {
        // Position decides the kind, not a random draw, so neighbouring trees tend to match and
        // form groves.
        if (Noise.At(plot.Position, 14f, 7) > 0.45f)
        {
            plot.Broadleaf(plot.Random.Range(7f, 10f), plot.Random.Pick(Leaves), Paints.Chalk);
        }
        else
        {
            plot.Pine(plot.Random.Range(8f, 15f), plot.Random.Pick(Pines));
        }
    }

    /// <summary>
    /// One draw decides: below 0.6 a bush, from there to 0.9 a boulder, otherwise a stump. The
    /// discard is needed because a switch expression cannot stand alone as a statement.
    /// </summary>
    private static void Undergrowth(Plot plot) => _ = plot.Random.Value switch
    {
        < 0.6f => plot.Bush(plot.Random.Range(0.7f, 1.25f), plot.Random.Pick(Shrubs)),
        < 0.9f => plot.Boulder(plot.Random.Range(0.8f, 1.7f), 0.6f, ForestLook.Granite),
        _ => plot.Stump(),
    };

    private static void Scree(Plot plot)
    {
        if (plot.Random.Value >= 0.5f)
        {
            plot.Bush(plot.Random.Range(1.2f, 1.7f), plot.Random.Pick(Shrubs));
            return;
        }

        var (width, height) = (plot.Random.Range(2f, 3.4f), plot.Random.Range(1.1f, 1.7f));
        plot.Offset(0f, -Sink(plot, width, height), 0f).Boulder(width, height, ForestLook.Granite, Paints.Moss);
    }

    /// <summary>
    /// How far a boulder on a steep bank must go down for its downhill side to meet the ground, but never so far that it vanishes
    /// into the uphill side.
    /// </summary>
    private static float Sink(Plot plot, float width, float height)
    {
        const int Samples = 8;
        const float Reach = 0.5f;
        const float MostBuried = 0.6f;
        // Starting from the centre's own height keeps the result from going below zero, so a
        // boulder is never raised.
        var lowest = plot.Position.Y;
        for (var i = 0; i < Samples; i++)
        {
            var angle = MathF.Tau * i / Samples;
            var edge = plot.Position + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * (width * Reach);
            lowest = MathF.Min(lowest, plot.Terrain.HeightAt(edge));
        }

        // A boulder 3 wide and 1.5 high on a 45 degree bank has its lower edge 1.5 down, but sinks
        // only 1.5 * 0.6 = 0.9.
        return MathF.Min(plot.Position.Y - lowest, height * MostBuried);
    }

    private static void Verge(Plot plot)
    {
        Tuft(plot.At(0f, plot.Random.Range(1f, 3f)), 0.7f, 6);
        _ = plot.Random.Value switch
        {
            < 0.3f => plot.Boulder(0.8f, 0.4f, ForestLook.Granite),
            < 0.5f => plot.Pebbles(1.8f, ForestLook.Granite, 0.12f),
            _ => plot.Tuft(0.6f, Blades, plot.Random.Pick(Blossoms), 6),
        };
    }

    /// <summary>
    /// Blades vary from 0.7 to 1.2 times the given height, so 0.6 gives 0.42 to 0.72. About one
    /// tuft in seven flowers; null means no blossom.
    /// </summary>
    private static void Tuft(Plot plot, float height, int blades) =>
        plot.Tuft(height * plot.Random.Range(0.7f, 1.2f), Blades, plot.Random.Value < 0.15f ? plot.Random.Pick(Blossoms) : null, blades);
}
