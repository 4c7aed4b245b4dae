/*
 * Holds the pistol designs as static values, pairing a drawing function with fixing points.
 * Nothing is drawn when they are created: WeaponModels joins a design to a Finish and runs Draw
 * when the mesh is first needed, so one shape serves several palettes. Draw builds the gun from
 * overlapping solids, and the Profile outlines are (z, y) pairs with the thickness across x. The
 * Muzzle point repeats the barrel's height and end as plain numbers, so a barrel that moves needs
 * both changed.
 */
namespace Longshot.Content.Models;

internal static class Handguns
{
    /// <summary>
    /// Static initialisers run from top to bottom, so this must stay above the designs that read
    /// it; placed below them, it would still hold its default value when they copy it.
    /// </summary>
    private static readonly Vector3 SupportHand = new(-2.5f, -1.5f, 1.5f);

    public static GunDesign Service { get; } = new((mesh, finish) =>
    {
        mesh.Grip(finish.Metal);
        mesh.Profile(Finish.Rubber, [(-1.5f, 1.6f), (1.6f, 1.2f), (0.4f, -4.4f), (-2.9f, -4f)], 3.5f, bevel: 0.3f);
        mesh.Profile(finish.Accent, [(-4.1f, -4.9f), (1.5f, -5.6f), (1.4f, -6.4f), (-4.1f, -5.7f)], 3.4f);
        // The whole trigger hangs from top, so 4.4 instead of the default 5 drops it by 0.6 and
        // ends the guard inside the frame drawn next, which spans 3.8 to 5.6.
        mesh.Trigger(finish, top: 4.4f);
        mesh.Profile(finish.Metal, [(-4.4f, 5.6f), (15f, 5.6f), (15f, 3.8f), (-1f, 3.8f), (-4.4f, 4.8f)], 3f, bevel: 0.3f);
        mesh.Ribs(finish.Shadow, 3.3f, 3.9f, 9.5f, 14.5f, 2.4f, 3);
        mesh.Bar(finish.BodyAt(0f), 5.5f, 8.8f, -3.6f, 7f, 3.1f, chamfer: 0.5f);
        // The two halves of the slide overlap from 6.2 to 7 so that no gap opens between their
        // colours. This one is 0.02 narrower, which keeps their side faces from lying in the same
        // plane there.
        mesh.Bar(finish.BodyAt(1f), 5.5f, 8.8f, 6.2f, 16f, 3.08f, chamfer: 0.5f);
        mesh.Ribs(finish.Body.Shaded(0.55f), 6.1f, 8.2f, -2.6f, 1.4f, 3.2f, 4);
        mesh.Bar(Finish.Steel, 7.6f, 8.9f, 4f, 7.6f, 3.16f, chamfer: 0.3f);
        mesh.Bar(finish.Accent, 6.3f, 6.8f, 8.5f, 14.5f, 3.2f);
        mesh.Bar(finish.Shadow, 8.7f, 9.6f, -2.9f, -1.7f, 2f);
        mesh.Bar(finish.Accent, 8.7f, 9.6f, 14.2f, 15.2f, 0.6f);
        mesh.Pin(Finish.Steel, 4.8f, 3f, 3.3f, 0.35f);
        mesh.Round(Finish.Steel, 7.3f, 15f, 17f, 0.95f);
        // The hole ends 0.06 in front of the barrel's end at 17, so the dark disc is not hidden by
        // the steel, and its radius of 0.6 leaves a rim inside 0.95.
        mesh.Muzzle(7.3f, 17f, 0.6f);
    }, Muzzle: new(0f, 7.3f, 17f), SupportHand);

    /// <summary>An oversized automatic with a wedge of a barrel.</summary>
    public static GunDesign Magnum { get; } = new((mesh, finish) =>
    {
        mesh.Grip(Finish.Rubber);
        mesh.Pin(finish.Accent, -1f, -0.4f, 3.5f, 0.9f);
        mesh.Profile(finish.Metal, [(-4.2f, -4.9f), (1.8f, -5.6f), (1.6f, -6.6f), (-4.2f, -5.9f)], 3.4f);
        mesh.Trigger(finish, top: 4.4f);
        mesh.Profile(finish.Metal, [(-6f, 5.2f), (-3f, 5.8f), (19f, 5.8f), (18f, 4f), (-1f, 3.6f)], 3.3f, bevel: 0.4f);
        mesh.Profile(finish.BodyAt(0f), [(-4.4f, 5.7f), (-3f, 9.8f), (6f, 9.8f), (7.5f, 7.4f), (21f, 7.4f), (20.2f, 5.7f)], 3.7f,
            bevel: 0.4f);
        // The second size keeps the full length of 15.5 but halves the width from 3.6 to 1.8,
        // which makes the wedge.
        mesh.Taper(finish.BodyAt(1f).Shaded(0.88f), new Vector3(0f, 7.3f, 14f), new Vector3(3.6f, 2.7f, 15.5f), new Vector2(1.8f, 15.5f));
        mesh.Ribs(finish.Shadow, 6.4f, 9f, -2.4f, 2.4f, 3.8f, 5);
        mesh.Ribs(finish.Shadow, 9.9f, 10.3f, 8f, 18f, 1.9f, 5);
        mesh.Bar(Finish.Bore, 8.4f, 9f, 18f, 20.6f, 3.1f);
        mesh.Profile(finish.Shadow, [(-3.6f, 7f), (-5.6f, 8.6f), (-5f, 9.3f), (-3.2f, 8.4f)], 0.9f);
        mesh.Bar(finish.Shadow, 9.7f, 10.8f, -2.4f, -1f, 2f);
        mesh.Profile(finish.Accent, [(19f, 10f), (20.8f, 11.1f), (21.2f, 10f)], 0.6f);
        mesh.Pin(finish.Accent, 4.8f, 6f, 3.6f, 0.4f);
        mesh.Muzzle(8.4f, 21.8f, 0.85f);
    }, Muzzle: new(0f, 8.4f, 22f), SupportHand);

    public static GunDesign Revolver { get; } = new((mesh, finish) =>
    {
        mesh.Profile(finish.Body, [(-1.2f, 4.4f), (2.2f, 3.4f), (1f, 0.5f), (0.8f, -5.4f), (-4.4f, -5.6f), (-4.2f, -2f), (-2.8f, 2.2f)],
            3.3f, bevel: 0.9f);
        mesh.Pin(finish.Accent, -0.8f, -1.2f, 3.5f, 0.7f);
        mesh.Trigger(finish, top: 3.6f);
        mesh.Profile(finish.Metal, [(-2.2f, 4f), (-0.6f, 7.4f), (1.6f, 9.8f), (10f, 9.8f), (10f, 4.4f), (8f, 3.2f), (1.5f, 3f)], 2f,
            bevel: 0.3f);
        // The cylinder is 5 across and the frame only 2, so it bulges 1.5 out of each side.
        mesh.Round(finish.Metal.Shaded(0.8f), 6.6f, 3f, 8.4f, 2.5f, sides: 12);
        // Around turns its copies about the current origin, so the origin is first lifted to the
        // cylinder's axis at 6.6. The scope must close before the barrel is drawn, whose heights
        // are measured from the grip again.
        using (mesh.At(new Vector3(0f, 6.6f, 0f)))
        {
            mesh.Around(6, _ =>
            {
                // At 2.1 from the axis with a radius of 0.55, a chamber reaches 2.65 and breaks
                // through the cylinder's 2.5 surface, so it shows from the side as well as at the
                // front.
                mesh.Round(finish.Shadow, 2.1f, 4.6f, 8.45f, 0.55f, sides: 5);
                mesh.Round(Finish.Brass, 1.2f, 2.6f, 3f, 0.6f, x: 1f, sides: 5);
            }, Vector3.Forward);
        }

        mesh.Round(finish.Metal, 8.2f, 10f, 24f, 1.15f);
        mesh.Profile(finish.Metal.Shaded(0.85f), [(10f, 7.6f), (23.6f, 7.6f), (22f, 5.6f), (10f, 5.4f)], 1.7f, bevel: 0.4f);
        mesh.Ribs(finish.Shadow, 9.2f, 9.7f, 10.5f, 23.5f, 0.8f, 5);
        mesh.Bar(finish.Metal, 9.7f, 10.1f, 2f, 24f, 1.1f);
        mesh.Profile(finish.Accent, [(21f, 10f), (23.2f, 11.3f), (23.8f, 10f)], 0.5f);
        mesh.Profile(finish.Shadow, [(-0.4f, 7f), (-1.6f, 8.8f), (-3.2f, 9.2f), (-2.8f, 9.9f), (0.8f, 9f)], 0.9f);
        mesh.Muzzle(8.2f, 24f, 0.7f);
    }, Muzzle: new(0f, 8.2f, 24f), SupportHand);

    /// <summary>An antique with a raked grip, a toggle lock and a bare barrel.</summary>
    public static GunDesign Toggle { get; } = new((mesh, finish) =>
    {
        mesh.Profile(finish.Metal, [(-1f, 4.6f), (4f, 4.2f), (-0.4f, -6f), (-5.4f, -4.6f)], 2.6f, bevel: 0.4f);
        // The panel has a smaller outline than the metal grip but is 3.5 wide against 2.6, so it
        // stands 0.45 proud on each side and leaves a metal edge around it.
        mesh.Profile(finish.Body, [(-0.9f, 3.4f), (2.9f, 3f), (-0.7f, -5f), (-4.5f, -4.1f)], 3.5f, bevel: 0.6f);
        mesh.Pin(finish.Accent, -5.7f, -2.4f, 2.9f, 1f);
        mesh.Pin(finish.Accent, -1f, -0.8f, 3.7f, 0.4f);
        mesh.Trigger(finish, top: 4.4f);
        mesh.Profile(finish.Metal, [(-5.6f, 5f), (-4.8f, 7.6f), (-2.6f, 6.6f), (9f, 6.6f), (9f, 4.2f), (-2f, 3.8f)], 2.7f, bevel: 0.4f);
        mesh.Bar(finish.Shadow, 4.6f, 6.8f, 3.4f, 7.4f, 3.1f, chamfer: 0.3f);
        mesh.Round(finish.Metal, 7.4f, -3f, 9.6f, 1.35f);
        mesh.Profile(Finish.Steel, [(-4f, 8f), (-1.2f, 9.8f), (5f, 8.9f), (5f, 8f)], 1.1f);
        mesh.Pin(finish.Accent, 8.9f, -1.2f, 3.6f, 1.05f);
        mesh.Round(finish.Shadow, 7.4f, 9.6f, 10.6f, 1.25f);
        mesh.Round(finish.Metal, 7.4f, 10.6f, 21f, 1f, 0.72f);
        mesh.Round(finish.Shadow, 7.4f, 19.6f, 21f, 0.95f);
        mesh.Profile(finish.Shadow, [(19.6f, 8f), (20.2f, 9.6f), (20.9f, 8f)], 0.5f);
        mesh.Muzzle(7.4f, 21f, 0.5f);
    }, Muzzle: new(0f, 7.4f, 21f), SupportHand);
}
