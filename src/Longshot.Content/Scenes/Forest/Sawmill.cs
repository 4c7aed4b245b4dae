/*
 * Composes a timber yard from two local building styles and the shared forest ones. Build lays the
 * ground and trail, hands the site to Buildings and then Timber, and finishes with named spots,
 * walks and vantages. The three methods share only the plot and the two styles, and they work in
 * the same site coordinates, so a prop moved in one can block a walk or spot set in another.
 */
namespace Longshot.Content.Scenes.Forest;

/// <summary>A red mill under a brick chimney, with a timber yard before it.</summary>
internal static class Sawmill
{
    /// <summary>
    /// The storey height of 3.2 is repeated as the height of the balcony deck in Buildings, so
    /// change both together. The door, 2.6 high, has to fit beneath that deck.
    /// </summary>
    private static readonly BuildingStyle Mill = new(Color.Hex(0xB0583C), Paints.Chalk, Color.Hex(0x667886))
    {
        Siding = Siding.Boards,
        RoofShape = RoofShape.Gable,
        Pitch = 0.65f,
        StoreyHeight = 3.2f,
        DoorSize = new(2.8f, 2.6f),
        Door = Color.Hex(0x7A3A2A),
        BayWidth = 3f,
    };

    /// <summary>
    /// The flat roof with its low parapet is used as a floor: Buildings puts a stand and crates on
    /// it, which a pitched roof would not suit.
    /// </summary>
    private static readonly BuildingStyle Office = new(Color.Hex(0xD9C49A), Paints.DarkTimber, Color.Hex(0x7C7468))
    {
        Siding = Siding.Boards,
        RoofShape = RoofShape.Flat,
        Parapet = 0.35f,
        StoreyHeight = 3.2f,
    };

    public static void Build(Plot site)
    {
        site.At(0f, -1f).Yard(ForestLook.Earth, 29f, 24f);
        site.At(-7f, -1f).Patch(Color.Hex(0xD4B57C), 9f, 6f, 5);
        site.Trail(ForestLook.Track with { Width = 3.6f }, [(3f, -15f), (1.5f, -8f), (0f, -1f), (0f, 5f)]);
        Buildings(site);
        Timber(site);
        // The charge walk starts at the door spot and passes through yard and gate, with the
        // coordinates written out again, so a moved spot needs its walk changed too.
        site.Spot("door", 0f, 3.2f).Spot("yard", 0.6f, -2.5f).Spot("yard_left", -2.2f, -3.6f).Spot("yard_right", 3.6f, -1f)
            .Spot("gate", 2f, -9.5f).Spot("gate_left", -1f, -10f).Spot("office_door", 8.4f, 2.6f).Spot("saw", -6.4f, -1.6f)
            .Anchor("sky", 3f, 8f, -2f).Anchor("sky_left", -6f, 7f, -4f).Anchor("wall", 4.2f, 5.6f, 5.7f)
            .Walk("patrol", [(-2f, -3.6f), (3f, -2.5f), (3f, 2.5f), (-2f, 2.5f)], closed: true)
            .Walk("crossing", [(-11f, -10f), (-1f, -10f), (4f, -10.5f), (12f, -11f)])
            .Walk("charge", [(0f, 3.2f), (0.6f, -2.5f), (2f, -9.5f), (1f, -20f), (1.5f, -30f)])
            .Orbit("flight", 10f, 6f, 12.5f);
        site.At(0f, -35f).Vantage("ridge", site.At(0f, 0f)).LogHide();
        site.At(-13f, -37.2f).Vantage("rocks", site.At(-1f, 0f)).RockHide();
        site.At(13f, -37.2f).Vantage("post", site.At(1f, 0f)).BagHide();
        site.At(-33.4f, -5.4f).Vantage("knoll", site.At(0f, -2f)).LogHide();
    }

    private static void Buildings(Plot site)
    {
        site.At(0f, 11f).Building(Mill, 10f, 10f, 2);
        // The deck's back edge, 4.9 + 1.1 = 6, meets the mill's front wall at 11 - 5 = 6.
        site.At(0f, 4.9f).Deck(10f, 2.2f, 3.2f, "fl").Stand("balcony", 1.6f).Stand("balcony_left", -3.4f);
        // The wing's right wall, -8.2 + 3.2 = -5, meets the mill's left wall. It swaps the wide
        // mill door for a narrow one.
        site.At(-8.2f, 12f).Building(Mill with { RoofShape = RoofShape.Ridge, DoorSize = new(1.1f, 2.1f) }, 6.4f, 7f);
        site.At(7f, 14f).Chimney(2.1f, 14f, Paints.Brick).Smoke(14f, 1.4f);
        var roof = site.At(8.2f, 7f).Building(Office, 6f, 5.6f).Stand("roof", 1.6f, -1.2f);
        roof.Offset(-1.2f, 0f, -1.6f).Crates().LowCover("roof_crates");
        site.At(-13f, 19f).WaterTower(8f, Paints.Timber, Mill.Roof, Paints.DarkTimber);
        site.At(12.5f, -1f).Watchtower(ForestLook.Shack, 4.6f).Stand("tower").LowCover("tower_rail", 0f, -0.7f);

        var shed = site.At(-8.6f, 2f).Shelter(ForestLook.Shack with { Roof = Color.Hex(0xB8703F) }, 6.4f, 3.6f, 3.3f);
        shed.Solid(Vector3.Zero, new(6f, 0.9f, 1.2f)).Draw(m =>
        {
            m.Boards(Paints.Timber, Vector3.Up * 0.85f, 6f, 1.2f);
            m.Mirror(() => m.Block(Paints.Iron, new(2.2f, 0f, 0f), new(0.3f, 0.7f, 1f)));
            // With its axis at 1.2 and a radius of 0.36, the log's underside comes to 0.84 and so
            // rests on the bench boards at 0.85.
            m.Log(new(-2.9f, 1.2f, 0f), new(0f, 1.2f, 0f), 0.36f, sides: 8);
            // From here to the end of the lambda, coordinates count from the blade's hub, so
            // anything measured from the bench must be drawn above this line.
            using var blade = m.At(new(0.9f, 1.05f, 0f));
            m.Tube(Color.Hex(0xD5DDE2), Vector3.Back * 0.02f, Vector3.Forward * 0.02f, 0.8f, sides: 14);
            // The tooth roots at 0.74 lie inside the disc's radius of 0.8, which leaves no gap
            // between tooth and blade.
            m.Around(14, _ => m.Sheet(Color.Hex(0xD5DDE2), new(-0.16f, 0.74f, 0f), new(-0.14f, 0.98f, 0f), new(0.18f, 0.74f, 0f)),
                Vector3.Forward);
        });
    }

    private static void Timber(Plot site)
    {
        site.At(-4.6f, -7.6f, 6f).LogPile(3.6f, 2).LowCover("logs", z: 1.3f);
        site.At(4.6f, -4.6f, -5f).PlankStack(2.8f, 1f).LowCover("planks", z: 1.2f);
        // Stacks about 2 high give wall cover and those about 1 high give low cover. The offset of
        // 1.2 is half the stack's width, which puts the position at its end.
        site.At(-3.4f, 0f).PlankStack(2.4f, 2.2f).WallCover("stack", 1.2f);
        site.At(6.4f, 0.2f).CrateStack().WallCover("crates", -1.15f);
        site.At(-10.5f, -5.5f, 78f).PlankStack(2.8f, 1f).LowCover("side_planks", z: 1.2f);
        site.At(-6.4f, -4.6f, 84f).Crates().LowCover("side_crates");
        site.At(-14f, 5f, 20f).LogPile(5f, 4, 0.33f);
        // The planks are offset from the lorry's plot, so they turn with it. They span -0.1 to 1.9
        // and leave the stand at -1.2 clear.
        site.At(9.6f, -7.4f, 200f).Lorry(Paints.Teal).Stand("lorry", -1.2f).Offset(0.9f, 0f, 0f).PlankStack(2f, 0.6f);
        site.At(-5.4f, 5f).Drum().At(-0.7f, 0.3f).Drum(Paints.Olive);
        site.At(-4.4f, -1.9f).Heap(0.9f, 0.55f, Paints.CutWood);
        site.At(5.4f, -12f).Lamp().At(1.6f, -0.3f).Sign(Mill.Wall);
        site.Fence([(-15f, -6f), (-14f, -12f), (-8f, -12.4f), (-2f, -12.4f)]).Fence([(8.5f, -12.6f), (15f, -13f), (16f, -5f)])
            .PowerLine([(24f, -12f), (16f, 3f), (13f, 12f)]);
    }
}
