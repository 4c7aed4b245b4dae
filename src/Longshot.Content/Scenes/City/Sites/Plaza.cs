/*
 * Builds a square with a fountain in the middle and a stepped bank behind it, and names the places
 * where people stand and walk. Build lays the paving and furniture, and calls BankHouse, Fountain
 * and Parasol for the larger pieces. BankHouse works from the ground up: the steps carry a
 * terrace, the terrace carries columns, and the columns carry a balcony. Each of those plots is
 * offset from the one below, so a change in height moves what stands on it.
 */
namespace Longshot.Content.Scenes.City;

/// <summary>A paved square with a fountain and a café, before a bank with a colonnade and a clock.</summary>
internal static class Plaza
{
    private const float TerraceHeight = 1f;
    private const float ColumnHeight = 4.4f;

    /// <summary>
    /// A copy of the tenement style in which only the listed values differ; the rest follow
    /// CityLook.Tenement.
    /// </summary>
    private static readonly BuildingStyle Bank = CityLook.Tenement with
    {
        Wall = CityLook.Sandstone,
        Trim = Paints.Chalk,
        StoreyHeight = 4.1f,
        WindowSize = new(1.2f, 2.2f),
        DoorSize = new(1.9f, 3.6f),
        Door = Color.Hex(0xB4823C),
        BayWidth = 3f,
        LitWindows = 0.7f,
    };

    public static void Build(Plot site)
    {
        site.At(0f, -3f).Slabs(Color.Hex(0xCDB4A0), 16, 11, 2f);
        BankHouse(site);
        Fountain(site.At(0f, -3.5f));
        site.At(-4.6f, -7.6f).Planter().LowCover("hedge_left");
        site.At(4.6f, -7.6f).Planter().LowCover("hedge_right");
        site.At(-6.8f, -1.6f).Kiosk(Paints.Teal, "PRESS").WallCover("kiosk", 1.2f, 1.4f);
        site.At(5f, 0.6f).Planter().LowCover("hedge_back");
        Parasol(site.At(8.6f, -3.6f), CityLook.Gold);
        Parasol(site.At(11.4f, -0.6f), Paints.Teal);
        site.At(-11f, 3f).StreetTree(true, 6f);
        site.At(11f, 4f).StreetTree(true, 6f);
        site.At(14f, -6f).StreetTree(false);
        site.At(-8.6f, -8.6f).StreetLamp();
        site.At(8.6f, -8.6f).StreetLamp();
        site.At(18f, 13f).Building(CityLook.House(5), 12f, 12f, 3);
        site.At(-18f, 14f).Building(CityLook.House(3), 12f, 12f, 3);
        // The closed patrol goes round the fountain at (0, -3.5), whose rim has a radius of 2.35,
        // so its points must stay outside that.
        site.Spot("front", 0f, -8.6f).Spot("square_left", -3.8f, -3.4f).Spot("square_right", 4f, -3.6f).Spot("steps", -2.6f, 1.6f)
            .Spot("cafe", 6.6f, -5f).Anchor("sky", 3f, 7.5f, -2f).Anchor("sky_left", -4.5f, 6.5f, -3f).Anchor("wall", 7.6f, 5.4f, 10.7f)
            .Walk("patrol", [(-3.4f, -5.4f), (0f, -7f), (3.4f, -5.4f), (2.8f, -0.6f), (-2.8f, -0.6f)], closed: true)
            .Walk("crossing", [(-13f, -10f), (-5f, -10f), (5f, -10f), (13f, -10f)]).Orbit("flight", 8f, 4f, 13f);
    }

    private static void BankHouse(Plot site)
    {
        Landmarks.ClockTower(site.At(0f, 16f).Building(Bank, 21f, 10f, 2).Stand("roof_left", -7.6f, -4f).Stand("roof_right", 7.6f, -4f));
        for (var step = 1; step <= 4; step++)
        {
            // Each block starts at the ground and is 0.25 higher than the last. Moving the centre
            // back 0.25 while cutting the depth by 0.5 holds the rear edge at z = 11, the bank's
            // front, and draws the front edge back from 3.5 to 5.
            site.Block(Paints.Chalk.Shaded(0.8f + 0.03f * step), new(0f, 0f, 7f + 0.25f * step),
                new(16f - 0.5f * step, TerraceHeight * step / 4f, 8f - 0.5f * step));
        }

        var terrace = site.Offset(0f, TerraceHeight, 7f).Stand("terrace", 0.2f, -0.8f).Stand("terrace_left", -5.2f, -1f)
            .Stand("terrace_right", 2.8f, -0.8f);
        // Columns are 2 m apart, except for the 3.2 m left open in the middle.
        foreach (var x in (ReadOnlySpan<float>)[-5.6f, -3.6f, -1.6f, 1.6f, 3.6f, 5.6f])
        {
            terrace.Offset(x, 0f, 1.4f).Solid(Vector3.Zero, new(0.6f, ColumnHeight, 0.6f)).Draw(m => m.Lathe(Paints.Chalk,
                [(0.5f, 0f), (0.48f, 0.2f), (0.36f, 0.3f), (0.3f, ColumnHeight - 1.2f), (0.5f, ColumnHeight - 0.9f)], 10));
        }

        // The slab hangs 0.95 below its plot, so its underside is at 3.45 and the column tops at
        // 3.5 end inside it. The plot itself is level with the balcony floor.
        var balcony = terrace.Offset(0f, ColumnHeight, 2.3f).Block(CityLook.Sandstone, Vector3.Down * 0.95f, new(12.6f, 0.95f, 3.2f))
            .Draw(m =>
        {
            m.Light(CityLook.Navy, new(0f, -0.5f, -1.62f), 3.4f, 0.78f, 0.1f);
            m.Neon("BANK", CityLook.Gold, new(0f, -0.5f, -1.66f), 0.52f);
            m.Railing(Paints.Chalk, new(-6.2f, 0f, -1.5f), new(6.2f, 0f, -1.5f), 0.55f, 0.6f);
        });
        balcony.Stand("balcony", 0f, -0.4f).Stand("balcony_right", 4f, -0.4f).Offset(-3.8f, 0f, -0.9f).Planter().LowCover("balcony_hedge");
    }

    private static void Fountain(Plot plot) => plot.Solid(Vector3.Zero, new(3.6f, 0.6f, 3.6f)).Draw(m =>
    {
        // The profile climbs the outside, crosses the rim and comes down the inside to 0.3, which
        // leaves the basin open for the water.
        m.Lathe(CityLook.Sandstone, [(2.3f, 0f), (2.2f, 0.4f), (2.35f, 0.55f), (2f, 0.55f), (2f, 0.3f)], 16, caps: false);
        m.Lathe(CityLook.Sandstone, [(0.5f, 0.3f), (0.2f, 0.9f), (0.95f, 1.3f), (0.15f, 1.3f), (0.12f, 1.7f), (0.4f, 1.9f), (0f, 2f)], 10);
        // Lasts until the end of the lambda, so it covers the water and the jets but not the stone
        // drawn before it.
        using var glow = m.Glowing(0.55f);
        m.Cylinder(Color.Hex(0x62C4D4), Vector3.Zero, 2.05f, 0.42f, 16);
        // Each jet starts over the upper bowl, at 0.8 from the centre, and ends at 0.4, just under
        // the water's surface at 0.42.
        m.Around(8, _ => m.Pipe(Color.Hex(0xC4EEF4), [new(0f, 1.3f, 0.8f), new(0f, 1.35f, 1.1f), new(0f, 1f, 1.4f), new(0f, 0.4f, 1.55f)],
            0.035f, 3, false));
    });

    private static void Parasol(Plot plot, Color cloth) => plot.Solid(Vector3.Zero, new(0.9f, 0.75f, 0.9f)).Draw(m =>
    {
        m.Cylinder(Paints.Iron, Vector3.Zero, 0.04f, 2.4f, 4);
        m.Cylinder(Paints.Chalk, Vector3.Up * 0.7f, 0.55f, 0.05f, 10);
        m.Around(3, _ => m.Cylinder(Paints.Timber, Vector3.Forward * 0.9f, 0.2f, 0.45f, 6));
        // Ten panels turn 36 degrees each, and 0.45 over 1.38 is about 18 degrees to either side,
        // so their edges meet. The count must be even for the two colours to alternate all the way
        // round.
        m.Around(10, i => m.Sheet(i % 2 == 0 ? cloth : Paints.Chalk, new(0f, 2.6f, 0f), new(-0.45f, 2.1f, 1.38f), new(0.45f, 2.1f, 1.38f)));
    });
}
