/*
 * Draws five tall structures, each by one independent method that takes the plot it stands on.
 * ClockTower is sized for a roof, and the others rise from their plot's level and are drawn as
 * Backdrop. Only ClockTower and Gasholder also put something solid in the layout. Within a
 * drawing, what follows a Glowing call is lit until that scope ends, so the order of the parts
 * matters.
 */
namespace Longshot.Content.Scenes.City;

/// <summary>What rises behind each site and tells it from the others.</summary>
internal static class Landmarks
{
    public static void ClockTower(Plot roof) => roof.Offset(0f, 0f, -2f).Block(CityLook.Sandstone, Vector3.Zero, new(3.6f, 3.4f, 3.6f))
        .Draw(m =>
    {
        m.Box(Paints.Chalk, Vector3.Up * 3.4f, new(4.1f, 0.3f, 4.1f));
        m.Dome(CityLook.Copper, Vector3.Up * 3.5f, new(1.8f, 1.7f, 1.8f), 10);
        m.Cone(CityLook.Gold, Vector3.Up * 5.1f, Vector3.Up * 6.6f, 0.2f, 5);
        m.Around(4, _ =>
        {
            using var face = m.At(new(0f, 1.85f, 1.8f));
            m.Tube(CityLook.Navy, Vector3.Zero, Vector3.Forward * 0.06f, 1.25f, sides: 16);
            // One bent pipe makes both hands, with the bend at the centre. It comes before the
            // glow, so the hands stay dark, and it lies 0.04 in front of the lit dial.
            m.Pipe(Paints.Iron, [new(0.5f, -0.3f, 0.14f), new(0f, 0f, 0.14f), new(-0.15f, 0.9f, 0.14f)], 0.07f, 4);
            using var glow = m.Glowing(0.9f);
            m.Tube(Color.Hex(0xFFF0C4), Vector3.Zero, Vector3.Forward * 0.1f, 1.08f, sides: 16);
        });
    });

    public static void TelevisionTower(Plot plot) => plot.Draw(m =>
    {
        m.Lathe(Paints.Chalk, [(4f, 0f), (1.6f, 18f), (1.2f, 36f), (5f, 39f), (5f, 42f), (1f, 44f), (0.2f, 62f)], 10);
        using var glow = m.Glowing();
        // The band's radius of 5.15 lets it stand just clear of the pod, whose radius is 5 between
        // heights 39 and 42.
        m.Cylinder(CityLook.NeonBlue, Vector3.Up * 39.8f, 5.15f, 1.3f, 10);
    }, Prominence.Backdrop);

    public static void BigWheel(Plot plot) => plot.Draw(m =>
    {
        const int Cabins = 16;
        const float Radius = 13f;
        var hub = Vector3.Up * 22f;
        m.Mirror(() => m.Beam(Paints.Chalk, Vector3.Right * 8f, hub, 0.8f));
        for (var i = 0; i < Cabins; i++)
        {
            m.Beam(Paints.Chalk, hub, Rim(i), 0.22f, caps: false);
            // The scope ends with each pass, so the next spoke is drawn unlit.
            using var glow = m.Glowing(0.9f);
            // Rim(16) comes back to Rim(0), so the last chord closes the ring.
            m.Beam(CityLook.NeonPink, Rim(i), Rim(i + 1), 0.45f, caps: false);
            m.Box(i % 2 == 0 ? CityLook.Gold : CityLook.NeonBlue, Rim(i) + new Vector3(0f, -1f, -0.6f), new(1.6f), 0.3f);
        }

        Vector3 Rim(int i) => hub + Quaternion.Euler(0f, 0f, 360f * i / Cabins) * Vector3.Up * Radius;
    }, Prominence.Backdrop);

    public static void RiverBridge(Plot plot) => plot.Draw(m => m.Mirror(() =>
    {
        var head = new Vector3(19f, 34f, 0f);
        m.Taper(Paints.Chalk, Vector3.Right * head.X, new(3f, head.Y + 2f, 3f), new(1.2f));
        // This half of the deck runs from x = 0 to 70 and meets its mirror image in the middle.
        m.Box(CityLook.Concrete, new(35f, 11f, 0f), new(70f, 1.4f, 8f));
        using var glow = m.Glowing(0.8f);
        for (var i = -4; i <= 4; i++)
        {
            // The further out a cable lands, the higher it is tied: i = 0 starts at 26 and i = ±4
            // at the head's 34. The feet run from x = 0.6 to 37.4.
            m.Beam(CityLook.Gold, head + Vector3.Down * (8f - 2f * Math.Abs(i)), new(head.X + 4.6f * i, 11f, 0f), 0.22f, caps: false);
        }
    }), Prominence.Backdrop);

    public static void Gasholder(Plot plot) => plot.Solid(Vector3.Zero, new(16f, 12f, 16f)).Draw(m =>
    {
        const int Posts = 12;
        m.Lathe(Color.Hex(0x7F93AC), [(9f, 0f), (9f, 7f), (8.6f, 7f), (8.6f, 13f), (5f, 14.2f), (0f, 14.6f)], 18);
        m.Around(Posts, _ =>
        {
            // 9.7 × tan 15° is 2.6, so one bay's right edge is the next bay's left post, and
            // drawing left posts alone is enough. Changing Posts means working out this half width
            // again.
            var (left, right) = (new Vector3(-2.6f, 0f, 9.7f), new Vector3(2.6f, 0f, 9.7f));
            m.Block(CityLook.Navy, left, new(0.45f, 19f, 0.45f));
            for (var y = 6f; y < 19f; y += 6f)
            {
                m.Pipe(CityLook.Navy, [left + Vector3.Up * y, right + Vector3.Up * y, left + Vector3.Up * (y - 6f)], 0.15f, 3, false);
            }
        });
    }, Prominence.Backdrop);
}
