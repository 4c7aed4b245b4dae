/*
 * Builds a tram yard in which three tracks run from a cross track to the doors of three sheds.
 * Build makes each shed and its track in one loop, then adds the trams, a gantry before the sheds,
 * covers and named places. Track lays paving and a pair of rails along its plot's x axis, so a
 * quarter turn points it at a shed. The trams share the tracks' x or z, and must be moved with
 * them.
 */
namespace Longshot.Content.Scenes.City;

/// <summary>Three brick tram sheds behind a gantry, with trams on the tracks before them and a gasholder beyond.</summary>
internal static class TramDepot
{
    /// <summary>
    /// The spacing of sheds, tracks and the two trams before them. The walls are built 0.3
    /// narrower, which leaves a gap between neighbours.
    /// </summary>
    private const float ShedWidth = 7.4f;
    private const float GantryHeight = 4.6f;

    private static readonly BuildingStyle Shed = CityLook.Tenement with
    {
        RoofShape = RoofShape.Gable,
        Roof = CityLook.Copper.Shaded(0.85f),
        Pitch = 0.55f,
        Eaves = 0.2f,
        StoreyHeight = 5.6f,
        BayWidth = 4f,
        WindowSize = new(1.6f, 2.4f),
        DoorSize = new(4.2f, 4f),
        Door = Color.Hex(0x3F7568),
    };

    public static void Build(Plot site)
    {
        site.At(0f, -1f).Slabs(Color.Hex(0xB4A49C), 16, 12, 2f);
        for (var i = -1; i <= 1; i++)
        {
            site.At(ShedWidth * i, 16f).Building(Shed, ShedWidth - 0.3f, 12f);
            // A length of 21 about z = -0.5 reaches from -11, inside the cross track's paving, to
            // 10, the front of the sheds.
            Track(site.At(ShedWidth * i, -0.5f, 90f), 21f);
        }

        Track(site.At(0f, -11.6f), 36f);
        // Tram returns its roof plot, so the stand is up there. The two trams are turned opposite
        // ways, and the opposite signs of 2.6 put both stands towards the front of the yard.
        site.At(-ShedWidth, 2.4f, 90f).Tram(CityLook.Gold).Stand("tram_left", 2.6f);
        site.At(ShedWidth, -1.4f, -90f).Tram(CityLook.Copper).Stand("tram_right", -2.6f);
        site.At(14.5f, -11.6f).Tram(CityLook.Gold);
        // The deck's front edge is at 8.4 - 1.1 = 7.3, and the "wall" anchor hangs 0.3 before it.
        // The beat starts at the two stands and goes on to x = 8.
        var gantry = site.At(0f, 8.4f).Deck(22f, 2.2f, GantryHeight, "f", Paints.Steel).Stand("gantry", 0.6f).Stand("gantry_right", 4.6f)
            .Beat("gantry_patrol", [(0.6f, 0f), (4.6f, 0f), (8f, 0f)]);
        gantry.Offset(-3.4f, 0f, -0.55f).Crates().LowCover("gantry_crates");
        site.Offset(0f, 5.9f, 9.6f).RoofSign("TRAMS", CityLook.Gold, 0.85f, 1f);

        site.At(-3.6f, -7.4f).PlankStack(2.6f, 1f).LowCover("sleepers", z: 1.2f);
        site.At(3.2f, -5f).Crates().LowCover("crates");
        site.At(-3.6f, -0.6f).Kiosk(Color.Hex(0x3F7568), "TICKETS").WallCover("office", 1.2f, 1.4f);
        site.At(3.4f, 2.6f).Skip(CityLook.Gold).LowCover("grit_bin", z: 1.2f);
        site.At(11f, 5f).Drum().At(0.7f, -0.3f).Drum(Paints.Teal);
        site.At(17f, 8f).Building(CityLook.House(1), 8f, 9f, 2).Offset(0f, 0f, 1f).RoofTank();
        site.At(-14f, 18f).Chimney(2.2f, 17f, Paints.Brick).Smoke(17f, 1.3f);
        site.PowerLine([(-10.4f, -9f), (-10.4f, 6f)], 5.4f).PowerLine([(10.4f, -9f), (10.4f, 6f)], 5.4f);
        // The patrol runs through door, yard and points, using the same numbers as those spots.
        site.Spot("yard", 0f, -3f).Spot("yard_left", -3.4f, -3.8f).Spot("points", 0.4f, -8.4f).Spot("door", 0.4f, 5.4f)
            .Spot("yard_right", 4.6f, -0.6f).Spot("siding", 6f, -8.4f)
            .Anchor("sky", 2f, 8.5f, -1f).Anchor("sky_left", -4.5f, 7.5f, -3f).Anchor("wall", -2f, 3.9f, 7f)
            .Walk("patrol", [(0.4f, 5.4f), (0f, -3f), (0.4f, -8.4f)])
            .Walk("crossing", [(-13f, -9.6f), (-4f, -9.6f), (4f, -9.6f), (12f, -9.6f)]).Orbit("flight", 8f, 4f, 13.5f);
        Landmarks.Gasholder(site.Offset(9f, 0f, 58f));
    }

    /// <summary>Rails along x, set in cobbles.</summary>
    private static void Track(Plot plot, float length) => plot.Paving(CityLook.Asphalt.Shaded(1.25f), length, 2.5f, 4).Draw(m =>
    {
        m.GroundShade = null;
        // The half turn adds the second rail, so the pair lies 1.5 apart between centres.
        m.Around(2, _ => m.Block(Color.Hex(0xE4DCD8), Vector3.Forward * 0.75f, new(length, 0.09f, 0.1f)));
    });
}
