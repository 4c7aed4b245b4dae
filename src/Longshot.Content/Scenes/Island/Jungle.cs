/*
 * Covers the island in plants with three random scatterings over the whole beach radius, then a
 * small one before each vantage. Plant reads the vantages from the layout, so it has to run after
 * the sites have placed them. Each scattering pairs a rule for density with a callback that picks
 * and draws one plant.
 */
namespace Longshot.Content.Scenes.Island;

/// <summary>All that grows between the island's sites: palms on the beach, and bushes and crowns of fronds inland.</summary>
internal static class Jungle
{
    private const float BeachRadius = 78f;

    private static readonly Color[] Greens = Palms.Greens;
    private static readonly Color[] Blossoms = [IslandLook.Hibiscus, IslandLook.Mango, IslandLook.Whitewash];

    public static void Plant(Plot world)
    {
        world.Scatter(BeachRadius, new ScatterRule(5.4f, 1.5f, 8f) { Density = _ => 0.75f },
            plot => plot.Palm(plot.Random.Range(6f, 10f)));
        // Bushes crowd the ring strictly between 28 and 58 units from the middle, which takes in
        // the hill's slope at 41 to 52; elsewhere the density falls to 0.08.
        var inland = new ScatterRule(3.4f, 0.5f, 1.2f)
        {
            Density = point => point.Flat.Length() is > 28f and < MainIsland.RoadRadius ? 0.7f : 0.08f,
            SteepestDegrees = 70f,
        };
        world.Scatter(BeachRadius, inland, plot => _ = plot.Random.Value switch
        {
            < 0.45f => plot.Bush(plot.Random.Range(0.8f, 1.3f), plot.Random.Pick(Greens)),
            < 0.53f => plot.Bush(0.8f, IslandLook.Hibiscus),
            _ => plot.Draw(m => m.Crown(Vector3.Up * 0.4f, 1.7f)),
        });
        world.Scatter(BeachRadius, new ScatterRule(3.2f, 0f, 0.4f) { Density = _ => 0.5f }, plot => _ = plot.Random.Value < 0.15f
            ? plot.Pebbles(1f, IslandLook.Whitewash.Shaded(0.8f), 0.1f)
            : plot.Tuft(0.45f, Greens[^1]));
        foreach (var vantage in world.Layout.Places.Vantages.Values)
        {
            // Centres the tufts two units in front of the vantage, along its own yaw.
            var ahead = (world with { Position = vantage.Position, Yaw = vantage.Yaw }).At(0f, 2f);
            ahead.Scatter(1.8f, new ScatterRule(0.45f, 0f, 0.2f) { Density = _ => 0.6f },
                plot => plot.Tuft(0.2f, Greens[^1], plot.Random.Value < 0.2f ? plot.Random.Pick(Blossoms) : null, 5));
        }
    }
}
