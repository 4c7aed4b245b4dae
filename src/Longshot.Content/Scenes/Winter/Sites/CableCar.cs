/*
 * Builds the cable car site: a hill with a house at the far end, the terrace, the cover and stands
 * near the front, and the named spots and patrol walk. Build places all of this on the site plot
 * and calls Line for the pylons, wheel, cables and hanging cabins. Wheel and Summit are the two
 * ends of the line in site coordinates, and everything on the line is interpolated between them,
 * so moving either end moves the whole run. Cabin draws both the hanging cars and the one parked
 * on the ground.
 */
namespace Longshot.Content.Scenes.Winter;

/// <summary>The valley station of a cable car, on a stone terrace, and its line up to a summit.</summary>
internal static class CableCar
{
    private const float TerraceHeight = 2.8f;
    private const float SummitHeight = 24f;
    /// <summary>
    /// Sizes the wheel and the pylons' crossbars. The cables run at 1.2 times this, 2.16 from the
    /// middle, just inside the crossbar's half width of 2.2.
    /// </summary>
    private const float HalfLine = 1.8f;

    private static readonly Vector3 Wheel = new(3f, 8.2f, 9f);
    /// <summary>
    /// Five above the summit mound's height. Build centres that mound 4 further on in z, so the
    /// cables end over its near side.
    /// </summary>
    private static readonly Vector3 Summit = new(12f, SummitHeight + 5f, 66f);

    public static void Build(Plot site)
    {
        site.At(Summit.X, Summit.Z + 4f).Mound(7f, SummitHeight, 30f)
            .SnowyHouse(WinterLook.Chalet with { Wall = WinterLook.Barn }, 8f, 7f, 2);
        site.At(0f, -3f).Yard(WinterLook.Trodden, 26f, 18f);
        site.Trail(WinterLook.Footpath, [(2f, -16f), (0f, -8f), (1f, -2f), (0f, 3f)]);
        // Kept in a variable so that the crates are placed relative to the plot that the terrace
        // chain returns and move with it.
        var terrace = site.At(3f, 8f).Building(WinterLook.Bunker with
        {
            Wall = Paints.Stone,
            Siding = Siding.Masonry,
            StoreyHeight = TerraceHeight,
        }, 12f, 8f).Stand("terrace", 0.2f, -2.8f).Stand("terrace_right", 4.2f, -2.8f);
        terrace.Offset(-3.6f, 0f, -3f).Crates().LowCover("terrace_crates");
        site.At(-7.5f, 8.5f).SnowyHouse(WinterLook.Chalet with { Wall = Paints.Teal, Trim = Paints.Chalk }, 7f, 7f, 2);
        site.At(-7.5f, 4f).Deck(7f, 2f, 3f).Stand("balcony", 1.4f).Stand("balcony_left", -1.8f);
        Line(site);

        site.At(-4.2f, -6.6f, 6f).BlockWall(Paints.Stone).LowCover("wall_left");
        site.At(4.4f, -5.6f, -6f).BlockWall(Paints.Stone).LowCover("wall_right");
        site.At(-6.6f, -1.8f).Crates().LowCover("crates");
        site.At(7.8f, -1.4f).CrateStack().WallCover("stack", -1.15f);
        site.At(-10f, -6f, 62f).LogPile(3f, 2).LowCover("logs", z: 1.3f);
        // Cabin only draws, so this parked car needs its own Solid, of the same 2.2 size as its
        // body.
        site.At(11f, -6f, 30f).Draw(m => Cabin(m, Vector3.Zero, WinterLook.Navy)).Solid(Vector3.Zero, new(2.2f, 2.2f, 2.2f));
        site.At(7f, -10f).Lamp().At(1.5f, 0f).Sign(WinterLook.Navy);
        site.At(-2.2f, 3.6f).Draw(m =>
        {
            for (var i = 0; i < 6; i++)
            {
                // Integer division colours the beams in pairs: 0 and 1 teal, 2 and 3 ochre, 4 and
                // 5 teal.
                m.Beam(i / 2 == 1 ? WinterLook.Ochre : Paints.Teal, new(i * 0.2f, 0f, -0.3f), new(i * 0.2f, 1.9f, 0.25f), 0.11f, 0.04f);
            }
        });
        site.Fence([(-15f, -3f), (-14f, -11f), (-6f, -12f)]);
        site.Spot("yard", 0.5f, -2.5f).Spot("yard_left", -2.8f, -1.5f).Spot("yard_right", 3.6f, -1f).Spot("front", 0f, -9f)
            .Spot("front_left", -6.5f, -9.5f).Spot("door", 2f, 2.4f)
            .Walk("patrol", [(-2.6f, -3.5f), (2.5f, -3.5f), (2.5f, 1.5f), (-2.6f, 1.5f)], closed: true);
    }

    private static void Line(Plot site)
    {
        foreach (var share in (ReadOnlySpan<float>)[0f, 0.42f, 0.8f])
        {
            var head = Vector3.Lerp(Wheel, Summit, share);
            var foot = site.At(head.X, head.Z).KeepClear(12f, 30f, 4f);
            // Takes the ground height off the line's height, so each pylon reaches the line
            // whatever the slope. At share 0.42 the line is at about 16.9; over ground at 5 the
            // trestle is 11.9 tall.
            var height = head.Y - foot.Position.Y;
            foot.Draw(m =>
            {
                m.Trestle(WinterLook.Navy, 1.2f, 0.45f, height, 4, 0.2f);
                m.Box(WinterLook.Navy, Vector3.Up * height, new(2f * HalfLine + 0.8f, 0.35f, 0.5f));
            });
        }

        site.Draw(m =>
        {
            m.GroundShade = null;
            m.Cylinder(WinterLook.Ochre, Wheel + Vector3.Up * 0.2f, HalfLine + 0.1f, 0.35f, 14);
            // The first number picks the cable, right or left, and the second how far along the
            // line the cabin hangs.
            foreach (var (side, share) in (ReadOnlySpan<(float, float)>)[(1f, 0.05f), (-1f, 0.24f), (1f, 0.56f)])
            {
                var hanger = Vector3.Lerp(Wheel, Summit, share) + Vector3.Right * (side * HalfLine * 1.2f);
                m.Beam(Paints.Iron, hanger, hanger + Vector3.Down * 1.4f, 0.14f);
                // A cabin is 2.2 tall, so a floor 3.6 below the cable puts its roof 1.4 below,
                // right where the hanger beam ends.
                Cabin(m, hanger + Vector3.Down * 3.6f, WinterLook.Ochre);
            }

            // Must use the same 1.2 factor as the hangers above, or the cabins would hang beside
            // the cables.
            foreach (var side in (ReadOnlySpan<float>)[-HalfLine * 1.2f, HalfLine * 1.2f])
            {
                m.Tube(Paints.Iron, Wheel + Vector3.Right * side, Summit + Vector3.Right * side, 0.06f, sides: 4);
            }
        });
    }

    private static void Cabin(MeshBuilder m, Vector3 floor, Color color)
    {
        m.Box(color, floor + Vector3.Up * 1.1f, new(2.2f), 0.25f);
        // The two panes cross at right angles and are 0.04 longer than the body, so each shows
        // 0.02 proud on two opposite faces.
        m.Box(Paints.Glass, floor + Vector3.Up * 1.4f, new(2.24f, 0.75f, 1.5f));
        m.Box(Paints.Glass, floor + Vector3.Up * 1.4f, new(1.5f, 0.75f, 2.24f));
        m.Box(WinterLook.Snow, floor + Vector3.Up * 2.25f, new(1.9f, 0.2f, 1.9f), 0.08f);
    }
}
