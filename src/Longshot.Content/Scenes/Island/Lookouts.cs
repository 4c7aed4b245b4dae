namespace Longshot.Content.Scenes.Island;

/// <summary>The player's places over a site. Their cover fills the bottom of the screen, so it is low and finely made.</summary>
internal static class Lookouts
{
    private static readonly Color Fern = Color.Hex(0x3FA85A);

    extension(Plot plot)
    {
        /// <summary>Three vantages on the rim, a short walk apart, and one on a deck behind them.</summary>
        public void Overlook()
        {
            Clearing(plot.At(-11f, -37.2f).Vantage("left", plot)).FallenLog(2.1f, 0.24f);
            Clearing(plot.At(0f, -35.5f).Vantage("middle", plot)).Sandbags(2f, 3, bagLength: 0.5f);
            Clearing(plot.At(11f, -37.2f).Vantage("right", plot)).Outcrop(2f, 0.5f, IslandLook.Rock.Shaded(1.2f), Paints.Moss);
            plot.At(5.5f, -45f).Deck(3.4f, 3.4f, 4.5f, "lr", IslandLook.Driftwood).Vantage("lookout", plot)
                .Sandbags(2f, 2, bagLength: 0.5f);
        }
    }

    private static Plot Clearing(Plot plot)
    {
        plot.At(-0.15f, -1f).Patch(IslandLook.Sand.Shaded(0.9f), 2.2f, 2.6f, 5).Pebbles(1f, IslandLook.Whitewash.Shaded(0.8f));
        plot.Offset(1.05f, 0f, 0f).Fern(0.6f, Fern).Offset(-0.1f, 0f, -0.5f).Tuft(0.3f, Fern, IslandLook.Hibiscus, 6);
        plot.Offset(-0.8f, 0f, -0.45f).Fern(0.45f, Fern.Shaded(1.15f));
        plot.Offset(0.45f, 0.08f, -0.5f).DrawDetail(m => m.Around(3, _ => m.Sphere(Paints.Moss, Vector3.Forward * 0.1f, 0.08f)));
        return plot.Offset(-0.3f, 0f, 0f);
    }
}
