/*
 * Holds the designs of the shoulder launcher and the chain gun, which WeaponModels draws once a
 * palette is chosen. The launcher is a single still mesh with a loaded rocket at its front. The
 * chain gun is split in two: Draw makes the body, and Spinner makes the barrels as a separate mesh
 * that can turn on its own node.
 */
namespace Longshot.Content.Models;

internal static class HeavyWeapons
{
    private static readonly Color Warning = Color.Hex(0xE0402F);

    public static GunDesign Launcher { get; } = new((mesh, finish) =>
    {
        // The tube's centre line. The Muzzle point below repeats 12.5 as a number because it is
        // outside the lambda, so change both together.
        const float axis = 12.5f;
        Ring At(float z, float radius, Color? color = null) => new(new Vector3(0f, axis, z), radius) { Color = color };
        mesh.Loft(finish.Metal,
            [At(-40f, 6.4f, finish.Accent), At(-38f, 6.4f, finish.Metal), At(-28f, 3.6f, finish.BodyAt(0f)), At(-26f, 4.6f),
                At(-4f, 4.6f, finish.BodyAt(0.6f)),
                At(14f, 4.6f, finish.Metal), At(16f, 3.6f), At(36f, 3.6f, finish.BodyAt(1f)), At(37f, 4.4f), At(42f, 4.4f)], sides: 10);
        mesh.Round(Finish.Bore, axis, -40.1f, -39f, 5.4f, sides: 10);
        // The loaded rocket starts where the tube ends at 42 and reaches 73, so the Muzzle point
        // at 70 lies within its nose.
        mesh.Loft(finish.Shadow,
            [At(42f, 2f, finish.BodyAt(1f)), At(46f, 2.4f), At(53f, 5.6f, finish.Accent), At(55f, 5.6f, Warning), At(58f, 5.6f),
                At(69f, 1.4f, Finish.Steel), At(73f, 0.9f)],
            sides: 10);
        // The bands have a radius of 4.85 over a tube of 4.6, and fit only between -26 and 14,
        // where the tube keeps that radius.
        Array.ForEach([-23f, -6f, 10f], z => mesh.Round(finish.Accent, axis, z, z + 1.6f, 4.85f, sides: 10));
        // The tube's underside is at 12.5 - 4.6 = 7.9, so a top of 9 sinks the pad into it and
        // leaves no gap.
        mesh.Bar(Finish.Rubber, 5.6f, 9f, -21f, -8f, 5.4f, chamfer: 1.2f);
        mesh.Bar(finish.Metal, 4.6f, 9f, -3f, 10f, 3.4f, chamfer: 0.5f);
        mesh.Grip(Finish.Rubber);
        mesh.Trigger(finish);
        mesh.Profile(Finish.Rubber, [(21f, 9.5f), (25.6f, 9.5f), (25f, -1f), (21.4f, -1f)], 3f, bevel: 0.7f);
        mesh.Bar(finish.Shadow, 16.5f, 19f, 2f, 7f, 2.4f);
        mesh.Bar(finish.Metal, 18.6f, 23.4f, -1f, 10f, 4f, chamfer: 0.8f);
        mesh.Round(Finish.Rubber, 21f, -4f, -1f, 2.2f, 1.6f);
        using (mesh.Glowing(0.6f))
        {
            mesh.Round(Finish.Lens, 21f, 9f, 10.2f, 1.5f);
        }

        mesh.Profile(finish.Shadow, [(32f, 16f), (33f, 21f), (34f, 21f), (34.6f, 16f)], 0.9f);
    }, Muzzle: new(0f, 12.5f, 70f), LeftHand: new(0f, 2.5f, 23f));

    public static GunDesign ChainGun { get; } = new((mesh, finish) =>
    {
        mesh.Bar(finish.Body, 4.6f, 17f, -12f, 18f, 10f, chamfer: 1.8f);
        // Four bars over 12 cm give a pitch of 12 / 3.6 = 3.33: each is 2 long with a gap of 1.33,
        // and the last ends exactly at 4.
        mesh.Ribs(Finish.Bore, 11f, 14f, -8f, 4f, 10.2f, 4);
        mesh.Bar(finish.Accent, 7.6f, 8.8f, -9f, 15f, 10.2f);
        mesh.Round(finish.Metal, 11f, -21f, -12f, 3.8f, 4.8f);
        mesh.Bar(Finish.Rubber, 4f, 16f, -24f, -21f, 5f, chamfer: 1f);
        mesh.Round(finish.Metal, 11f, 18f, 30f, 5.6f, 5.2f, sides: 10);
        mesh.Pipe(Finish.Rubber, [new(0f, 16f, -6f), new(0f, 22f, -3f), new(0f, 22f, 11f), new(0f, 16f, 14f)], 1f);
        mesh.Grip(Finish.Rubber);
        mesh.Trigger(finish);
        mesh.Profile(Finish.Rubber, [(24f, 6f), (28.4f, 6f), (28f, -3f), (24.4f, -3f)], 3f, bevel: 0.7f);
        mesh.Tube(finish.Body.Shaded(0.8f), new Vector3(-5f, -3f, 15.5f), new Vector3(5f, -3f, 15.5f), 7.2f, sides: 10);
        mesh.Pin(finish.Accent, -3f, 15.5f, 10.8f, 2f);
        for (var i = 0; i < 7; i++)
        {
            // The belt drops from 12 to 1.8 in steps of 1.7 while half a sine wave swings it
            // outwards: x is 5.6 at the top, about 7.4 at the fourth round and 5.6 again at the
            // last.
            mesh.Round(Finish.Brass, 12f - 1.7f * i, 10f, 17f, 0.8f, 0.45f, x: 5.6f + 1.8f * MathF.Sin(i * 0.52f), sides: 5);
        }
    }, Muzzle: new(0f, 11f, 72f), LeftHand: new(0f, 1f, 26f), Spinner: (mesh, finish) =>
    {
        // Heights here are measured from the turning axis, not from the grip, while z still counts
        // from the grip. WeaponModels.Create lifts the node to Muzzle's height of 11, so that
        // height must stay the axis of the cluster.
        mesh.Around(6, _ =>
        {
            mesh.Round(finish.Metal, 3.1f, 30f, 72f, 1.05f, sides: 6);
            mesh.Muzzle(3.1f, 72f, 0.65f);
        }, Vector3.Forward);
        // The barrels reach 3.1 + 1.05 = 4.15 from the axis, so a radius of 4.7 encloses them all.
        Array.ForEach([44f, 58f], z => mesh.Round(finish.Shadow, 0f, z, z + 1.6f, 4.7f, sides: 12));
        mesh.Round(finish.Accent, 0f, 66f, 69.5f, 4.7f, sides: 12);
    });
}
