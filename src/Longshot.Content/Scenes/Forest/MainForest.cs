/*
 * Builds the forest map around a hill at the world's origin, with the sites on a circle in the
 * valley. Compose raises the hill, levels the sites and adds the knolls, then lays the roads, runs
 * the sites' Build methods and traces a walk through the vantages they have named. Sight lines are
 * reserved after that and before the woods are planted, and the distant trees and mountains come
 * last.
 */
using Longshot.Content.Templates;

namespace Longshot.Content.Scenes.Forest;

/// <summary>
/// A wooded hill in the morning sun. Six sites lie in the valley around it, each with its front to the hill, and a road runs
/// between. The player looks down from the hill's rim, or from a knoll to the left of a site.
/// </summary>
internal sealed class MainForest() : Location("MainForest", 5)
{
    internal const float WaterLevel = -2.2f;

    private const float TerrainRadius = 144f;
    private const float HillRadius = 41f;
    private const float HillHeight = 7f;
    private const float RoadRadius = 58f;
    private const float SiteRadius = 75f;
    private const float ValleyRadius = 98f;
    /// <summary>
    /// Read by both the list of sites and LayRoads, so that the road still meets the bridge if the
    /// bearing changes.
    /// </summary>
    private const float BridgeBearing = 55f;

    private static readonly (string Name, float Bearing, Action<Plot> Build)[] Sites =
    [
        ("ranger", -110f, RangerStation.Build),
        ("fort", -55f, Fort.Build),
        ("sawmill", 0f, Sawmill.Build),
        ("bridge", BridgeBearing, RiverBridge.Build),
        ("quarry", 110f, Quarry.Build),
        ("camp", 165f, Camp.Build),
    ];

    public override LightingLook Day { get; } = new()
    {
        SunAngles = new Vector2(34f, 28f),
        SunColor = Color.Hex(0xFFDFA6),
        SunIntensity = 1f,
        AmbientSky = Color.Hex(0xAAB6D0),
        AmbientGround = Color.Hex(0xB0A284),
        FogColor = Color.Hex(0xCFE6D8),
        FogStart = 45f,
        FogEnd = 800f,
        Sky = new Sky { Zenith = Color.Hex(0x4A94DA), Horizon = Color.Hex(0xC4E2E6), CloudLight = Color.Hex(0xFFF4DC) },
    };

    protected override Terrain CreateTerrain()
    {
        var style = new GroundStyle(Color.Hex(0x8DB250), Color.Hex(0x5C8E48), Color.Hex(0x6E8A4A));
        return new Terrain(TerrainRadius, 3f, style, point =>
        {
            // The outer hills begin at 90 and are complete at 144; at 117 they have half their
            // height. The two finer noises apply everywhere.
            var rise = Maths.SmoothStep(Maths.InverseLerp(ValleyRadius - 8f, TerrainRadius, point.Flat.Length()));
            return rise * (9f + 7f * Noise.At(point, 45f)) + 0.8f * Noise.At(point, 13f) + 0.25f * Noise.At(point, 4f);
        })
        { WaterLevel = WaterLevel };
    }

    protected override void Compose(Plot world)
    {
        world.Mound(HillRadius, HillHeight, 11f);
        // ConvertAll runs at once, so the pads are all in place before the first knoll, road or
        // building.
        var plots = Array.ConvertAll(Sites, site => world.Toward(site.Bearing, SiteRadius).Site(site.Name).Pad(32f, 30f, 0f));
        foreach (var plot in plots)
        {
            plot.At(-35.4f, -5f).Mound(4.2f, HillHeight, 9f);
        }

        LayRoads(world);
        for (var i = 0; i < Sites.Length; i++)
        {
            Sites[i].Build(plots[i]);
        }

        // Needs the vantages that the Build calls have just named. The test keeps those on the
        // hill, about 40 out, and drops the knolls, about 77 out. Sorting by the angle from
        // positive z joins them in order round the rim and not site by site.
        var rim = world.Layout.Places.Vantages.Values.Select(vantage => vantage.Position).Where(point => point.Flat.Length() < HillRadius);
        world.Route("rim_walk", RouteKind.Walk, [.. rim.OrderBy(point => MathF.Atan2(point.X, point.Z))]);
        world.ReserveSightLines(Day.SunAngles);
        Woods.Plant(world, ValleyRadius);
        var sea = world.AtHeight(0f);
        sea.TreeLine(175f, 11f, 15f, ForestLook.Needles.Shaded(1.1f));
        sea.Mountains(270f, 21, 30f, 46f, Color.Hex(0x437A5C));
        sea.Mountains(400f, 22, 68f, 108f, Color.Hex(0x5C78A8), Color.White, 60f);
    }

    private static void LayRoads(Plot world)
    {
        var hub = world.AtHeight(0f);
        // Turns to the bridge's bearing first and then moves out along the turned z axis, so the
        // five deck points below can be given in the bridge's own frame.
        var bridge = hub.Offset(0f, 0f, 0f, BridgeBearing).Offset(0f, 0f, SiteRadius + RiverBridge.DeckZ);
        // The points must go round by rising bearing, or the road would double back. The bridge
        // fills the stretch between 27 and 83 degrees, and the last bearing, 83 + 15.4 * 17 =
        // 344.8, leaves a similar step to the start.
        List<Vector3> loop =
        [
            .. new[] { 0f, 14f, 27f }.Select(bearing => Ring(bearing, RoadRadius)),
            .. new[] { new Vector3(-19f, 0f, -3.5f), new(-11f, 0f, 0f), Vector3.Zero, new(11f, 0f, 0f),
            new(19f, 0f, -3.5f) }.Select(bridge.ToWorld),
            .. Enumerable.Range(0, 18).Select(i => Ring(83f + 15.4f * i, RoadRadius)),
        ];
        world.Route("valley_loop", RouteKind.Road, world.Road(ForestLook.Track, loop, closed: true), closed: true);

        // Begins on the valley loop and climbs between the camp at 165 degrees and the ranger
        // station at 250. From a radius of 29 inwards it stays at the hill's full height.
        Vector3[] climb = [Ring(186f, RoadRadius), Ring(200f, 53f, 0.4f), Ring(212f, 42f, 4f), Ring(220f, 29f, HillHeight),
            Ring(250f, 16f, HillHeight),
            Ring(330f, 15f, HillHeight), Ring(0f, 30f, HillHeight)];
        world.Route("hill_road", RouteKind.Road, world.Road(ForestLook.Track with { Width = 4.4f }, climb));
        // Runs from 240 to 540 degrees, which is 180 again, and so leaves open the sector where
        // the hill road comes up. The radius alternates between 35 and 36 for a slight weave.
        world.Trail(ForestLook.Footpath,
            [.. Enumerable.Range(0, 16).Select(i => Ring(240f + 20f * i, 35f + i % 2)).Select(point => (point.X, point.Z))]);
        hub.Orbit("valley_flight", 46f, 46f, 26f);

        // Bearings are clockwise from positive z: 90 degrees gives a point on positive x. Values
        // over 360 simply wrap.
        static Vector3 Ring(float bearing, float radius, float height = 0f) =>
            Quaternion.Euler(0f, bearing, 0f) * new Vector3(0f, height, radius);
    }
}
