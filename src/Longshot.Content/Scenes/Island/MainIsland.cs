/*
 * Shapes the island and lays out its contents in a fixed order. CreateTerrain describes a low disc
 * of sand that sinks into the sea; Compose raises the hill, grades the road and runs each entry of
 * Sites through its build function. Overlook puts vantages on the hilltop, so the mound must stand
 * before the sites. Sight lines and planting follow once the sites are placed.
 */
using Longshot.Content.Templates;

namespace Longshot.Content.Scenes.Island;

/// <summary>
/// A jungle hill in a turquoise sea. Eight sites lie along its shore, each with its back to the water, and a road runs round the
/// beach. The player looks out from the hill's rim, or from a lookout behind it.
/// </summary>
internal sealed class MainIsland() : Location("MainIsland", 8)
{
    internal const float SeaLevel = -0.5f;
    internal const float HillRadius = 41f;
    internal const float RoadRadius = 58f;

    private const float TerrainRadius = 132f;
    private const float HillHeight = 7f;
    /// <summary>
    /// Tied to the offsets in Overlook: its middle vantage, 35.5 units back from a site, stands
    /// 39.5 from the island's middle, just inside the hill's level top of 41.
    /// </summary>
    private const float SiteRadius = 75f;
    private const int RoadPoints = 20;

    private static readonly (string Name, float Bearing, Action<Plot> Build)[] Sites =
    [
        ("village", -100f, StiltVillage.Build),
        ("harbour", -50f, Harbour.Build),
        ("villa", 0f, Villa.Build),
        ("fuel", 50f, FuelDock.Build),
        ("light", 100f, LighthousePoint.Build),
        ("bar", 140f, Coves.BeachBar),
        ("wreck", 180f, Coves.Wreck),
        ("camp", 220f, Coves.SmugglersCamp),
    ];

    public override LightingLook Day { get; } = new()
    {
        SunAngles = new Vector2(48f, 22f),
        SunColor = Color.Hex(0xFFF2D2),
        SunIntensity = 0.85f,
        AmbientSky = Color.Hex(0xA4BAD6),
        AmbientGround = Color.Hex(0xC4BA9C),
        FogColor = Color.Hex(0xCDEFF5),
        FogStart = 70f,
        FogEnd = 1000f,
        Sky = new Sky { Zenith = Color.Hex(0x1F8CE6), Horizon = Color.Hex(0xCDEFF5), CloudLight = Color.White },
    };

    protected override Terrain CreateTerrain()
    {
        var style = new GroundStyle(IslandLook.Sand, IslandLook.Sand.Shaded(0.92f), IslandLook.Rock)
        {
            Shore = Color.Hex(0xFBF3DA),
            Shallows = Color.Hex(0x74E6D2),
            Deeps = IslandLook.Sea,
        };
        return new Terrain(TerrainRadius, 3f, style, point =>
        {
            var radius = point.Flat.Length();
            var shelf = Maths.InverseLerp(80f, 122f, radius);
            // The land is level at 0 up to 73, then falls by 1 until 82. It crosses the sea level
            // of -0.5 midway, at 77.5, and from 80 to 122 the shelf lowers it by roughly another
            // 2.2.
            return -Maths.SmoothStep(Maths.InverseLerp(73f, 82f, radius)) - shelf * (2.2f + 0.6f * Noise.At(point, 14f));
        })
        { WaterLevel = SeaLevel };
    }

    protected override void Compose(Plot world)
    {
        world.Mound(HillRadius, HillHeight, 11f).Yard(IslandLook.Grass, 100f, 100f);
        var loop = Enumerable.Range(0, RoadPoints).Select(i => world.Toward(360f * i / RoadPoints, RoadRadius).AtHeight(0f).Position);
        // Road leaves out the repeated last point of a closed line, so Route has to be told
        // separately that the loop is closed.
        world.Route("beach_road", RouteKind.Road, world.Road(IslandLook.Track, [.. loop], closed: true), closed: true);
        foreach (var (name, bearing, build) in Sites)
        {
            // At 75 units the beach already dips to about -0.13; setting the height to 0 gives the
            // sites a common base.
            var site = world.Toward(bearing, SiteRadius).AtHeight(0f).Site(name);
            build(site);
            site.Spot("verge_left", -5f, -12.4f).Spot("verge_right", 5f, -12.4f)
                .Walk("crossing", [(-9f, -12f), (0f, -12f), (9f, -12f)])
                .Anchor("sky", 3f, 7f, -3f).Anchor("sky_left", -5f, 6f, -4f).Anchor("sky_right", 7f, 5f, -5f)
                .Anchor("sky_high", -1f, 10f, -2f).Orbit("flight", 9f, 4f, 12f).Overlook();
        }

        var sea = world.AtHeight(SeaLevel);
        sea.Orbit("island_flight", 48f, 48f, 28f);
        world.ReserveSightLines(Day.SunAngles);
        Jungle.Plant(world);
        Seascape.Surround(sea, TerrainRadius);
    }
}
