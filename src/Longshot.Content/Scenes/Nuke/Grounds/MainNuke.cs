/*
 * Composes a whole location around a central building: a ring road, five sites spaced evenly about
 * it, and a walkway with one side facing each site. Compose builds each site, then calls Walkway
 * for its side and gathers the returned points into one closed route. Sight lines are reserved
 * once the vantages exist and before Wasteland plants anything, so keep that order. Sky, light,
 * terrain and dust are supplied through the overrides.
 */
using Longshot.Content.Templates;

namespace Longshot.Content.Scenes.Nuke;

/// <summary>
/// A power station under a heavy sky. Five sites face a five-sided walkway, with a ring road between. The player looks down from
/// the walkway, or from a lookout beside a site.
/// </summary>
internal sealed class MainNuke() : Location("MainNuke", 10)
{
    private const float TerrainRadius = 156f;
    /// <summary>
    /// Measured to the middle of a side; the corners are further out, at 26 / cos 36° or about 32.
    /// </summary>
    private const float WalkwayRadius = 26f;
    private const float WalkwayWidth = 3.2f;
    private const float RoadRadius = 45f;
    private const float SiteRadius = 60f;
    private const float FenceRadius = 104f;
    private const float PostSpacing = 11f;
    private const float LookoutHeight = 7.6f;

    /// <summary>
    /// The order sets each site's bearing, in steps of 72 degrees, and its colours and sizes. The
    /// number of entries also shapes the walkway, but the 36 degree turns in Compose are half a
    /// step for five sites and wouldn't follow.
    /// </summary>
    private static readonly (string Name, Action<Plot> Build)[] Sites =
    [
        ("gate", Gatehouse.Build), ("depot", WasteDepot.Build), ("pipes", PipeYard.Build), ("grid", Switchyard.Build),
        ("dome", ReactorFront.Build),
    ];

    public override LightingLook Day { get; } = new()
    {
        SunAngles = new Vector2(52f, 75f),
        SunColor = Color.Hex(0xFFF0CE),
        SunIntensity = 0.8f,
        AmbientSky = Color.Hex(0xB4C6CC),
        AmbientGround = Color.Hex(0xA8AC9C),
        ShadowStrength = 0.85f,
        FogColor = Color.Hex(0xB9C4B4),
        FogStart = 45f,
        FogEnd = 700f,
        Sky = new Sky
        {
            Zenith = Color.Hex(0x3A525C),
            Horizon = Color.Hex(0x7C9694),
            CloudLight = Color.Hex(0x93A5A2),
            CloudShade = Color.Hex(0x4A5E68),
            CloudCover = 0.8f,
            SunDegrees = 0f,
        },
    };

    public override void AddLife(Transform scene) => ResourceStore.Require<GameObject>("Objects/Weather/Dust").Instantiate(scene);

    /// <summary>
    /// The rise begins 6 beyond the fence, at 110, and reaches its full 2.5 + 2 * noise at the
    /// terrain's edge; at 133 it is half of that.
    /// </summary>
    protected override Terrain CreateTerrain() =>
        new(TerrainRadius, 4f, new GroundStyle(Color.Hex(0x98A064), Color.Hex(0x6C8058), Color.Hex(0x7C8280)), point =>
            Maths.SmoothStep(Maths.InverseLerp(FenceRadius + 6f, TerrainRadius, point.Flat.Length())) * (2.5f + 2f * Noise.At(point, 30f)));

    protected override void Compose(Plot world)
    {
        LayRoad(world);
        var walk = new List<Vector3>();
        for (var i = 0; i < Sites.Length; i++)
        {
            var site = world.Toward(360f * i / Sites.Length, SiteRadius).Site(Sites[i].Name);
            site.At(0f, 2f).Slabs(NukeLook.Apron, 9, 7, 4f);
            Sites[i].Build(site);
            walk.AddRange(Walkway(site, i));
            site.At(-30f, -18f).Lookout(LookoutHeight, site).Vantage("lookout", site).Post(i);
            site.At(27f, 6f, 36f).Vessel(3.4f, 6.5f, NukeLook.Silver, i % 2 == 0 ? NukeLook.Teal : NukeLook.Orange);
            // Turned 36 degrees, half the step between sites, to line up with the gap towards the
            // next one.
            site.At(31f, 16f, 36f).PipeRack(26f, 3.6f, 3);
            // Heights go 8, 10, 12, 8, 10 round the ring.
            site.At(35f, 32f, 36f).Works(30f, 8f + i % 3 * 2f, 12f, i % 2 == 0 ? NukeLook.Blue : NukeLook.Teal);
            site.At(21f, -8f, 20f).Container(i % 2 == 0 ? NukeLook.Blue : NukeLook.Orange);
            site.At(155f, 95f).CoolingTower(31f + i % 2 * 3f);
        }

        world.Route("walkway", RouteKind.Walk, walk, closed: true).Orbit("station_flight", 36f, 36f, 17f);
        world.Slabs(NukeLook.Apron, 7, 7, 4f).Building(NukeLook.Block, 16f, 14f, 3).Mast(9f);
        world.ReserveSightLines(Day.SunAngles);
        Wasteland.Plant(world, FenceRadius);
        world.TreeLine(300f, 5f, 12f, Wasteland.Needles);
        world.Mountains(460f, 20, 26f, 50f, Color.Hex(0x54706C));
    }

    /// <summary>Builds the side of the walkway that looks onto a site, and returns the way along it.</summary>
    private static IEnumerable<Vector3> Walkway(Plot site, int index)
    {
        // Half a side's length per metre of radius: tan 36° is about 0.727, so a side is 2 * 26 *
        // 0.727, or about 37.8 long.
        var slant = MathF.Tan(MathF.PI / Sites.Length);
        // From the site, 26 - 60 = -34 leads back to the middle of this side. The mitre, about
        // 1.16, is what half the deck's width gains or loses at a corner, so neighbouring decks
        // can meet there.
        var deck = site.At(0f, WalkwayRadius - SiteRadius).Catwalk(2f * WalkwayRadius * slant, NukeLook.WalkwayHeight, WalkwayWidth, 5,
            back: [-PostSpacing, 0f, PostSpacing], mitre: WalkwayWidth / 2f * slant);
        deck.Offset(-PostSpacing, 0f, -0.15f).Vantage("left", site.At(-1f, 0f)).Post(index);
        deck.Vantage("middle", site).Post(index + 1);
        deck.Offset(PostSpacing, 0f, -0.15f).Vantage("right", site.At(1f, 0f)).Post(index + 2);
        // Gives the left corner and the middle; the right corner is the next side's left one, so
        // the closed route doesn't hold it twice.
        return [deck.ToWorld(Vector3.Left * (WalkwayRadius * slant)), deck.Position];
    }

    private static void LayRoad(Plot world)
    {
        // Twenty points at 18 degrees make the full circle, without repeating the first.
        var ring = Enumerable.Range(0, 20).Select(i => world.Toward(18f * i, RoadRadius).Position);
        world.Route("ring_road", RouteKind.Road, world.Road(NukeLook.Asphalt, [.. ring], closed: true), closed: true);
        // 70 dashes on a circle of about 283 are some 4 apart, so each dash of 2 is followed by a
        // gap of about the same length.
        world.Encircle(RoadRadius, 70, dash => dash.Paving(NukeLook.Hazard, 2f, 0.18f, 5));
        // Half the road's width inside its centre line, so the kerb follows the inner edge.
        world.Encircle(RoadRadius - NukeLook.Asphalt.Width / 2f, 90, kerb => kerb.Draw(m =>
            m.Block(NukeLook.Concrete.Shaded(m.Random.Range(0.9f, 1.05f)), Vector3.Zero, new(2.8f, 0.16f, 0.3f))));
    }
}
