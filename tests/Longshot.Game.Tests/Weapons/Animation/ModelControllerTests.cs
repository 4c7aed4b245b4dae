/*
 * Tests the character models as a whole: aiming, walking, weapon changes, layer fading, dying and
 * reviving. They spawn models, usually arm them, give orders through the controller or its
 * DemoLoco, and let the host run so that animation and physics take effect. Results are read from
 * bone positions, animator parameters and layer weights. Most checks allow a range, because poses
 * blend over time and need to settle before they are measured.
 */
using Longshot.Content.Models.People;

namespace Longshot.Tests.Weapons.Animation;

public sealed class ModelControllerTests : ModelTest
{
    [IsolatedFact]
    public void EveryWeaponPointsAtTheTargetWithBothHandsOnIt()
    {
        EnumItemType[] types = [EnumItemType.SNIPER_RIFLE, EnumItemType.PISTOL, EnumItemType.CHAIN_GUN, EnumItemType.ROCKET_LAUNCHER];
        foreach (var (type, kind) in types.Zip(
            [CharacterKind.PlayerAgent, CharacterKind.Guard, CharacterKind.BossNuke, CharacterKind.Guard]))
        {
            var model = Spawn(kind, "units/enemy");
            var gun = Arm(model, type).Transform;
            // Turning the parent makes local and world directions differ, so aiming that mixes
            // them up misses.
            model.Transform.Parent!.EulerAngles = Vector3.Up * 130f;
            // Offsets are local to the model: far ahead, low to the left while sitting and scoped,
            // and high to the right. The last lies about 84 degrees off the front, since X is 30
            // and Z only 3.
            foreach (var (offset, sit) in new (Vector3, bool)[] { (new(0f, 1f, 40f), false), (new(-25f, -14f, 12f), true),
                (new(30f, 18f, 3f), false) })
            {
                model.SetSit(sit);
                model.SetScopeAim(sit);
                model.SetAimTargetPosition(model.Transform.TransformPoint(offset));
                Host.Run(1.5f);
                Assert.InRange(Vector3.Angle(gun.Forward, model.GetAimTargetPosition() - gun.Position), 0f, 1f);
                // The left wrist must stay within 0.02 of the grip, so the arm has to follow the
                // gun at steep angles too.
                Assert.InRange(Vector3.Distance(Node(model, "Wrist_L").Position, Node(gun, Weapon.LeftHandGripNode).Position), 0f, 0.02f);
            }
        }
    }

    [IsolatedFact]
    public void FeetOnTheGroundDoNotSlideAtAnySpeed()
    {
        Host.FramesPerSecond = 240;
        foreach (var speed in (float[])[0.7f, 1.2f, 2f, 4f, 5f, 6f])
        {
            var (enemy, slips) = (Enemy(), new List<float>());
            var foot = Node(enemy, "Ankle_L");
            enemy.StartMove(speed > 1f);
            AnimatorOf(enemy).SetFloat("moveY", speed);
            Host.Run(0.5f);
            for (var frame = 0; frame < 480; frame++)
            {
                var before = foot.Position;
                // The test moves the body itself, by speed / 240 per frame, and the animation has
                // to match. A planted foot should then stay where it is in the world.
                enemy.Transform.Position += Vector3.Forward * (speed / Host.FramesPerSecond);
                Host.Step();
                if (foot.Position.Y < Skeleton.AnkleY + 0.012f)
                {
                    // Foot speed as a share of body speed: 0 is a firm foot, 1 a foot dragged
                    // along with the body.
                    slips.Add(MathF.Abs(foot.Position.Z - before.Z) * Host.FramesPerSecond / speed);
                }
            }

            // The median disregards the few frames of touching down and lifting off. With no
            // ground contact at all, ElementAt throws and the test fails too.
            Assert.InRange(slips.Order().ElementAt(slips.Count / 2), 0f, 0.2f);
        }
    }

    [IsolatedFact]
    public void TheWeaponChangeEventComesUnarmedAndIsSeenForOneWholeFrame()
    {
        var player = Player();
        player.PlayChangeWeaponAnimation();
        Assert.True(Host.RunUntil(() => player.HasAnimEvent("OnChangeWeapon"), 1f));
        // The event is still there one step after it was first seen and gone after the second.
        Host.Step();
        Assert.True(player.HasAnimEvent("OnChangeWeapon"));
        Host.Step();
        Assert.False(player.HasAnimEvent("OnChangeWeapon"));
    }

    [IsolatedFact]
    public void TheUpperBodyFadesOutUnlessItIsOverridden()
    {
        var enemy = Enemy();
        Arm(enemy);
        enemy.DisableUpperBody(true);
        Host.Run(0.2f);
        // The fade is exponential with a time constant of 0.2 s, so after 0.2 s the weight is 1/e,
        // about 0.37.
        Assert.Equal(1f / MathF.E, AnimatorOf(enemy).GetLayerWeight(DemoLoco.UpperBodyLayer), 0.01f);
        // The override wins over the disabling above, which is still in force, and brings the
        // weight back to 1.
        enemy.GetComponent<DemoLoco>()!.SetOverrideUpperBody(true);
        Host.Run(1f);
        Assert.Equal(1f, AnimatorOf(enemy).GetLayerWeight(DemoLoco.UpperBodyLayer), 0.01f);
    }

    [IsolatedFact]
    public void ADeadlyHitAnywhereFromAnySideLaysTheBodyDown()
    {
        var dead = new List<ModelControllerBase>();
        foreach (var force in (Vector3[])[Vector3.Back, Vector3.Forward, Vector3.Right])
        {
            // Eleven colliders hit from three sides give 33 bodies, which then fall together in
            // the single run below.
            for (var point = 0; point < 11; point++)
            {
                dead.Add(Enemy());
                Host.Step(2);
                dead[^1].Death(Shot(dead[^1].HitReactionHelper.GetHitColliders()[point], force));
            }
        }

        dead.Add(Enemy());
        // With NoAnim no death animation carries the body, so the push alone has to lay it down
        // and move its chest forward.
        dead[^1].Death(new DamageData { NoAnim = true, Force = Vector3.Forward * 500f });
        Host.Run(4f);

        Assert.All(dead, model => Assert.InRange(Node(model, "Head_M").Position.Y, 0f, 0.7f));
        Assert.All(dead, model => Assert.Equal(GameLayers.Ragdoll, Node(model, "Head_M").GameObject.Layer));
        Assert.True(Node(dead[^1], "Chest_M").Position.Z > 0.5f);
    }

    [IsolatedFact]
    public void AHeadShotBeforeAWallFallsFromTheHips()
    {
        var (open, cornered) = (Enemy(), Enemy());
        var wall = new GameObject("Wall") { Layer = GameLayers.Wall };
        // The wall stands 1.2 behind the second enemy, on the side to which the shot throws him.
        wall.Add(new BoxCollider { Center = cornered.Transform.Position + new Vector3(0f, 1f, -1.2f) });
        Host.Step();
        foreach (var enemy in (EnemyModelController[])[open, cornered])
        {
            enemy.Death(Shot(enemy.HitReactionHelper.GetColliderFromEffector("Head")!, Vector3.Back));
        }

        // Read without a step in between, so the pose must be chosen within Death itself.
        Assert.Equal((0, 3), (AnimatorOf(open).GetInteger("DeathPose"), AnimatorOf(cornered).GetInteger("DeathPose")));
    }

    [IsolatedFact]
    public void ARevivedPlayerStandsAgainAndNoPendingFallFellsHim()
    {
        var (fallen, staggering) = (Player(), Player("units/enemy"));
        var gun = Arm(fallen).Transform;
        Host.Run(0.5f);
        fallen.Death(Shot(fallen.HitReactionHelper.GetColliderFromEffector("Chest")!, Vector3.Back));
        staggering.Death(Shot(staggering.HitReactionHelper.GetColliderFromEffector("Chest")!, Vector3.Back));
        // Two steps leave the second player dead but not yet fallen. Reviving him now must cancel
        // the fall, so his ragdoll is still inactive three seconds later.
        Host.Step(2);
        staggering.Revive();
        Host.Run(3f);
        Assert.False(staggering.GetComponent<Ragdoll>()!.IsActive);
        Assert.True(Node(fallen, "Head_M").Position.Y < 0.8f);

        fallen.Revive();
        Host.Run(1f);
        Assert.True(Node(fallen, "Head_M").Position.Y > 1.4f);
        // Reviving must restore the aim as well as the stance: the gun points at the target again
        // to within a degree.
        Assert.InRange(Vector3.Angle(gun.Forward, fallen.GetAimTargetPosition() - gun.Position), 0f, 1f);
    }

    [IsolatedFact]
    public void CharactersKeepToTheirTrianglesAndAnimateWithoutGarbage()
    {
        Assert.All(Enum.GetValues<CharacterKind>(), kind => Assert.InRange(Characters.MeshOf(kind).TriangleCount, 0, 1300));
        var enemy = Enemy();
        Arm(enemy);
        enemy.StartMove(isSprint: true);
        // A second of running gets one-time allocations over with before the measurement.
        Host.Run(1f);

        // A background collection of the set-up's garbage would disturb the count.
        GC.Collect();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 100; frame++)
        {
            // Only the animator is updated, not the host, so the count of zero bytes covers
            // animation alone.
            AnimatorOf(enemy).Update(0.01f);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [IsolatedFact]
    public void ASprintFadesOutTheUpperBodyAndTheLocomotionOverlayAndEndsBackInThem()
    {
        var enemy = Enemy();
        Arm(enemy);
        var (loco, animator) = (enemy.GetComponent<DemoLoco>()!, AnimatorOf(enemy));
        Host.Run(1f);

        // Half-way along the model's sprint curve, which rises over 0.3 s.
        loco.SetSprint(true);
        // 0.15 s is half of the 0.3 s rise, hence a weight near 0.5.
        Host.Run(0.15f);
        Assert.Equal(0.5f, animator.GetLayerWeight(DemoLoco.LocomotionOverLayer), 0.07f);
        Host.Run(2f);
        Assert.Equal(0f, animator.GetLayerWeight(DemoLoco.LocomotionOverLayer), 1e-3f);
        Assert.Equal(0f, animator.GetLayerWeight(DemoLoco.UpperBodyLayer), 0.01f);

        loco.SetSprint(false);
        Host.Run(3f);
        Assert.Equal(1f, animator.GetLayerWeight(DemoLoco.LocomotionOverLayer), 1e-3f);
        Assert.Equal(1f, animator.GetLayerWeight(DemoLoco.UpperBodyLayer), 0.01f);

        // An alpha beyond 1 is kept at 1, so an overridden upper body shows in full.
        loco.SetForceDisableUpperBody(true);
        // The override outranks the forced disabling set just before it.
        loco.SetOverrideUpperBody(true);
        loco.SetUpperBodyAlpha(1.7f);
        Host.Run(2f);
        Assert.Equal(1f, animator.GetLayerWeight(DemoLoco.UpperBodyLayer), 0.01f);
    }
}
