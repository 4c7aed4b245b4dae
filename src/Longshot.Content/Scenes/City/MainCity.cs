/*
 * Lays out the city around the world's middle by angle and radius, one sixth of a circle per site.
 * Compose drives everything: the ring road, the central block, then each site with its corner
 * house and the vantages that look at them. The steps after that read what the earlier ones left
 * in world.Layout: the roof walk is strung through the vantages, and Districts fills lots that no
 * solid occupies. Moving either step ahead of the site loop would change its result.
 */
using Longshot.Content.Templates;

namespace Longshot.Content.Scenes.City;

/// <summary>
/// A city at sunset. Six sites face a six-sided block across a ring road, with a corner house between each two, named for its
/// shop. The player looks down from that block's roof, at a site from its edges or at a corner house from its corners.
/// </summary>
internal sealed class MainCity() : Location("MainCity", 6)
{
    private const float TerrainRadius = 120f;
    /// <summary>
    /// With RoadWidth the road covers radii 36 to 45, which leaves the central block's corners, at
    /// 34.64, inside it.
    /// </summary>
    private const float RoadRadius = 40.5f;
    private const float RoadWidth = 9f;
    private const float SiteRadius = 62f;
    private const float CornerRadius = 66f;
    private const float SectorDegrees = 60f;

    /// <summary>The corner houses' shops, from the one left of the first site on.</summary>
    private static readonly string[] CornerNames = ["deli", "books", "jazz", "shoes", "pizza", "radio"];

    private static readonly string[] Adverts = ["SODA", "FILM", "GUM"];

    private static readonly (string Name, Action<Plot> Build)[] Sites =
    [
        ("roofs", Rooftops.Build), ("plaza", Plaza.Build), ("garage", ParkingDeck.Build), ("flyover", Flyover.Build),
        ("depot", TramDepot.Build), ("works", BuildingSite.Build),
    ];

    /// <summary>
    /// Measured from the middle, the fog begins at 50, between the ring road and the sites, and
    /// ends at 620, just past the 600 reach of the outer asphalt.
    /// </summary>
    public override LightingLook Day { get; } = new()
    {
        SunAngles = new Vector2(24f, 22f),
        SunColor = Color.Hex(0xFFB878),
        SunIntensity = 1f,
        AmbientSky = Color.Hex(0xB0A4D0),
        AmbientGround = Color.Hex(0xB4909A),
        FogColor = Color.Hex(0xF3B59A),
        FogStart = 50f,
        FogEnd = 620f,
        Sky = new Sky
        {
            Zenith = Color.Hex(0x4A4C9C),
            Horizon = Color.Hex(0xF48E78),
            CloudLight = Color.Hex(0xFFD08A),
            CloudShade = Color.Hex(0xB4688E),
            CloudCover = 0.45f,
            SunDegrees = 3.5f,
        },
    };

    protected override Terrain CreateTerrain() =>
        new(TerrainRadius, 6f, new GroundStyle(CityLook.Pavement, CityLook.Pavement.Shaded(0.92f), CityLook.Pavement), _ => 0f);

    protected override void Compose(Plot world)
    {
        LayRingRoad(world);
        CentralBlock.Build(world);
        for (var i = 0; i < Sites.Length; i++)
        {
            var site = world.Toward(SectorDegrees * i, SiteRadius).Site(Sites[i].Name);
            Sites[i].Build(site);
            // The vantage plot stays at the world's middle, turned towards the site, and takes the
            // site's name.
            CentralBlock.Overlook(world.At(0f, 0f, SectorDegrees * i).Site(site.SiteName), site, i);
            // Half a sector back puts corner 0 at -30°, to the left of site 0, and corner 1 at
            // 30°.
            var corner = world.Toward(SectorDegrees * (i - 0.5f), CornerRadius).Site(CornerNames[i]);
            CornerHouse(corner, i);
            CentralBlock.OverlookCorner(world.At(0f, 0f, SectorDegrees * (i - 0.5f)).Site(corner.SiteName), corner, i);
        }

        // The radius test keeps the block's roof vantages, which lie at most 33.14 out, and drops
        // those that belong to places beyond the road.
        var rim = world.Layout.Places.Vantages.Values.Select(vantage => vantage.Position).Where(point => point.Flat.Length() < RoadRadius);
        // Sorting by angle about the middle turns the vantages into one loop around the roof. In
        // the order they were named, the path would cut back and forth across it.
        world.Route("roof_walk", RouteKind.Walk, [.. rim.OrderBy(point => MathF.Atan2(point.X, point.Z))], closed: true);
        world.Orbit("ring_flight", RoadRadius, RoadRadius, 20f);
        for (var i = 0; i < Sites.Length; i++)
        {
            Districts.Fill(world.At(0f, 0f, SectorDegrees * i));
        }

        Districts.CloseHorizon(world);
    }

    private static void LayRingRoad(Plot world)
    {
        const int Bends = 24;
        // One point every 15°, shared by the painted road and the route so that the two coincide.
        var ring = Enumerable.Range(0, Bends).Select(i => world.Toward(360f * i / Bends, RoadRadius).Position).ToArray();
        world.Road(new PathStyle(RoadWidth, CityLook.Asphalt, Raggedness: 0f), ring, closed: true);
        world.Route("ring_road", RouteKind.Road, ring, closed: true);
        world.Encircle(RoadRadius, 48, place => place.Paving(CityLook.Gold, 2.4f, 0.2f, 4));
        foreach (var radius in (ReadOnlySpan<float>)[RoadRadius - RoadWidth / 2f, RoadRadius + RoadWidth / 2f])
        {
            world.Encircle(radius, 72, place => place.Draw(m =>
                m.Block(CityLook.Concrete, Vector3.Zero, new(MathF.Tau * radius / 72f - 0.04f, 0.14f, 0.3f))));
        }

        for (var sector = 0; sector < Sites.Length; sector++)
        {
            // The half sector puts the crossings in front of the corner houses, and a length of 8
            // leaves half a unit to each kerb.
            world.Toward(SectorDegrees * (sector + 0.5f), RoadRadius).Zebra(RoadWidth - 1f);
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                world.Toward(SectorDegrees * sector + side * 18f, RoadRadius + 5.4f).StreetLamp();
                world.Toward(SectorDegrees * sector + side * 14f, RoadRadius + 6.6f).StreetTree(sector % 2 == 1);
            }
        }
    }

    /// <summary>A shop of two or three storeys with a fire escape, a pavement before it, and places on its roof and beside it.</summary>
    private static void CornerHouse(Plot plot, int turn)
    {
        // Even turns get two storeys and odd turns three. The fire escape needs the same count to
        // match the landings to the floors.
        var storeys = 2 + turn % 2;
        var roof = plot.Building(CityLook.House(turn + 1), 12f, 14f, storeys);
        // The house is 14 deep, so z = -7 is its front wall, on the side of the ring road.
        plot.Offset(0f, 0f, -7f).Shopfront(10f, CornerNames[turn].ToUpperInvariant(), turn);
        plot.Offset(6f, 0f, 2f, -90f).FireEscape(storeys);
        // Six houses over three cases put the same rooftop on opposite corners, such as 0 and 3.
        switch (turn % 3)
        {
            case 0:
                roof.Offset(-2.5f, 0f, 3.5f).RoofTank();
                break;
            case 1:
                roof.Offset(-1f, 0f, 4f).Billboard(1.2f, Adverts[turn % Adverts.Length]);
                break;
            default:
                roof.Offset(-2f, 0f, 2.5f).RoofSign(CornerNames[turn].ToUpperInvariant(), CityLook.NeonPink, 1.4f, 1.8f);
                roof.Offset(2f, 0f, 3.5f).Laundry(3.6f);
                break;
        }

        // Stands and anchors are relative to the roof, so they rise with the number of storeys.
        roof.Stand("roof", 1.2f, -5.4f).Stand("roof_left", -4f, -5.2f).Anchor("sky", 0.5f, 3.5f, -4f).Anchor("sky_left", -6f, 2.5f, -6f)
            .Offset(3.6f, 0f, -5.2f).AirUnit().LowCover("roof_fans");
        plot.At(-8.2f, -10.6f).Planter();
        plot.At(8.4f, -10.6f, -10f).Skip(turn % 2 == 0 ? Paints.Teal : CityLook.Gold);
        plot.At(-10.5f, -4f, 90f).Car(turn + 2);
        plot.Spot("door", 0f, -8.6f).Spot("left", -5f, -9.6f).Spot("right", 4.8f, -9.4f).Spot("side", 9.4f, -2f)
            .Walk("crossing", [(-14f, -10f), (-5f, -9.8f), (5f, -9.8f), (14f, -10f)]);
    }
}
