namespace Longshot.Content.Scenes.Forest;

/// <summary>
/// What the player shelters behind, on the plot that naming a vantage returns. These fill the bottom of the screen, so they
/// have many more facets than anything else, and are low enough to leave the nearest targets in view.
/// </summary>
internal static class Hides
{
    private static readonly Color Fern = Color.Hex(0x5E9E48);
    private static readonly Color Toadstool = Color.Hex(0xD9863A);

    extension(Plot plot)
    {
        public void LogHide()
        {
            Floor(plot).Offset(-0.35f, 0f, 0f, -7f).FallenLog(2.3f, 0.27f);
            plot.Offset(0.3f, 0f, -0.42f).Mushrooms(Toadstool);
            plot.Offset(1.05f, 0f, 0.05f).Fern(0.6f, Fern);
            plot.Offset(-0.75f, 0f, -0.4f).Fern(0.45f, Fern.Shaded(1.15f));
        }

        public void RockHide(Color? stone = null)
        {
            Floor(plot).Offset(-0.2f, 0f, 0.05f).Outcrop(2.2f, 0.58f, stone ?? ForestLook.Granite, Paints.Moss);
            plot.Offset(0.95f, 0f, -0.35f).Fern(0.5f, Fern);
            plot.Offset(-0.6f, 0f, -0.55f).Mushrooms(Paints.Chalk);
        }

        public void BagHide()
        {
            Floor(plot).Offset(-0.3f, 0f, 0f).Sandbags(2f, 3, bagLength: 0.5f);
            plot.Offset(0.72f, 0f, -0.55f, 25f).Crate(0.36f, Paints.Olive.Shaded(1.2f));
            plot.Offset(1.1f, 0f, 0.15f).Fern(0.5f, Fern);
        }
    }

    private static Plot Floor(Plot plot)
    {
        plot.At(-0.15f, -1f).Patch(Color.Hex(0x8FA050), 2.3f, 2.5f).Patch(Color.Hex(0xA08C5A), 1.4f, 1.7f, 1)
            .Pebbles(1.1f, ForestLook.Granite).Pebbles(0.7f, Paints.Timber, 0.03f);
        return plot;
    }
}
