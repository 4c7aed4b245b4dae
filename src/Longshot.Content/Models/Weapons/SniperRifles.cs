/*
 * Holds the designs of the sniper rifles, each a drawing function with points for the muzzle, the
 * left hand and the optics. A drawing layers stock, receiver, magazine, scope and barrel as
 * overlapping solids. Where a rifle supports a fade, its body pieces ask BodyAt for hand-picked
 * shares from 0 at the butt to 1 at the front; a palette without a fade gets one colour from the
 * same calls. The fixing points are plain numbers that depend on the drawn parts, so moving a
 * barrel or a scope means updating them too.
 */
namespace Longshot.Content.Models;

internal static class SniperRifles
{
    /// <summary>A slab-sided heavy rifle with an arrow-head muzzle brake.</summary>
    public static GunDesign Heavy { get; } = new((mesh, finish) =>
    {
        mesh.Profile(finish.BodyAt(0f), [(-25f, 12f), (-8f, 12f), (-8f, 5f), (-15f, 4.5f), (-20f, -2.5f), (-25f, -3f)], 4.6f, bevel: 0.8f);
        mesh.Bar(Finish.Rubber, -3.6f, 12.4f, -27.5f, -25f, 5f, chamfer: 0.8f);
        mesh.Bar(Finish.Rubber, 11.5f, 13.6f, -22f, -10f, 4.2f, chamfer: 0.8f);
        for (var i = 0; i < 5; i++)
        {
            // Five sections of 11.6 run without a gap from -8 to 50, where the barrel begins.
            // Splitting the tube lets the fade advance in steps, with shares of 0.15, 0.36, 0.57,
            // 0.78 and 0.99.
            mesh.Round(finish.BodyAt(0.15f + 0.21f * i), 9.6f, -8f + 11.6f * i, 3.6f + 11.6f * i, 3.3f);
        }

        mesh.Profile(finish.Metal, [(-8f, 7f), (38f, 7f), (34f, 4.6f), (22f, 4.4f), (21f, 1.6f), (9f, 2.6f), (8.5f, 4.6f), (-8f, 4.6f)],
            5f, bevel: 0.5f);
        mesh.Ribs(Finish.Bore, 8.9f, 10.4f, 27f, 47f, 6.7f, 5);
        mesh.Bar(finish.Accent, 9f, 10.2f, -4f, 9f, 6.7f);
        mesh.Bar(Finish.Bore, 8.6f, 10.8f, 12f, 22f, 6.7f);
        mesh.Grip(Finish.Rubber);
        mesh.Trigger(finish);
        // The magazine's top at 3 is hidden in the metal housing above. It hangs 10 down to -7,
        // and the sweep grows with the square of the depth, so it is 0.36 forward at 60 percent
        // and 1 forward at the floor.
        mesh.Magazine(finish.Shadow, finish.Accent, 3f, 15f, 10f, 10f, 1f);
        mesh.Rail(finish, 12.6f, -4f, 30f);
        // The rail's teeth end at 12.6 + 1.1 = 13.7, so a seat of 13.6 sinks the scope's rings
        // slightly into them.
        mesh.Scope(finish, 13.6f, 9f, 33f, 3.2f);
        mesh.Round(finish.Metal, 9.6f, 50f, 79f, 1.6f, 1.35f);
        mesh.Round(finish.Accent, 9.6f, 50f, 52f, 2.4f);
        // The brake is outlined from above, in (x, z) pairs, and stretched between two heights,
        // 7.6 and 11.6, whose middle is the barrel's 9.6.
        mesh.Prism(finish.BodyAt(1f), [(-1.8f, 77f), (-4.2f, 79f), (-2.2f, 88f), (2.2f, 88f), (4.2f, 79f), (1.8f, 77f)], 7.6f, 11.6f,
            bevel: 0.5f);
        mesh.Bar(Finish.Bore, 8.5f, 10.7f, 80f, 82f, 8f);
        // The brake narrows towards the front: its half-width is about 3.98 at 80 but 3.2 at 83.5.
        // This slot is therefore 6.4 wide where the one behind it is 8.
        mesh.Bar(Finish.Bore, 8.5f, 10.7f, 83.5f, 85.5f, 6.4f);
        mesh.Muzzle(9.6f, 88f, 1f);
        mesh.Bipod(finish, 5.6f, 44f);
        // Sight sits on top of the scope's turret: seat 13.6 + bell 3.2 + 0.9 puts the scope's
        // axis at 17.7, and the turret adds 3.3 to make 21. Its z is the scope's middle. The other
        // rifles follow the same sum, so a new seat or bell needs a new Sight.
        mesh.Pin(Finish.Steel, 5.8f, 0f, 5.4f);
    }, Muzzle: new(0f, 9.6f, 88f), LeftHand: new(0f, 3f, 28f), Sight: new(0f, 21f, 9f));

    /// <summary>A bolt rifle in a thumbhole stock.</summary>
    public static GunDesign Thumbhole { get; } = new((mesh, finish) =>
    {
        mesh.Profile(finish.BodyAt(0f), [(-25f, 8.5f), (-9f, 8.5f), (-9f, -5.4f), (-15f, -5f), (-17f, -2f), (-20f, -2f), (-21f, -5.5f),
            (-25f, -5.5f)], 4.4f, bevel: 0.9f);
        // This bar closes the thumbhole from below. The hole is simply the space left between the
        // butt's front edge at -9, the back of the grip, the fore-stock above and this bar, so
        // widening any of them shrinks it.
        mesh.Bar(finish.BodyAt(0.1f), -5.6f, -2.4f, -10f, 0f, 3.6f, chamfer: 0.7f);
        mesh.Grip(finish.BodyAt(0.2f));
        mesh.Profile(finish.BodyAt(0.4f), [(-10f, 8.5f), (20f, 8.5f), (20f, 1.8f), (9f, 1.6f), (8.4f, 4.4f), (-10f, 3.6f)], 5f,
            bevel: 0.8f);
        // It starts at 19, 1 cm inside the previous piece, so the change from share 0.4 to 1 shows
        // no gap.
        mesh.Profile(finish.BodyAt(1f), [(19f, 8.5f), (44f, 8.5f), (45f, 6.5f), (42f, 3.6f), (19f, 1.8f)], 5f, bevel: 0.8f);
        mesh.Bar(Finish.Rubber, -6f, 9f, -27.5f, -25f, 4.8f, chamfer: 0.8f);
        mesh.Bar(Finish.Rubber, 8.3f, 11f, -22f, -11f, 4f, chamfer: 0.9f);
        mesh.Round(finish.Metal, 9.4f, -4f, 22f, 2.1f);
        mesh.Round(Finish.Steel, 9.4f, -7.5f, -4f, 1.3f);
        mesh.BoltHandle(finish, 9.6f, -1f);
        mesh.Trigger(finish);
        mesh.Magazine(finish.Shadow, Finish.Rubber, 2f, 14f, 5f, 8f, 0f);
        mesh.Bar(finish.Accent, 5.6f, 6.6f, 22f, 40f, 5.2f);
        // At 5.3 wide, the pins pass through the 4.4 butt and the 5 wide fore-stock and show on
        // both sides.
        Array.ForEach([-20f, -12f, 4f, 15f], z => mesh.Pin(finish.Shadow, 6f, z, 5.3f));
        mesh.Rail(finish, 11.3f, -1f, 20f);
        mesh.Scope(finish, 12.2f, 9f, 36f, 3.3f);
        mesh.Round(finish.Metal, 9.4f, 22f, 80f, 1.5f, 1.15f);
        mesh.Round(finish.Shadow, 9.4f, 78f, 86f, 1.9f);
        mesh.Ribs(Finish.Bore, 8.7f, 10.1f, 79.5f, 85f, 3.9f, 3);
        mesh.Muzzle(9.4f, 86f, 0.9f);
        mesh.Bipod(finish, 3.6f, 39f);
    }, Muzzle: new(0f, 9.4f, 86f), LeftHand: new(0f, 1.5f, 27f), Sight: new(0f, 19.7f, 9f));

    /// <summary>A light rifle on a skeleton chassis.</summary>
    public static GunDesign Scout { get; } = new((mesh, finish) =>
    {
        mesh.Round(finish.Metal, 7f, -24f, -5f, 1.1f);
        // The strut rises from the foot of the butt plate to just under the tube, which leaves an
        // open triangle instead of a solid stock.
        mesh.Beam(finish.BodyAt(0f), new Vector3(0f, -2.5f, -24f), new Vector3(0f, 5f, -7f), 2.2f, 1.8f);
        mesh.Bar(finish.BodyAt(0f), -4.5f, 9f, -25.5f, -22.5f, 3.4f, chamfer: 0.7f);
        mesh.Bar(Finish.Rubber, -5f, 9.5f, -27f, -25.5f, 3.8f, chamfer: 0.5f);
        mesh.Bar(finish.Accent, 8.4f, 10.8f, -21f, -11f, 3.4f, chamfer: 0.8f);
        mesh.Profile(finish.BodyAt(0.4f), [(-8f, 8f), (19f, 8f), (19f, 3.4f), (17f, 1.6f), (9f, 1.6f), (8.4f, 4.6f), (-6f, 4.4f)], 4.2f,
            bevel: 0.6f);
        mesh.Profile(finish.BodyAt(1f), [(18.5f, 9.6f), (37f, 9.6f), (42f, 6.8f), (39f, 4.8f), (18.5f, 3.4f)], 4f, bevel: 0.7f);
        mesh.Ribs(Finish.Bore, 6.2f, 7.6f, 22f, 37f, 4.15f, 4);
        mesh.Round(finish.Metal, 8.8f, -5f, 19f, 1.9f);
        mesh.BoltHandle(finish, 9f, -1.5f);
        mesh.Grip(Finish.Rubber);
        mesh.Trigger(finish);
        mesh.Magazine(Finish.Rubber, finish.Accent, 2f, 13f, 6f, 6.5f, 0.5f);
        mesh.Rail(finish, 10.5f, -2f, 19f);
        mesh.Scope(finish, 11.4f, 8f, 29f, 2.6f);
        mesh.Round(finish.Metal, 8.8f, 19f, 70f, 1.25f, 0.95f);
        mesh.Round(finish.Accent, 8.8f, 68f, 69.5f, 1.5f);
        // The radius grows from 1.3 to 1.8 towards the front, so the flash hider flares and leaves
        // room for a wider hole of 1.1.
        mesh.Round(finish.Shadow, 8.8f, 69.5f, 76f, 1.3f, 1.8f);
        mesh.Muzzle(8.8f, 76f, 1.1f);
    }, Muzzle: new(0f, 8.8f, 76f), LeftHand: new(0f, 2.6f, 27f), Sight: new(0f, 18.2f, 8f));

    /// <summary>An old service rifle in a full wooden stock.</summary>
    public static GunDesign Veteran { get; } = new((mesh, finish) =>
    {
        // One outline covers butt, wrist and fore-end, so there is no separate Grip call. It uses
        // Body and not BodyAt, so a Fade in the palette has no effect on this rifle.
        mesh.Profile(finish.Body,
            [(-26.5f, 3.5f), (-9f, 3.6f), (-6f, 2.4f), (-2f, 4.4f), (2f, 6.4f), (66f, 6.4f), (66f, 4.2f), (22f, 2.2f), (5f, 1.2f),
                (-4f, -2f), (-26.5f, -8.5f)],
            4.2f, bevel: 1f);
        mesh.Bar(finish.Accent, -8.9f, 3.9f, -27.4f, -26.3f, 4f, chamfer: 0.4f);
        mesh.Bar(Finish.Rubber, -4f, 4.1f, -21f, -12f, 4.6f, chamfer: 0.7f);
        // Spare rounds stand upright, 2 cm apart, on one side only. The sleeve's side is at x 2.3,
        // so rounds centred at 2.6 are partly sunk into it.
        Array.ForEach([-19.5f, -17.5f, -15.5f, -13.5f], z => mesh.Tube(Finish.Brass, new Vector3(2.6f, -3f, z), new Vector3(2.6f, 3f, z),
            0.7f, 0.4f, sides: 5));
        mesh.Round(finish.Body.Shaded(1.12f), 7.2f, 32f, 64f, 1.8f, 1.6f);
        mesh.Round(finish.Metal, 7.2f, 2f, 24f, 1.8f);
        mesh.Round(Finish.Steel, 7.2f, -2.5f, 2f, 1.2f);
        mesh.BoltHandle(finish, 7.6f, 6f);
        mesh.Trigger(finish, top: 1.8f);
        mesh.Profile(finish.Metal, [(8f, 2f), (21f, 2.4f), (18f, -0.6f), (8f, -2.2f)], 2.4f, bevel: 0.3f);
        mesh.Profile(finish.Shadow, [(24f, 8f), (24f, 10.2f), (31f, 9.2f), (31f, 8f)], 1.8f);
        // The lower edge rises with the slope of the fore-end: 2.8 + z / 70 is 3.34 at 38 and 3.66
        // at 60.
        Array.ForEach([38f, 60f], z => mesh.Bar(finish.Accent, 2.8f + z / 70f, 9.3f, z, z + 1.6f, 4.6f, chamfer: 0.9f));
        // There is no rail here; the seat of 8.8 goes straight into the receiver, whose top is at
        // 7.2 + 1.8 = 9.
        mesh.Scope(finish, 8.8f, 10f, 27f, 2.2f);
        mesh.Round(finish.Metal, 7.2f, 24f, 84f, 1.15f, 0.9f);
        mesh.Round(Finish.Steel, 5.2f, 66f, 79f, 0.35f, sides: 5);
        mesh.Bar(finish.Shadow, 8f, 10.6f, 80.5f, 82.3f, 1.2f);
        mesh.Muzzle(7.2f, 84f, 0.55f);
        // The sling's ends, at -6 and 3, lie at the stock's underside for their z, so reshaping
        // the stock can leave them hanging free.
        mesh.Pipe(finish.Body.Shaded(0.55f), [new(0f, -6f, -18f), new(0f, -11f, -2f), new(0f, -10f, 16f), new(0f, 3f, 39f)], 0.5f,
            sides: 4);
    }, Muzzle: new(0f, 7.2f, 84f), LeftHand: new(0f, 1f, 27f), Sight: new(0f, 15.2f, 10f));
}
