/*
 * Builds the desert map around the world's origin: a butte in the middle, then a ring road, the
 * sites, dunes and a backdrop of mesas. Compose works in a set order. It shapes the ground first,
 * with the butte, the level pads and the knolls, then lays the road, builds the sites with their
 * vantages, reserves the sight lines and only then scatters plants. The radii are tied to each
 * other, so moving one ring means checking those beside it.
 */
using Longshot.Content.Templates;
using static Longshot.Content.Scenes.Desert.DesertLook;

namespace Longshot.Content.Scenes.Desert;

/// <summary>
/// A basin among mesas at hard noon. Five sites face a butte across a ring of highway, and the player looks down from its rim,
/// or from a knoll to the left of a site.
/// </summary>
internal sealed class MainDesert() : Location("MainDesert", 7)
{
    private const float TerrainRadius = 156f;
    private const float RimRadius = 33f;
    /// <summary>
    /// Three vantages share a site's stretch of rim, at -21, 0 and 21 degrees from its bearing.
    /// Sites are 72 degrees apart, which leaves 30 between one site's last vantage and the next
    /// site's first.
    /// </summary>
    private const float RimStepDegrees = 21f;
    private const float ButteHeight = 7f;
    private const float RoadRadius = 49f;
    private const float SiteRadius = 68f;
    private const float BasinRadius = 100f;
    private const int RoadBends = 20;

    /// <summary>Clockwise from the north.</summary>
    private static readonly (string Name, Action<Plot> Build)[] Sites =
    [
        ("town", DesertSites.Town), ("market", DesertSites.Market), ("oil", DesertSites.OilField), ("oasis", DesertSites.Oasis),
        ("citadel", DesertSites.Citadel),
    ];

    /// <summary>
    /// Compose also reads the sun's angles when it reserves sight lines, so a change of sun affects
    /// more than the light.
    /// </summary>
    public override LightingLook Day { get; } = new()
    {
        SunAngles = new Vector2(56f, 35f),
        SunColor = Color.Hex(0xFFF0D4),
        SunIntensity = 0.85f,
        AmbientSky = Color.Hex(0xB0BCD8),
        AmbientGround = Color.Hex(0xD8B48C),
        FogColor = Color.Hex(0xF6E3C0),
        FogStart = 60f,
        FogEnd = 900f,
        Sky = new Sky { Zenith = Color.Hex(0x2F7FD0), Horizon = Color.Hex(0xCFE4EC), CloudCover = 0.15f },
    };

    public override void AddLife(Transform scene) => ResourceStore.Require<GameObject>("Objects/Weather/Dust").Instantiate(scene);

    protected override Terrain CreateTerrain() => new(TerrainRadius, 3f, new GroundStyle(Sand, Sand.Shaded(0.92f), Rock), point =>
    {
        // The dunes begin at 94, inside the basin's edge, and reach full strength at 156. At 125,
        // halfway, their share is 0.5. The low ripple in the next line is not scaled and covers
        // the basin as well.
        var dunes = Maths.SmoothStep(Maths.InverseLerp(BasinRadius - 6f, TerrainRadius, point.Flat.Length()));
        return dunes * (6f + 6f * Noise.At(point, 30f)) + 0.7f * Noise.At(point, 14f);
    });

    protected override void Compose(Plot world)
    {
        world.Mound(RimRadius + 1.5f, ButteHeight, 9f);
        // The bearing comes from the place in the list, so adding or reordering sites turns the
        // whole ring. With five, the market at index 1 lies at 72 degrees.
        float Bearing(int site) => 360f * site / Sites.Length;
        // The pad is centred 7 behind the site, where the buildings are, and the last step returns
        // to the site's own origin. ToArray makes the pads once and before anything is built; a
        // lazy query would repeat these calls at each enumeration.
        var plots = Sites.Select((site, i) => world.Toward(Bearing(i), SiteRadius).Site(site.Name).At(0f, 7f).Pad(40f, 44f, 0f).At(0f, -7f))
            .ToArray();
        foreach (var plot in plots)
        {
            plot.At(-35.4f, -3f).Mound(4.2f, ButteHeight, 9f);
        }

        var ring = Enumerable.Range(0, RoadBends).Select(i => world.Toward(360f * i / RoadBends, RoadRadius).AtHeight(0f).Position);
        world.Route("highway", RouteKind.Road, world.Road(Highway, [.. ring], closed: true), closed: true);

        string[] posts = ["left", "middle", "right"];
        foreach (var (i, site) in plots.Index())
        {
            Sites[i].Build(site);
            foreach (var (post, name) in posts.Index())
            {
                // The position is measured from the world's centre, but the plot carries the
                // site's name, so the vantage is filed under that site. Adding the indices lets
                // neighbouring posts alternate between rock and sandbags.
                world.Site(site.SiteName).Toward(Bearing(i) + (post - 1) * RimStepDegrees, RimRadius).Vantage(name, site).Ledge(i + post);
            }

            site.At(-33.4f, -3.4f).Vantage("knoll", site.At(0f, -3f)).Ledge(i + 1);
        }

        var rim = Enumerable.Range(0, RoadBends).Select(i => world.Toward(360f * i / RoadBends, RimRadius - 3f).Position);
        // Must follow the loop that names the vantages and precede Plant, so that the lines are
        // known before anything is scattered.
        world.Route("rim_walk", RouteKind.Walk, [.. rim], closed: true).ReserveSightLines(Day.SunAngles);
        Plant(world);
        RaiseMesas(world);
    }

    private static void Plant(Plot world)
    {
        world.Scatter(TerrainRadius - 10f, new ScatterRule(9f, 1f, 4f) { Density = _ => 0.45f },
            plot => plot.Cactus(plot.Random.Range(2f, 4f)));
        world.Scatter(BasinRadius, new ScatterRule(4.5f, 0.5f, 0.8f) { Density = _ => 0.5f }, plot => _ = plot.Random.Value < 0.4f
            ? plot.Boulder(plot.Random.Range(0.7f, 1.6f), 0.45f, Rock, Dust)
            : plot.Tuft(0.6f, plot.Random.Pick([Scrub, Paints.Olive]), blades: 6));
    }

    private static void RaiseMesas(Plot world)
    {
        // Both rings lie beyond the terrain's radius of 156, so the mesas are set at height 0 and
        // not on the ground.
        foreach (var (radius, count, height) in (ReadOnlySpan<(float, int, float)>)[(185f, 15, 24f), (320f, 19, 46f)])
        {
            world.AtHeight(0f).Encircle(radius, count, place => place.AtHeight(0f).Draw(m =>
            {
                var (top, width) = (height * m.Random.Range(0.7f, 1.4f), height * m.Random.Range(0.6f, 1.2f));
                // A share is a fraction of the mesa's height. The lowest layer is at -0.1, so a
                // mesa 24 high starts 2.4 under its plot and shows no open foot.
                Ring Layer(float share, float girth, Color color) =>
                    new(Vector3.Up * top * share, width * girth, width * girth * 0.8f) { Color = color };
                m.Loft(Rock,
                [
                    Layer(-0.1f, 1.7f, Color.Hex(0xD09A5C)), Layer(0.42f, 1f, Rock), Layer(0.6f, 0.94f, Color.Hex(0xD89C66)),
                    Layer(0.7f, 0.93f, Color.Hex(0xA85F38)), Layer(0.93f, 0.9f, Sand), Layer(1f, 0.78f, Sand),
                ], sides: 7);
            }, Prominence.Backdrop));
        }

        world.AtHeight(0f).Mountains(440f, 30, 26f, 44f, Color.Hex(0xD9A878));
    }
}
