/*
 * Builds a reactor hall on an octagon around a pool. Compose walks round the eight sides, raising
 * for each a wall and two gallery decks. Every even side also furnishes the bay opposite it and
 * gets the vantage that looks across at that bay; odd sides get a flanking view and corner
 * machinery. The Bays table drives this: entry k is a name and a builder, and its bay lies at 90 *
 * k degrees, so side 2 * k is the one behind it. Lengths along the sides come from a radius and
 * Slant.
 */
using Longshot.Content.Templates;

namespace Longshot.Content.Scenes.Nuke;

/// <summary>
/// The reactor hall: eight walls about a glowing pool, with a gallery all round and a second one above it. Four bays face the
/// pool, and the player looks at each from the far side of the gallery.
/// </summary>
internal sealed class InsideNuke2() : Hall("InsideNuke2", 12, 42f)
{
    private const int Sides = 8;
    private const float WallRadius = 27f;
    private const float GalleryRadius = 21f;
    private const float GalleryWidth = 3.2f;
    private const float UpperHeight = 10f;
    private const float Height = 19.8f;
    private const float PoolRadius = 6f;
    private const float RimHeight = 0.7f;
    private const float BayRadius = 13f;

    /// <summary>
    /// The tangent of half a side's angle, about 0.414. A side at distance r from the centre is 2 *
    /// r * Slant long, so the wall at 27 is about 22.4 long.
    /// </summary>
    private static readonly float Slant = MathF.Tan(MathF.PI / Sides);
    private static readonly Color Lining = Color.Hex(0xCAD8DE);

    /// <summary>
    /// The order sets where each bay stands: "command" at 0 degrees, "steam" at 90, "lock" at 180
    /// and "fuel" at 270.
    /// </summary>
    private static readonly (string Name, Action<Plot> Build)[] Bays =
        [("command", Command), ("steam", SteamGenerators), ("lock", Airlock), ("fuel", FuelStore)];

    public override LightingLook Day => Lamps with
    {
        SunColor = Color.Hex(0xFFF4DC),
        AmbientSky = Color.Hex(0xB0BECE),
        AmbientGround = Color.Hex(0x9CC4CC),
        FogColor = Color.Hex(0x4A9CB8),
        FogEnd = 340f,
    };

    protected override void Compose(Plot world)
    {
        world.Slabs(Color.Hex(0xB4BEC0), 18, 18);
        // The corners of the walls lie at 27 / cos(22.5°), about 29.2 from the centre, so the roof
        // has to be wider than WallRadius.
        world.Draw(m => m.Cylinder(NukeLook.Girder, Vector3.Up * Height, WallRadius * 1.2f, 0.3f, Sides), Prominence.Backdrop);
        Pool(world.Site("pool"));
        var walk = new List<Vector3>();
        for (var i = 0; i < Sides; i++)
        {
            var side = world.At(0f, 0f, 360f * i / Sides);
            Wall(side.At(0f, WallRadius), 2f * WallRadius * Slant, Height, 3, Lining, NukeLook.Blue, LightStrips);
            var deck = Gallery(side, GalleryRadius, NukeLook.WalkwayHeight, 2);
            var upper = Gallery(side, WallRadius - 2f, UpperHeight, 0);
            // Each side adds the left end of its deck and then its middle. The right end is the
            // left end of the next side, so adding it too would double the point.
            walk.AddRange(deck.ToWorld(Vector3.Left * (GalleryRadius * Slant)), deck.Position);

            // Adding 2 moves half-way round the four bays. Side 0 faces entry 2, "lock", at 180
            // degrees; side 4 faces entry (2 + 2) % 4 = 0, "command", at 360. The angle in the
            // next line needs no wrapping.
            var (name, build) = Bays[(i / 2 + 2) % Bays.Length];
            var bay = world.Toward(360f * (i / 2 + 2) / Bays.Length, BayRadius).Site(name);
            if (i % 2 == 0)
            {
                // Just the even sides build, because side i + 1 finds the same bay again and would
                // furnish it twice.
                build(bay);
                deck.Site(name).Vantage("across", bay.At(0f, -2f)).Post(i / 2);
                // This is the bay below the deck itself, not the one it looks at. Whatever stands
                // here is seen by a player on the far side, so it is filed under this bay's name.
                var own = Bays[i / 2].Name;
                deck.Site(own).Stand("gallery", 3f, -0.6f).Stand("gallery_left", -2.8f, -0.6f).Beacon(-7f, 0.95f, -1.5f)
                    .Offset(5.8f, 0f, -1f).Crates(NukeLook.Silver).LowCover("gallery_crates");
                upper.Site(own).Stand("upper", 4f, -0.9f);
            }
            else
            {
                // The view is aimed at a point 10 from the centre, turned 170 degrees from this
                // side rather than straight across. Side 1, at 45 degrees, looks towards 215,
                // while its bay lies at 180.
                deck.Site(name).Vantage("flank", world.Toward(side.Yaw + 170f, BayRadius - 3f)).Post(i / 2 + 1);
                side.At(-6.6f, WallRadius - 2.4f).Vessel(1.5f, 8f, NukeLook.White, NukeLook.Orange);
                side.At(-2.6f, 15f).Pump(NukeLook.Teal).Site(Bays[i / 2].Name).LowCover("corner_pump");
                side.At(3.6f, 17f).Cabinets(NukeLook.Hazard);
            }
        }

        // The points already run round the hall in order, and closed joins the last to the first.
        // The second route circles the pool at 8.4, inside the outer edge of the paving at 8.6.
        world.Route("gallery", RouteKind.Walk, walk, closed: true)
            .Route("round", RouteKind.Walk, [.. Enumerable.Range(0, 16).Select(i => world.Toward(22.5f * i, 8.4f).Position)], closed: true);
    }

    /// <summary>
    /// The mitre makes neighbouring decks meet on the corner line: half the width times Slant, 1.6
    /// * 0.414 = 0.66, is what the inner edge loses at each end. The lower gallery alone has legs,
    /// and with them the front position 0, where Compose sets the vantage.
    /// </summary>
    private static Plot Gallery(Plot side, float radius, float height, int legs) => side.At(0f, radius)
        .Catwalk(2f * radius * Slant, height, GalleryWidth, legs, front: legs > 0 ? [0f] : null, mitre: GalleryWidth / 2f * Slant);

    private static void LightStrips(MeshBuilder m) => m.Mirror(() =>
    {
        // The strips cover heights 6 to 9.2 and 12.1 to 17.1, leaving out the band where the upper
        // gallery runs at 10.
        m.Light(NukeLook.Radiance, new(2.6f, 7.6f, -0.05f), 0.25f, 3.2f);
        m.Light(NukeLook.Radiance, new(2.6f, 14.6f, -0.05f), 0.25f, 5f);
    });

    private static void Pool(Plot pool)
    {
        for (var i = 0; i < Sides; i++)
        {
            var edge = 2f * PoolRadius * Slant;
            // Each box reaches from the centre to the rim. Turned in eight steps they cover the
            // whole octagon, so the water is closed off as well as the edge. The half turn at the
            // rim then makes the drawn parts face outwards. The paving strips overlap at the
            // corners, and their last argument alternates between 2 and 3 so that neighbours
            // differ.
            pool.At(0f, 0f, 360f * i / Sides).Solid(Vector3.Forward * (PoolRadius / 2f), new(edge, RimHeight, PoolRadius))
                .At(0f, PoolRadius, 180f).Draw(m =>
                {
                    m.Block(NukeLook.White, Vector3.Forward * 0.2f, new(edge + 0.05f, RimHeight, 0.5f));
                    m.Stripes(new(0f, 0.38f, -0.07f), edge, 0.42f);
                }).At(0f, -1.3f).Paving(Color.Hex(0xA4DCE4), edge + 2f, 2.6f, 2 + i % 2);
        }

        pool.Draw(Water, Prominence.Backdrop).Offset(0f, RimHeight, 0f).Haze(NukeLook.Radiance, 4.4f);
        pool.Offset(0f, 14.4f, 0f, 22f).CraneBridge(2f * WallRadius, 0f, 1.4f).Offset(0f, -3.2f, 0f).Draw(RodCluster, Prominence.Backdrop);
        // The bridge is 14 long and the pool 12 across, so both ends reach beyond the rim, and its
        // deck at 1.05 passes over the rim at 0.7.
        pool.At(0f, 1.6f).Catwalk(14f, 1.05f, 1.6f).Stand("bridge", 0.8f).Stand("bridge_left", -3.4f).Stand("bridge_right", 4f);
        pool.Anchor("sky", 3.5f, 6f, 2f).Anchor("sky_left", -3.5f, 6.5f, -2f);
    }

    /// <summary>Brighter towards the middle, where the tops of the fuel assemblies show.</summary>
    private static void Water(MeshBuilder m)
    {
        const int Rings = 6;
        const float Surface = 0.45f;
        using var glow = m.Glowing();
        for (var i = 0; i < Rings; i++)
        {
            // The discs shrink from 6.24 to 2.94 while each rises 0.01 above the last, so every
            // inner one shows on top. Dividing by Rings - 1 takes the colour all the way to its
            // bright end. The widest disc has eight sides, to follow the rim.
            m.Cylinder(Color.Lerp(Color.Hex(0x1484D0), Color.Hex(0x7CF0F8), i / (Rings - 1f)), Vector3.Zero,
                PoolRadius * (1.04f - 0.11f * i),
                Surface + 0.01f * i, i == 0 ? Sides : 24);
        }

        for (var i = 0; i < 49; i++)
        {
            // The index is spread over a 7 by 7 grid centred on the pool. The length test cuts off
            // the corners: cell (3, 1) is 2.69 away and stays, (3, 2) is 3.06 away and goes, which
            // leaves 37.
            var cell = new Vector3(i % 7 - 3, 0f, i / 7 - 3) * 0.85f;
            if (cell.Length() < 2.8f)
            {
                m.Cylinder(m.Random.Value < 0.25f ? Color.Hex(0x2CB0E4) : Color.Hex(0xDCFCFC), cell, 0.32f, Surface + 0.1f, 6);
            }
        }
    }

    private static void RodCluster(MeshBuilder m)
    {
        m.Lathe(NukeLook.Silver, [(1.9f, 0f), (1.9f, 0.4f), (0.9f, 1f), (0.2f, 1.2f)], 12);
        m.Cylinder(NukeLook.Hazard, Vector3.Down * 0.1f, 2f, 0.25f, 12);
        m.Around(10, i =>
        {
            // Even rods stand on an outer ring and odd ones on an inner ring.
            var top = Vector3.Forward * (i % 2 == 0 ? 1.5f : 0.8f);
            m.Tube(NukeLook.Slate, top, top + Vector3.Down * 1.2f, 0.14f, sides: 5);
            // The glow ends with each pass, so the dark upper half of the next rod is not lit.
            using var glow = m.Glowing();
            m.Tube(NukeLook.Radiance, top + Vector3.Down * 1.2f, top + Vector3.Down * 2.4f, 0.11f, sides: 5);
        });
    }

    private static void Command(Plot bay)
    {
        // Two rooms, so that the camera of a player on the gallery has room between them.
        foreach (var x in (ReadOnlySpan<float>)[-6f, 6f])
        {
            // Each room is 7 wide and centred 6 from the middle, which leaves 5 free between them.
            // Measured from the centre of the hall they stand at 13 + 13 = 26, with their backs
            // against the wall at 27.
            ControlRoom(bay.Offset(x, NukeLook.WalkwayHeight, 13f), 7f, NukeLook.Toxic.Shaded(0.9f));
        }

        bay.Draw(m => m.Trefoil(new(0f, 7.6f, 13.8f), 1.4f), Prominence.Backdrop);
        bay.At(-2.5f, 11f).Cabinets(NukeLook.White).At(2.5f, 0f).Cabinets(NukeLook.Teal).At(2.5f, 0f).Cabinets(NukeLook.White);
        bay.At(-3.4f, -1.6f).Desk().LowCover("desk_left");
        bay.At(3.6f, -1f).Desk().LowCover("desk_right");
        bay.At(-4.6f, 3.4f).Cabinets(NukeLook.Blue).WallCover("cabinets", 1.2f);
        Floor(bay);
    }

    private static void SteamGenerators(Plot bay)
    {
        bay.At(-4.4f, 11.6f).Vessel(1.9f, 8.4f, NukeLook.Orange, NukeLook.White).At(8.8f, 0f)
            .Vessel(1.9f, 8.4f, NukeLook.Orange, NukeLook.White);
        bay.At(0f, 11f).Draw(m => m.Arch(NukeLook.Silver, 3.6f, 3.6f, 0.45f)).Smoke(4f, 0.9f);
        bay.At(-3.4f, -1.4f).Pump(NukeLook.Orange).LowCover("pump_left");
        bay.At(3.6f, -1.4f).Pump(NukeLook.Blue).LowCover("pump_right");
        bay.At(4.4f, 3.4f).Cabinets(NukeLook.White).WallCover("cabinets", -1.2f);
        Floor(bay);
    }

    private static void Airlock(Plot bay)
    {
        bay.At(0f, 12.6f).Block(NukeLook.Concrete, Vector3.Zero, new(7.4f, 5.2f, 2f)).Draw(m =>
        {
            m.Stripes(new(0f, 4.85f, -1.03f), 7.4f, 0.6f);
            // The pitch turns the cylinders' upward axis towards the room, so their heights become
            // thickness in front of the block. The door's centre is as high as its radius, 2.25,
            // so it touches the floor.
            using var door = m.At(new(0f, 2.25f, -1f), pitch: -90f);
            m.Cylinder(NukeLook.Hazard, Vector3.Zero, 2.25f, 0.15f, 20);
            m.Cylinder(NukeLook.Silver, Vector3.Zero, 1.9f, 0.35f, 20, 1.7f);
            m.Around(8, _ => m.Box(NukeLook.Slate, new(0f, 0.25f, 1.85f), new(0.3f, 0.3f, 0.7f)));
            m.HandWheel(NukeLook.Teal, Vector3.Up * 0.5f, 0.7f);
        });
        bay.Draw(m => m.Trefoil(new(0f, 8f, 13.5f), 1.4f), Prominence.Backdrop).At(0f, 9.6f).Hatching(6f, 0.8f);
        bay.At(-3.4f, -1.2f).Barrier().LowCover("barrier_left");
        bay.At(3.6f, -1.6f).Barrier().LowCover("barrier_right");
        bay.At(-4.6f, 3.4f).CrateStack(NukeLook.Silver).WallCover("crates", 1.15f);
        Floor(bay);
    }

    private static void FuelStore(Plot bay)
    {
        bay.At(0f, 12f).Block(NukeLook.Slate, Vector3.Zero, new(12f, 4.4f, 1f)).Draw(m =>
        {
            m.Box(NukeLook.Hazard, new(0f, 3.6f, -0.6f), new(12f, 0.2f, 0.6f));
            m.Box(NukeLook.Hazard, new(0f, 0.9f, -0.6f), new(12f, 0.2f, 0.6f));
            using var glow = m.Glowing(0.9f);
            // Thirteen rods, from -5.4 to 5.4. The limit of 5.5 leaves room for the rounding error
            // that builds up in x, which could otherwise drop the last rod.
            for (var x = -5.4f; x < 5.5f; x += 0.9f)
            {
                m.Cylinder(NukeLook.Toxic, new(x, 0.3f, -0.65f), 0.17f, 3.8f, 6);
            }
        });
        bay.At(-3.4f, -1.4f).WasteDrums().LowCover("drums_left");
        bay.At(3.6f, -1.2f).WasteDrums().LowCover("drums_right");
        bay.At(4.4f, 3.4f).Cask().WallCover("cask", -1f, 1.5f).At(-9.6f, 1f).Cask();
        Floor(bay);
    }

    /// <summary>
    /// Every bay builder ends with this call, so the four bays offer the same spot names. The site
    /// name that the bay plot carries tells them apart, and negative z leads towards the pool.
    /// </summary>
    private static void Floor(Plot bay) =>
        bay.Spot("floor", 0.4f, 0f).Spot("back", -0.6f, 6f).Spot("rim", -1.2f, -4f).Spot("rim_right", 5f, -5f).Anchor("sky", -3f, 7f, 0f);
}
