/*
 * Builds the radar compound in two separate steps. Build places the fixed parts on the site plot:
 * wall, bunkers, watchtower, radome, trestle, cover, spots and patrol walk. AddAerial creates the
 * turning aerial as a game object of its own, because it moves. The two meet at AerialFoot, which
 * gives both the trestle's place and height and the aerial's position, so a change there moves
 * both.
 */
namespace Longshot.Content.Scenes.Winter;

/// <summary>A walled compound with one gateway, under a great radome and a turning aerial.</summary>
internal static class RadarStation
{
    private const float WallZ = 4f;
    /// <summary>
    /// A full turn takes a little over ten seconds.
    /// </summary>
    private const float AerialDegreesPerSecond = 35f;

    private static readonly Vector3 AerialFoot = new(6.5f, 11f, 20f);
    /// <summary>
    /// Lazy builds the mesh on the first AddAerial call and hands the same one to later calls.
    /// </summary>
    private static readonly Lazy<Mesh> Aerial = new(() => MeshBuilder.Make(m =>
    {
        m.Cylinder(Paints.Iron, Vector3.Zero, 0.5f, 1.6f);
        // Both scopes last to the end of the callback, so the dish, struts and ball are tilted and
        // stretched while the drum above stays upright.
        using var tilt = m.At(new(0f, 2.2f, 0.4f), pitch: -68f);
        using var wide = m.Scaled(new(1.5f, 1f, 0.8f));
        // The profile runs out from the axis to the rim at 2.6 and back along the inner face,
        // which gives the dish some thickness.
        m.Lathe(Paints.Chalk, [(0f, 0f), (1.5f, 0.3f), (2.6f, 1f), (1.4f, 0.45f), (0f, 0.2f)], 12);
        // Three struts rise from near the rim and meet at 2.6 on the axis, where the ball sits.
        m.Around(3, _ => m.Beam(Paints.Iron, new(0f, 0.9f, 2.3f), Vector3.Up * 2.6f, 0.08f));
        m.Sphere(WinterLook.Ochre, Vector3.Up * 2.6f, 0.25f);
    }));

    public static void Build(Plot site)
    {
        site.At(0f, -2f).Yard(WinterLook.Trodden, 26f, 20f);
        site.Trail(WinterLook.Road with { Width = 4f }, [(0f, -16f), (0f, 0f), (0f, 15f)]);
        // The wall pieces span x -16.1 to -2.1, 2.1 to 4.1 and 11 to 17. The bunker fills 4 to 11,
        // which leaves one gap of 4.2 round x = 0 for the road, 4 wide. Moving or resizing a piece
        // alone can open a second way in or close the gateway.
        site.At(-9.1f, WallZ).Wall(14f, 2.6f, WinterLook.Slate.Shaded(1.25f));
        site.At(3.1f, WallZ).Wall(2f, 2.6f, WinterLook.Slate.Shaded(1.25f));
        site.At(14f, WallZ).Wall(6f, 2.6f, WinterLook.Slate.Shaded(1.25f));
        site.At(7.5f, WallZ + 1.5f).Building(WinterLook.Bunker, 7f, 5f).Stand("roof", 1.4f, -1.2f)
            .Offset(-1.8f, 0f, -1.5f).Sandbags(2.2f).LowCover("roof_bags");
        site.At(-7.6f, 7.4f).Watchtower(WinterLook.Chalet with { Wall = WinterLook.Navy, Trim = Paints.Iron }, 4.8f).Stand("tower");
        site.At(-4f, 23f).Building(WinterLook.Bunker, 10f, 10f, 2).Draw(m =>
        {
            m.Cylinder(WinterLook.Barn, Vector3.Zero, 3.9f, 1.8f, 14);
            m.Variation = 0.07f;
            m.Sphere(Color.White, Vector3.Up * 5f, 5.2f, 14, 9);
        });
        site.At(AerialFoot.X, AerialFoot.Z).KeepClear(9f, 9f).Draw(m =>
        {
            m.Trestle(WinterLook.Barn, 2f, 1.1f, AerialFoot.Y, 4, 0.22f);
            // The platform spans 10.8 to 11.05, so the aerial's foot at 11 is slightly sunk into
            // it.
            m.Cylinder(Paints.Steel, Vector3.Up * (AerialFoot.Y - 0.2f), 2f, 0.25f);
        });
        site.At(14f, 15f).Mast(15f);
        site.At(-15f, 14f).Container(WinterLook.Navy);
        site.At(0f, 11f).KeepClear(28f, 14f);

        site.At(-4f, -7f, 5f).Barrier().LowCover("barrier_left");
        site.At(4.2f, -6f, -6f).Barrier().LowCover("barrier_right");
        site.At(-6.4f, -1.6f).Sandbags(2.6f).LowCover("bags");
        site.At(7.8f, -2.2f).CrateStack(Paints.Olive).WallCover("crates", -1.15f);
        site.At(-9.6f, -6f, 60f).Crates(Paints.Olive).LowCover("side_crates");
        site.At(13.5f, -5f, 200f).Lorry(Paints.Olive);
        site.At(-4f, 2.8f).Lamp().At(-6f, 0f).Drum().At(-0.7f, -0.3f).Drum(WinterLook.Navy);
        site.At(7.5f, -10f).Sign(WinterLook.Ochre);
        site.At(3f, 7f).Flag(WinterLook.Barn, 8f);
        site.Spot("gateway", 0f, WallZ).Spot("inside", 0f, 7.5f).Spot("yard", 0.5f, -2.5f).Spot("yard_left", -2.6f, -1f)
            .Spot("yard_right", 3.6f, -1f).Spot("front", 0f, -9f).Spot("front_left", -6.5f, -9.5f).Spot("door", 5f, 1.6f)
            .Anchor("wall", 4.6f, 2.7f, 2.7f)
            .Walk("patrol", [(-2.6f, -3.5f), (2.5f, -3.5f), (2.5f, 1f), (-2.6f, 1f)], closed: true);
    }

    /// <param name="origin">The middle of the site, which is not turned.</param>
    public static void AddAerial(Transform scene, Vector3 origin)
    {
        var aerial = new GameObject("Radar aerial", scene);
        // Adds the offset as it is, with no account of a turned site or of the ground's height
        // under the trestle; the aerial fits only on an unturned site with level ground.
        aerial.Transform.LocalPosition = origin + AerialFoot;
        aerial.Add(new MeshRenderer { Mesh = Aerial.Value });
        aerial.Add(new AutoRotate { Speed = Vector3.Up * AerialDegreesPerSecond });
    }
}
