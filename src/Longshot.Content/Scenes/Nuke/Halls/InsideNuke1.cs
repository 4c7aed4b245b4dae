/*
 * Builds a turbine hall 24 wide and 90 long, whose z axis runs from the dock past the turbines to
 * the control floor. Compose raises the shell, creates and furnishes three named sites, and then
 * lays the bridges and galleries, because the vantages on the bridges need the sites as targets.
 * The south bridge overlooks the turbines; the middle one overlooks the control floor on one side
 * and the dock on the other. Each bridge also carries stands for the site that is viewed from the
 * other bridge. The constants tie bridges, galleries, posts and walls together, while the
 * furniture uses plain numbers.
 */
using Longshot.Content.Templates;

namespace Longshot.Content.Scenes.Nuke;

/// <summary>
/// The turbine hall: a long nave with a gallery down each side and two bridges across. From the south come the loading dock, the
/// turbines and the control floor.
/// </summary>
internal sealed class InsideNuke1() : Hall("InsideNuke1", 11, 60f)
{
    /// <summary>
    /// The walls stand at x = -12 and 12, and at z = -45 and 45. Shell works out wall lengths,
    /// trusses and the crane span from these two, but the pieces inside the sites don't follow
    /// them.
    /// </summary>
    private const float HalfWidth = 12f;
    private const float HalfLength = 45f;
    private const float Height = 15.4f;
    private const int Bays = 12;
    private const float GalleryX = 10.4f;
    private const float SouthBridgeZ = -38f;
    private const float MiddleBridgeZ = 4f;
    private const float PostX = 6f;

    private static readonly Color Plaster = Color.Hex(0xE2D8BC);
    private static readonly Color Casing = Color.Hex(0x3FA58C);

    public override LightingLook Day => Lamps with { FogColor = Color.Hex(0xD8D4B4) };

    protected override void Compose(Plot world)
    {
        Shell(world);
        var turbines = world.At(0f, -7f).Site("turbine");
        var control = world.At(0f, 35f).Site("control");
        // The dock is turned about, so its +z points south. Its shutter at local z = 14.5 stands
        // at world z = -44.5, just inside the end wall, and its +x is the world's -x.
        var dock = world.At(0f, -30f, 180f).Site("dock");
        Turbines(turbines);
        ControlFloor(control);
        Dock(dock);

        // The bridges stop 1.2 short of the centre line of each gallery: 2 * 10.4 - 2.4 = 18.4, or
        // 9.2 to either side.
        var span = 2f * GalleryX - 2.4f;
        // These are the x positions of the three vantages that Overlook sets, so the array and
        // Overlook must keep using the same PostX.
        float[] posts = [-PostX, 0f, PostX];
        var south = world.At(0f, SouthBridgeZ).Catwalk(span, NukeLook.WalkwayHeight, 3.2f, 0, back: posts);
        var middle = world.At(0f, MiddleBridgeZ).Catwalk(span, NukeLook.WalkwayHeight, 4.4f, 0, [-3f, 3f], posts);
        Overlook(south, turbines);
        Overlook(middle.Offset(0f, 0f, 0.6f), control);
        // Seen by someone facing south to the dock, left is +x, so the signs are the reverse of
        // those in Overlook, which is used for views to the north. The offsets of 3 and -3 match
        // the front list given to the middle bridge.
        middle.Site("dock").Offset(3f, 0f, -0.6f).Vantage("left", dock).CasePost();
        middle.Site("dock").Offset(-3f, 0f, -0.6f).Vantage("right", dock).ValvePost();
        // The middle bridge is in view from the south one, so its stands belong to the turbine
        // site. The bridge is 4.4 wide, and the stripes at -2.23 lie just off its front edge at
        // -2.2.
        middle.Site("turbine").Stand("bridge", 0.6f, -1.2f).Stand("bridge_left", -5.6f, -1.2f).Stand("bridge_right", 5.8f, -1.2f)
            .Beacon(-8f, 0.95f, -2.1f).Beacon(8f, 0.95f, -2.1f).Draw(m => m.Stripes(new(0f, -0.3f, -2.23f), span, 0.55f));
        // The half turn makes the stands face north, towards the middle bridge, from which the
        // dock is watched. It also flips the offsets, so local x = 3 is world x = -3.
        south.Site("dock").Offset(0f, 0f, 0f, 180f).Stand("bridge", 3f, -0.6f).Stand("bridge_left", -3f, -0.6f);

        var length = 2f * HalfLength - 1f;
        // A yaw of 90 points local x along world -z, so the bridge positions change sign: the
        // bridge at z = 4 meets this gallery at local x = -4. The bridges join the left gallery at
        // its back and the right one at its front, hence the different parameter names.
        world.At(-GalleryX, 0f, 90f).Catwalk(length, NukeLook.WalkwayHeight, legs: 13, back: [-MiddleBridgeZ, -SouthBridgeZ]);
        world.At(GalleryX, 0f, 90f).Catwalk(length, NukeLook.WalkwayHeight, legs: 13, front: [-MiddleBridgeZ, -SouthBridgeZ]);
        var gallery = world.AtHeight(NukeLook.WalkwayHeight);
        // These stands use world x and z at walkway height. They are 0.5 inwards from the centre
        // line of the gallery, at x = -9.9 and 9.9.
        gallery.Site("turbine").Stand("gallery_left", 0.5f - GalleryX, -3f).Stand("gallery_right", GalleryX - 0.5f, -1f);
        gallery.Site("control").Stand("gallery_left", 0.5f - GalleryX, 36f).Stand("gallery_right", GalleryX - 0.5f, 34f);
        // The route goes from the middle of the south bridge to the right gallery, along it, and
        // back to the middle of the other bridge. ToWorld keeps the points at deck height, and
        // GalleryX reaches past the bridge ends to the gallery's centre line.
        world.Route("gallery", RouteKind.Walk,
            [south.Position, south.ToWorld(Vector3.Right * GalleryX), middle.ToWorld(Vector3.Right * GalleryX), middle.Position]);
        // The aisle stays on x = 0, between the two turbines, and stops at z = 38, in the gateway
        // of the control floor.
        world.Walk("aisle", [(0f, -32f), (0f, -20f), (0f, -7f), (0f, 10f), (0f, 24f), (0f, 38f)]);
    }

    private static void Overlook(Plot bridge, Plot site)
    {
        // The plot takes over the name of the site it looks at, so the vantages are filed under
        // that site and "left" can be used again for another one.
        var named = bridge.Site(site.SiteName);
        named.Offset(-PostX, 0f, 0f).Vantage("left", site).CasePost();
        named.Vantage("middle", site).ValvePost();
        named.Offset(PostX, 0f, 0f).Vantage("right", site).BarrierPost();
    }

    private static void Shell(Plot world)
    {
        world.Slabs(Color.Hex(0xB4B6A8), 8, 30).Paving(Color.Hex(0x86B0A0), 3.4f, 2f * HalfLength, 2);
        world.Offset(0f, 10.6f, 14f).CraneBridge(2f * HalfWidth, -4f, 1.2f);
        // Everything in the loop is built for one side and one end, then again turned by 180
        // degrees, which gives the opposite side and end.
        foreach (var yaw in (ReadOnlySpan<float>)[0f, 180f])
        {
            var half = world.At(0f, 0f, yaw);
            half.At(1.8f, 0f).Paving(NukeLook.Hazard, 0.16f, 2f * HalfLength, 3);
            Wall(half.At(HalfWidth, 0f, 90f), 2f * HalfLength, Height, Bays, Plaster, NukeLook.Teal, Window);
            Wall(half.At(0f, HalfLength), 2f * HalfWidth, Height, 3, Plaster, NukeLook.Teal, Window);
            half.Draw(m =>
            {
                m.Beam(NukeLook.Girder, new(HalfWidth - 0.6f, 10.3f, -HalfLength), new(HalfWidth - 0.6f, 10.3f, HalfLength), 0.6f);
                // The turn lays the arch along the wall. It lasts to the end of the lambda, so
                // anything added below would be turned as well.
                using var alongWall = m.At(Vector3.Right * (HalfWidth - 0.7f), yaw: 90f);
                m.Arch(NukeLook.Orange, 2f * HalfLength - 3f, 3.4f, 0.25f);
            }, Prominence.Backdrop);
        }

        world.Draw(m => m.Box(NukeLook.Grating, Vector3.Up * Height, new(2f * HalfWidth + 2f, 0.3f, 2f * HalfLength + 2f)),
            Prominence.Backdrop);
        for (var i = 1; i < Bays; i++)
        {
            // The trusses stand on the joints between the wall bays, 90 / 12 = 7.5 apart, from z =
            // -37.5 to 37.5. The loop leaves out both end walls.
            world.At(0f, 2f * HalfLength * i / Bays - HalfLength).Draw(Truss, Prominence.Backdrop);
        }
    }

    /// <summary>
    /// Wall calls this once for each bay, with x = 0 in the middle of the bay and the room towards
    /// -z.
    /// </summary>
    private static void Window(MeshBuilder m)
    {
        m.Light(NukeLook.Girder, new(0f, 11f, -0.03f), 5.2f, 5.2f, 0f);
        for (var i = 0; i < 12; i++)
        {
            // The index gives four columns (i % 4) and three rows (i / 4, a whole-number
            // division), at heights 9.35, 11 and 12.65. At z = -0.06 the panes lie in front of
            // their dark frame at -0.03.
            m.Light(NukeLook.Daylight.Shaded(m.Random.Range(0.86f, 1f)), new(1.25f * (i % 4 - 1.5f), 9.35f + 1.65f * (i / 4), -0.06f),
                1.12f, 1.5f);
        }
    }

    private static void Truss(MeshBuilder m) => m.Mirror(() =>
    {
        const float Chord = Height - 1.9f;
        m.Beam(NukeLook.Girder, new(0f, Chord, 0f), new(HalfWidth, Chord, 0f), 0.26f, caps: false);
        // Seven points from x = 0 to 12 switch between roof and chord, which makes the zigzag of
        // one half. Mirror adds the other.
        m.Pipe(NukeLook.Girder, [.. Enumerable.Range(0, 7).Select(i => new Vector3(2f * i, i % 2 == 0 ? Height : Chord, 0f))], 0.11f, 4,
            false);
        m.Cone(NukeLook.Slate, new(5f, Chord - 0.9f, 0f), new(5f, Chord, 0f), 0.7f);
        // The glow starts after the lampshade is drawn, so just the bulb is lit.
        using var glow = m.Glowing();
        m.Sphere(Color.Hex(0xFFF0B8), new(5f, Chord - 0.95f, 0f), 0.38f, 6, 3);
    });

    private static void Turbines(Plot site)
    {
        Turbine(site.At(-5.6f, 3f)).Stand("casing_left");
        Turbine(site.At(5.6f, 3f)).Stand("casing_right");
        // The pipe is 11.2 = 2 * 5.6 wide, so its feet stand in line with the two shafts. The
        // smoke rises at the left foot.
        site.At(0f, 10f).Draw(m => m.Arch(NukeLook.Silver, 11.2f, 4.2f, 0.45f)).At(-5.6f, 0f).Smoke(3f, 0.7f);
        site.At(-3.8f, -8f, 4f).Pump(NukeLook.Orange).LowCover("pump");
        site.At(3.6f, -6.8f, -4f).Desk().LowCover("desk");
        site.At(-1.4f, -1.6f).Crates(NukeLook.Silver).LowCover("crates");
        site.At(2f, 5.4f).Cabinets(NukeLook.White).WallCover("cabinets", -1.2f);
        site.At(7.4f, -9f).WasteDrums().At(-15f, -1f).Drum(NukeLook.Blue).At(0.7f, 0.3f).Drum(NukeLook.Blue);
        site.At(0f, -11f).Hatching(17f, 0.4f);
        site.Spot("aisle", 0.8f, -3.6f).Spot("aisle_far", -1.2f, 7f).Spot("front", -0.4f, -9f).Spot("front_left", -6.4f, -5.6f)
            .Spot("front_right", 6.2f, -5.4f).Anchor("sky", 2.5f, 7.5f, -3f).Anchor("sky_left", -3f, 6.5f, -6f);
    }

    /// <summary>A generator and two turbine stages on one shaft along z. Returns the service platform on top.</summary>
    private static Plot Turbine(Plot plot) => plot.Solid(Vector3.Forward, new(4f, 2.9f, 10f)).Draw(m =>
    {
        m.Block(NukeLook.Concrete, Vector3.Zero, new(4.6f, 0.45f, 13f));
        m.Stripes(new(0f, 0.23f, -6.52f), 4.6f, 0.4f);
        // The rings run along the shaft from front to back. Two rings at the same z with different
        // radii make a flat step, as at -5.6, where the radius jumps from 0.35 to 0.8.
        m.Loft(NukeLook.Silver,
        [
            Girth(-6.2f, 0.35f), Girth(-5.6f, 0.35f, NukeLook.Hazard), Girth(-5.6f, 0.8f), Girth(-4.6f, 0.9f, NukeLook.White),
            Girth(-4.6f, 1.2f), Girth(-4f, 1.75f, Casing), Girth(-1f, 1.75f, NukeLook.Silver), Girth(-0.8f, 1f), Girth(0f, 1f, Casing),
            Girth(0.8f, 1.9f), Girth(5.4f, 2.1f), Girth(6.2f, 1f),
        ], 16);
        // The collars stand 0.1 or a little more above the casing, or they would vanish inside it.
        // Near the platform they reach 1.3 + 1.85 = 3.15, which stays below its height of 3.3.
        foreach (var (z, radius) in (ReadOnlySpan<(float, float)>)[(-3.8f, 1.85f), (-1.3f, 1.85f), (1f, 2.03f), (3f, 2.12f), (5.1f, 2.2f)])
        {
            m.Loft(Casing.Shaded(0.75f), [Girth(z, radius), Girth(z + 0.22f, radius)], 16);
        }

        static Ring Girth(float z, float radius, Color? color = null) => new(new Vector3(0f, 1.3f, z), radius) { Color = color };
    }).Solid(Vector3.Back * 5.2f, new(1.8f, 2f, 2.4f)).Offset(0f, 0f, -2.4f).Catwalk(3f, 3.3f, legs: 0);

    private static void ControlFloor(Plot site)
    {
        var balcony = site.At(0f, 6.2f).Catwalk(18.4f, NukeLook.WalkwayHeight, 3f, 4).Stand("balcony", 0.6f, -0.4f)
            .Stand("balcony_right", 6f, -0.4f);
        balcony.Offset(-4f, 0f, -0.9f).Desk().LowCover("balcony_desk");
        // The room is 2 deep and centred 2.6 behind the middle of the balcony, so its front at 1.6
        // just clears the balcony's back edge at 1.5. The beacons at 3.3 sit on its roof.
        ControlRoom(balcony.Offset(0f, 0f, 2.6f).Beacon(-6.6f, 3.3f, -1f).Beacon(6.6f, 3.3f, -1f), 14f, Paints.Lamplight);
        // The walls are centred on -7 and 7 and are 9.8 long, which leaves a gateway from -2.1 to
        // 2.1, as wide as the hatching in front of it.
        site.At(-7f, 3f).Wall(9.8f, 2.8f, Plaster).At(14f, 0f).Wall(9.8f, 2.8f, Plaster);
        site.At(0f, 1.8f).Hatching(4.2f, 0.7f).Draw(m => m.Mirror(() => m.Trefoil(new(3.6f, 1.7f, 0.8f), 0.7f)));
        site.At(-3.6f, -7.4f, 5f).Desk().LowCover("desk_left");
        site.At(3.8f, -6f, -5f).Desk().LowCover("desk_right");
        site.At(-5.4f, -1.6f).Cabinets(NukeLook.Blue).WallCover("cabinets_left", 1.2f);
        site.At(6.4f, -1f).Cabinets(NukeLook.Blue).WallCover("cabinets_right", -1.2f);
        site.At(-7.8f, -1.6f).Cabinets(NukeLook.White).At(15.4f, -7f).Pump(NukeLook.Teal).At(-15f, -1f).Crates(NukeLook.Silver);
        site.Spot("gateway", 0f, 3f).Spot("inside", 0f, 6.6f).Spot("floor", 0.6f, -3f).Spot("floor_left", -2.6f, -2.4f)
            .Spot("floor_right", 3f, 0f).Spot("front", -0.4f, -9f).Anchor("sky", -2f, 7f, -4f).Anchor("sky_right", 4f, 6.4f, -6f);
    }

    private static void Dock(Plot site)
    {
        site.At(0f, 14.5f).Draw(m =>
        {
            for (var i = 0; i < 9; i++)
            {
                // Slats 0.47 high at steps of 0.5 leave thin dark joints, and the top one ends at
                // 4.47, just under the stripes.
                m.Block(NukeLook.Orange.Shaded(i % 2 == 0 ? 1f : 0.9f), Vector3.Up * (0.5f * i), new(7f, 0.47f, 0.3f));
            }

            m.Stripes(new(0f, 4.8f, -0.2f), 7.6f, 0.6f);
            m.Trefoil(new(0f, 7.2f, -0.1f), 1.2f);
        });
        // The last argument cancels the container's own turn of 80 degrees, so the stand faces the
        // same way as the site.
        site.At(-5.6f, 4f, 80f).Container(NukeLook.Blue).Stand("container", 1.6f, 0f, -80f);
        site.At(6f, 6f, -70f).Lorry(NukeLook.Hazard).WasteDrums();
        site.At(3f, 0f).CrateStack().WallCover("stack", -1.15f);
        site.At(-2.8f, -3f).Crates().LowCover("crates");
        site.At(3.4f, -5f).WasteDrums().LowCover("drums");
        site.Spot("door", 0f, 11f).Spot("floor", -0.8f, 3f).Spot("front", 0.4f, -3.4f).Spot("back", -2f, 7f).Anchor("sky", 0f, 7f, -2f);
    }
}
