/*
 * Describes two rifles as drawing callbacks with the points where the muzzle and the left hand
 * belong. A callback runs with a mesh builder and a finish, so one shape can be drawn in many
 * colours. Heights are y and lengths run along z, from the stock at negative values to the muzzle.
 * The grip is near the origin, where the hand bone holds a weapon.
 */
namespace Longshot.Content.Models;

internal static class AssaultRifles
{
    /// <summary>A modern carbine with a sliding stock and a reflex sight.</summary>
    public static GunDesign Carbine { get; } = new((mesh, finish) =>
    {
        mesh.Round(finish.Metal, 8.6f, -18f, -4f, 1.5f);
        mesh.Profile(finish.BodyAt(0f), [(-24f, 11f), (-11f, 10.8f), (-11f, 6.2f), (-17f, 5.4f), (-21.5f, -1f), (-24f, -1.4f)], 4f,
            bevel: 0.8f);
        mesh.Bar(Finish.Rubber, -1.8f, 11.3f, -25.6f, -24f, 4.3f, chamfer: 0.5f);
        mesh.Profile(finish.Metal, [(-4.6f, 7.2f), (16f, 7.2f), (16f, 1.8f), (8.6f, 0.8f), (8.4f, 4.6f), (-3f, 4.6f)], 3.8f, bevel: 0.4f);
        mesh.Bar(finish.BodyAt(0.45f), 7f, 11f, -5f, 17f, 4.1f, chamfer: 0.7f);
        // At 4.2 wide against the receiver's 4.1 it stands out by 0.05 on each side, enough to
        // show as a dark port.
        mesh.Bar(Finish.Bore, 8.2f, 9.8f, 6f, 13f, 4.2f);
        mesh.Round(finish.BodyAt(1f), 8.6f, 17f, 39f, 2.7f);
        // Slightly wider than the handguard, this ring covers the seam at 17 where the receiver
        // ends and the handguard begins.
        mesh.Round(finish.Accent, 8.6f, 16.6f, 18f, 2.9f);
        mesh.Ribs(Finish.Bore, 8f, 9.2f, 20.5f, 37f, 5.5f, 4);
        mesh.Rail(finish, 11f, -3f, 38f);
        mesh.Grip(Finish.Rubber);
        mesh.Trigger(finish);
        mesh.Magazine(finish.BodyAt(0.5f).Shaded(0.8f), finish.Accent, 2f, 12.2f, 14f, 6.4f, 3.5f);
        mesh.Profile(Finish.Rubber, [(23f, 6f), (33f, 6f), (30f, 2.4f), (28f, 2.4f)], 2.8f, bevel: 0.5f);
        mesh.Bar(finish.Shadow, 12f, 13.4f, 3f, 11f, 3.4f, chamfer: 0.4f);
        mesh.Round(Finish.Rubber, 15f, 4f, 10.5f, 2.1f);
        // The block ends the glow before the front sight and barrel are drawn. The lens reaches
        // 0.1 beyond the tube at both ends, and its smaller radius leaves a dark rim.
        using (mesh.Glowing(0.6f))
        {
            mesh.Round(Finish.Lens, 15f, 3.9f, 10.6f, 1.5f);
        }

        mesh.Profile(finish.Shadow, [(35f, 12f), (36.6f, 15.4f), (37.6f, 15.4f), (38f, 12f)], 1f);
        mesh.Round(finish.Metal, 8.6f, 39f, 50f, 1f);
        // Starts at 49, inside a barrel that ends at 50, so no gap shows between them.
        mesh.Round(finish.Shadow, 8.6f, 49f, 54f, 1.4f, sides: 6);
        // Height 8.6 and length 54 are repeated in the Muzzle point below; a change to the barrel
        // must alter both, or the point leaves the bore.
        mesh.Muzzle(8.6f, 54f, 0.8f);
    }, Muzzle: new(0f, 8.6f, 54f), LeftHand: new(0f, 4f, 26f));

    /// <summary>A stamped rifle with wooden furniture and a curved magazine.</summary>
    public static GunDesign Militia { get; } = new((mesh, finish) =>
    {
        // The argument of BodyAt grows from 0 at the stock through 0.3 at the grip to 1 at the
        // handguard, so a finish can vary its colour along the gun.
        mesh.Profile(finish.BodyAt(0f), [(-26f, 7f), (-12f, 7.4f), (-9f, 7f), (-4f, 8.6f), (-4f, 4.4f), (-26f, -3f)], 3.8f, bevel: 0.9f);
        mesh.Bar(finish.Shadow, -3.3f, 7.3f, -27f, -25.8f, 3.7f, chamfer: 0.4f);
        mesh.Bar(finish.Metal, 4.4f, 9f, -4.4f, 21f, 3.9f, chamfer: 0.3f);
        mesh.Round(finish.Metal.Shaded(1.15f), 9f, -3f, 17f, 1.9f);
        mesh.Beam(finish.Accent, new Vector3(2f, 7.8f, 0f), new Vector3(2f, 6.6f, 9f), 0.4f, 1f);
        mesh.Tube(Finish.Steel, new Vector3(1f, 9f, 13f), new Vector3(4.2f, 9.4f, 13f), 0.55f, sides: 5);
        // Three pins along the receiver, 4.1 wide against its 3.9, so their heads stand out by 0.1
        // on both sides.
        Array.ForEach([-2f, 9f, 18f], z => mesh.Pin(finish.Accent, 5.6f, z, 4.1f, 0.35f));
        mesh.Profile(finish.Shadow, [(17f, 9f), (16f, 12.4f), (23f, 11.4f), (23f, 9f)], 2.6f, bevel: 0.3f);
        mesh.Profile(finish.BodyAt(1f), [(21f, 8.8f), (37f, 8.8f), (37f, 5.6f), (24f, 4.8f), (21f, 3.8f)], 4.3f, bevel: 1f);
        mesh.Round(finish.BodyAt(1f).Shaded(1.1f), 10.4f, 23f, 35f, 1.7f);
        mesh.Bar(finish.Shadow, 5.4f, 12f, 36f, 37.6f, 3.8f, chamfer: 0.9f);
        // The tube runs level above the barrel, then drops to 7.6, the barrel's own height, so
        // that it joins it at 47.
        mesh.Pipe(finish.Metal, [new(0f, 10.4f, 37f), new(0f, 10.4f, 44f), new(0f, 7.6f, 47f)], 0.95f);
        mesh.Grip(finish.BodyAt(0.3f));
        mesh.Trigger(finish);
        mesh.Magazine(finish.Accent.Shaded(0.8f), finish.Shadow, 4.6f, 12.4f, 18f, 6.6f, 9f);
        mesh.Round(finish.Metal, 7.6f, 37f, 60f, 0.95f);
        mesh.Round(Finish.Steel, 5.9f, 37f, 56f, 0.3f, sides: 5);
        // The foot at height 6 lies below the barrel's underside, so the sight post wraps the
        // barrel and also meets the thin rod that ends at 56.
        mesh.Profile(finish.Shadow, [(54f, 6f), (54.8f, 12.6f), (56f, 12.6f), (56.8f, 6f)], 1.3f);
        // These values match the Muzzle point below, as on the carbine, and must change with it.
        mesh.Muzzle(7.6f, 60f, 0.6f);
    }, Muzzle: new(0f, 7.6f, 60f), LeftHand: new(0f, 3.6f, 27f));
}
