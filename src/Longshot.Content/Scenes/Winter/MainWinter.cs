/*
 * Lays out the winter location on circles around one central hill. Compose raises the mounds,
 * places the sites evenly by bearing, closes the road, and then builds each site and names the
 * vantages that look at it. The routes, the planting and the distant mountains come last. The
 * number of sites sets their spacing, and the radii below set which circle lies inside which.
 */
using Longshot.Content.Templates;

namespace Longshot.Content.Scenes.Winter;

/// <summary>
/// A snowed-in pass under a low sun. Five sites lie round a hill, each with its front to it, and a ploughed road runs between. The
/// player looks down from the hill's rim, or from a knoll to the left of a site.
/// </summary>
internal sealed class MainWinter() : Location("MainWinter", 9)
{
    private const float TerrainRadius = 156f;
    /// <summary>
    /// The radii are distances from the hill's centre and must keep their order: rim 33, road 49,
    /// sites 68, valley 100, terrain 156.
    /// </summary>
    private const float RimRadius = 33f;
    private const float RimStepDegrees = 21f;
    private const float HillHeight = 7f;
    private const float RoadRadius = 49f;
    private const float SiteRadius = 68f;
    private const float ValleyRadius = 100f;

    /// <summary>Clockwise from the north.</summary>
    private static readonly (string Name, Action<Plot> Build)[] Sites =
    [
        ("radar", RadarStation.Build), ("lift", CableCar.Build), ("rail", RailYard.Build), ("lake", FrozenLake.Build),
        ("village", Village.Build),
    ];

    public override LightingLook Day { get; } = new()
    {
        SunAngles = new Vector2(27f, 50f),
        SunColor = Color.Hex(0xFFE6C8),
        SunIntensity = 0.85f,
        AmbientSky = Color.Hex(0xAABCE0),
        AmbientGround = Color.Hex(0xB8BED0),
        FogColor = Color.Hex(0xD9E4F0),
        FogStart = 45f,
        FogEnd = 850f,
        Sky = new Sky
        {
            Zenith = Color.Hex(0x5C86C4),
            Horizon = Color.Hex(0xEEDCDC),
            CloudLight = Color.Hex(0xFFF2E8),
            CloudShade = Color.Hex(0xA9B6D4),
        },
    };

    public override void AddLife(Transform scene)
    {
        ResourceStore.Require<GameObject>("Objects/Weather/Snowfall").Instantiate(scene);
        // The radar is the first site and so has bearing 0, straight ahead at SiteRadius. Moving
        // it in Sites would leave the aerial behind.
        RadarStation.AddAerial(scene, Vector3.Forward * SiteRadius);
    }

    protected override Terrain CreateTerrain() =>
        new(TerrainRadius, 3f, new GroundStyle(WinterLook.Snow, Color.Hex(0xDAE6F4), Color.Hex(0xB4C6DE)), point =>
        {
            // Starts at 94, so the sites stand on ground with only the two small noises. Halfway,
            // at 125, the smoothed factor is 0.5, and at the terrain's edge the full rise applies.
            var rise = Maths.SmoothStep(Maths.InverseLerp(ValleyRadius - 6f, TerrainRadius, point.Flat.Length()));
            return rise * (7f + 5f * Noise.At(point, 42f)) + 0.8f * Noise.At(point, 12f) + 0.25f * Noise.At(point, 4f);
        });

    protected override void Compose(Plot world)
    {
        // Reaches 1.5 past the rim, so that the vantages at 33 stand inside its edge.
        world.Mound(RimRadius + 1.5f, HillHeight, 9f);
        var bearings = Sites.Select((_, i) => 360f * i / Sites.Length).ToArray();
        // Steps 7 outwards to centre the pad behind the site, then 7 back, so the stored plot is
        // the site's own centre. ToArray makes this run once per site; a lazy query would repeat
        // it on each pass.
        var plots = Sites.Select((site, i) => world.Toward(bearings[i], SiteRadius).Site(site.Name).At(0f, 7f).Pad(40f, 44f, 0f)
            .At(0f, -7f)).ToArray();
        foreach (var plot in plots)
        {
            plot.At(-35.4f, -3f).Mound(4.2f, HillHeight, 9f);
        }

        var ring = Enumerable.Range(0, 20).Select(i => world.Toward(18f * i, RoadRadius).AtHeight(0f).Position);
        world.Route("pass_road", RouteKind.Road, world.Road(WinterLook.Road, [.. ring], closed: true), closed: true);
        for (var i = 0; i < Sites.Length; i++)
        {
            var (site, rim) = (plots[i], world.Site(Sites[i].Name));
            Sites[i].Build(site);
            site.Spot("centre", 0f, -5.5f).Spot("front_right", 5f, -8.6f).Spot("approach", 2.4f, -10f);
            site.Anchor("sky", 3f, 8f, -3f).Anchor("sky_left", -5f, 7f, -4f).At(0f, -6f).Orbit("flight", 9f, 4f, 12f);
            // With five sites 72 degrees apart, the right vantage of one and the left of the next
            // are still 30 degrees apart. The number given to Hide goes up by one from left to
            // right, so neighbours on the rim differ.
            rim.Toward(bearings[i] - RimStepDegrees, RimRadius).Vantage("left", site.At(-1f, 0f)).Hide(i);
            rim.Toward(bearings[i], RimRadius).Vantage("middle", site).Hide(i + 1);
            rim.Toward(bearings[i] + RimStepDegrees, RimRadius).Vantage("right", site.At(1f, 0f)).Hide(i + 2);
            // Two metres nearer the site than the centre of its mound, and still within the
            // mound's radius of 4.2.
            site.At(-33.4f, -3.4f).Vantage("knoll", site.At(0f, -3f)).Hide(i);
        }

        var walk = Enumerable.Range(0, 20).Select(i => world.Toward(18f * i, RimRadius - 3f).Position);
        world.Route("rim_walk", RouteKind.Walk, [.. walk], closed: true).AtHeight(0f).Orbit("pass_flight", 44f, 44f, 26f);
        // Runs once the loop has named the vantages and before the planting, so that what it
        // reserves is in place when Plant starts.
        world.ReserveSightLines(Day.SunAngles);
        Snowfields.Plant(world, RimRadius, ValleyRadius);
        var sea = world.AtHeight(0f);
        // Both ranges stand outside the terrain and nearer than the end of the fog at 850.
        sea.Mountains(270f, 24, 26f, 42f, Color.Hex(0x587898), WinterLook.Snow, 26f);
        sea.Mountains(420f, 26, 55f, 98f, Color.Hex(0x5C78AC), Color.White, 50f);
    }
}
