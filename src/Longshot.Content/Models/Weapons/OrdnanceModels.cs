/*
 * Builds the meshes for bullets, the rocket, the grenade and the weapon attachments. Each property
 * draws its mesh through WeaponModels.InCentimetres on first read and keeps it in its backing
 * field, so later readers share one instance and a change to it would show everywhere. Colours are
 * fixed here and do not follow a weapon's Finish. Slug gives the bullets a common core, and At
 * places the rings of the lofts on the z axis.
 */
namespace Longshot.Content.Models;

/// <summary>What is fired, thrown or fitted to a weapon. All of it points along z; projectiles are centred on their origin.</summary>
internal static class OrdnanceModels
{
    private static readonly Color Copper = Color.Hex(0xD98545);
    private static readonly Color Olive = Color.Hex(0x5E7444);
    private static readonly Color Red = Color.Hex(0xE0402F);
    private static readonly Finish Accessory = Finish.Of(0x4A515C, 0x6C7582, 0xFFB629);

    /// <summary>Bullets are about 9 cm long, larger than life, because the camera rides beside them.</summary>
    public static Mesh Bullet => field ??= WeaponModels.InCentimetres(mesh =>
    {
        Slug(mesh, Finish.Brass, Copper, Red);
        // The grooves lie between -2.4 and 0.2, inside the stretch where the slug keeps its radius
        // of 1.2, so a height of 1.16 holds them at its surface. The shift in x from -0.25 to 0.25
        // slants them.
        mesh.Around(6, _ => mesh.Beam(Copper.Shaded(0.7f), new Vector3(-0.25f, 1.16f, -2.4f), new Vector3(0.25f, 1.16f, 0.2f), 0.14f),
            Vector3.Forward);
    });

    public static Mesh SharkBullet => field ??= WeaponModels.InCentimetres(mesh =>
    {
        var skin = Color.Hex(0x5C8CB8);
        Slug(mesh, skin.Shaded(0.8f), skin, skin);
        // Lowered by 0.4, the belly reaches 1.32 below the axis and shows under the 1.2 slug,
        // while its top at 0.52 stays hidden inside.
        mesh.Ellipsoid(Color.White, new Vector3(0f, -0.4f, 0f), new Vector3(1.08f, 0.92f, 3.2f));
        mesh.Profile(skin, [(-1.8f, 1f), (-2f, 2.9f), (0.6f, 1f)], 0.3f);
        mesh.Profile(skin, [(-3.6f, 0.5f), (-6f, 2.3f), (-5.2f, 0f), (-5.8f, -1.6f), (-3.6f, -0.5f)], 0.3f);
        // Only the side with positive x is described; Mirror supplies the other fin, eye and jaw
        // line.
        mesh.Mirror(() =>
        {
            mesh.Extrude(skin, [new(1f, -0.4f, 0.4f), new(2.6f, -1.1f, -1.6f), new(1f, -0.4f, -1.2f)], Vector3.Up * 0.2f);
            mesh.Sphere(Finish.Bore, new Vector3(0.76f, 0.4f, 2.3f), 0.24f, sides: 6, bands: 3);
            mesh.Beam(Red, new Vector3(1.1f, -0.35f, 0.9f), new Vector3(0.55f, -0.35f, 3f), 0.2f, 0.4f);
        });
    });

    public static Mesh TwistBullet => field ??= WeaponModels.InCentimetres(mesh =>
    {
        Slug(mesh, Color.Hex(0x3A2C66), Color.Hex(0x8A4CE8), Color.White);
        // Thirteen points 30 degrees apart make one full turn from z -3.6 to 4.08. The cubic term
        // holds the radius near the slug's and then closes it with the tip: 1.3 at the start,
        // 1.175 halfway and 0.3 at the end.
        Vector3[] helix = [.. Enumerable.Range(0, 13).Select(i =>
            Quaternion.Euler(0f, 0f, i * 30f) * new Vector3(0f, 1.3f - MathF.Pow(i / 12f, 3f), -3.6f + 0.64f * i))];
        using (mesh.Glowing(0.7f))
        {
            mesh.Around(3, _ => mesh.Pipe(Color.Hex(0x6FF2FF), helix, 0.22f, sides: 4), Vector3.Forward);
        }
    });

    public static Mesh Rocket => field ??= WeaponModels.InCentimetres(mesh =>
    {
        mesh.Loft(Accessory.Shadow, [At(-26f, 2.6f), At(-22f, 2f), At(0f, 2.2f, Olive), At(8f, 5.6f, Red), At(13f, 5.6f),
            At(24f, 1.4f, Finish.Steel), At(27f, 0.9f)]);
        // The fins' roots at 2 touch or enter the body, whose radius there is 2 or more. The
        // head's 5.6 radius also appears in the rocket drawn in HeavyWeapons.Launcher, so resize
        // both to keep them alike.
        mesh.Around(4, _ => mesh.Profile(Olive, [(-25f, 2f), (-27f, 8f), (-22f, 8f), (-14f, 2f)], 0.5f), Vector3.Forward);
    });

    public static Mesh Grenade => field ??= WeaponModels.InCentimetres(mesh =>
    {
        mesh.Ellipsoid(Red, Vector3.Zero, new Vector3(4.6f, 5.8f, 4.6f));
        // This is 0.1 wider than the body, so it shows as a band. Unlike the projectiles above,
        // the grenade stands along y.
        mesh.Cylinder(Accessory.Accent, Vector3.Down, 4.7f, 2f);
        mesh.Cylinder(Accessory.Body, Vector3.Up * 5f, 1.6f, 2.6f, sides: 6);
        mesh.Pipe(Finish.Steel, [new(0f, 7.6f, -1f), new(0f, 7.4f, 2.6f), new(0f, 3.6f, 5f), new(0f, -2f, 5.4f)], 0.6f, sides: 4);
    });

    /// <summary>A range finder that sits on top of a scope.</summary>
    public static Mesh Optics => field ??= WeaponModels.InCentimetres(mesh =>
    {
        // The foot reaches 0.3 below the origin, so it sinks into whatever surface the origin is
        // placed on.
        mesh.Bar(Accessory.Shadow, -0.3f, 0.8f, -3f, 3f, 2.6f);
        mesh.Bar(Accessory.Body, 0.6f, 3.6f, -4f, 4.5f, 3.6f, chamfer: 0.6f);
        mesh.Ribs(Accessory.Accent, 3.5f, 3.9f, -2.6f, 1.6f, 1.4f, 2);
        mesh.Round(Accessory.Metal, 2.1f, 4.5f, 5.6f, 1.35f);
        using (mesh.Glowing())
        {
            mesh.Round(Red, 2.1f, 5f, 5.7f, 0.95f);
        }
    });

    public static Mesh Silencer => field ??= WeaponModels.InCentimetres(mesh =>
    {
        // The origin is 1 cm from the back end, not in the middle, so that a barrel ending there
        // is overlapped by the sleeve.
        mesh.Loft(Accessory.Metal, [At(-1f, 1.5f), At(1f, 2.4f, Accessory.Accent), At(2f, 2.4f, Finish.Rubber),
            At(16f, 2.4f, Accessory.Metal), At(18f, 1.9f)], sides: 10);
        mesh.Muzzle(0f, 18f, 0.7f);
    });

    private static Ring At(float z, float radius, Color? color = null) => new(new Vector3(0f, 0f, z), radius) { Color = color };

    /// <summary>
    /// Neighbouring rings of equal radius, such as those at -3 and -2.6, change the colour without
    /// a step in the shape. The length is 4.2 + 4.6 = 8.8 cm.
    /// </summary>
    private static void Slug(MeshBuilder mesh, Color tail, Color jacket, Color tip) => mesh.Loft(tail,
        [At(-4.2f, 0.85f), At(-3f, 1.2f), At(-2.6f, 1.2f, jacket), At(0.4f, 1.2f), At(2f, 0.95f), At(3.4f, 0.52f, tip),
            At(4.6f, 0.05f)], sides: 12);
}
