/*
 * Checks what shots and blasts can reach, and that projectiles keep to game time and go back to
 * their pool.
 */
using Longshot.Content;

namespace Longshot.Tests.Weapons;

public sealed class WeaponEffectTests : GameTest
{
    private const string Tracer = "Objects/Bullets/Tracer";

    [IsolatedFact]
    public void ShotsPassIgnoredLayersAndBlastsPassOnlyDestructibleWalls()
    {
        static Collider Box(int layer, float z) =>
            new GameObject("Box") { Layer = layer, Transform = { Position = Vector3.Forward * z } }.Add(new BoxCollider());

        // Along the ray stand a destructible wall at 2, an ignored box at 4 and a solid one at 6.
        // A reach of 10 gets to the solid box past both others, and a reach of 5 ends short of it.
        var (solid, ignored) = (Box(Layers.Default, 6f), Box(Layers.IgnoreRaycast, 4f));
        Box(GameLayers.DestructibleWall, 2f);

        Assert.True(RaycastUtils.RaycastGetCollider(Vector3.Zero, Vector3.Forward * 200f, out var hit, out _, 10f));
        Assert.Same(solid, hit);
        Assert.False(RaycastUtils.RaycastGetCollider(Vector3.Zero, Vector3.Forward * 200f, out _, out _, 5f));
        Assert.Equal([ignored, solid], RaycastUtils.OverlapSphereGetColliders(Vector3.Zero, 10f));
    }

    [IsolatedFact]
    public void ProjectilesArriveInGameTimeAndAreReused()
    {
        GameContent.Register();
        var pools = new GameObject("Pools").Add(new WeaponVFXController());
        var arrivals = 0;
        void Fire(float metres) => new PlayerWeaponProjectiles()
            .VORN_PROJECTILE_MOVE_TOWARDS_FLYING(Tracer, null, Vector3.Zero, Vector3.Forward * metres, () => arrivals++, speed: 0f);

        // At half speed, 0.9 real seconds are 0.45 of game time and 1.1 are 0.55. The shot over no
        // distance lands by the first check, the one over 150 between the two.
        Time.Scale = 0.5f;
        Fire(0f);
        Fire(150f);
        Host.Run(0.9f);
        Assert.Equal(1, arrivals);
        Host.Run(0.2f);
        Assert.Equal(2, arrivals);

        Fire(10f);
        Fire(10f);
        // Four shots have been fired, but the last two took up the tracers of the first two.
        Assert.Equal(2, pools.Transform.ChildCount);
    }
}
