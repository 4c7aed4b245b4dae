/*
 * Plays short fights on a staged level and checks how enemies and the player behave over time.
 * Stage describes the units in a compact text form and Play takes a whole level, after which tests
 * raise the alarm, deal damage with Hit and wait for a result with Await. Record gathers events
 * from the moment it is called, so it has to precede the action it observes. Several tests bring
 * the player down and revive him to see that nothing resumes too early or stays stuck.
 */
namespace Longshot.Tests.Units;

public sealed class CombatTests : UnitTest
{
    [IsolatedFact]
    public void AGuardPatrolsUntilTheAlarmAndThenRunsToCover()
    {
        Stage("name: guard, patrol: [fort_yard_left, fort_yard_right], mode: ping_pong, cover: fort_barrier");
        var guard = Unit("guard");
        var halts = guard.FindPoints<EnemyIdleMovingPointsContainer>()!.Points;
        Await(() => Distance(guard, halts[1]) < 0.3f, "He never walked out.");
        Await(() => Distance(guard, halts[0]) < 0.3f, "He never walked back.");

        // A light hit on the player is not an alarm, so the guard must still be idle two seconds
        // later.
        Hit(Player, 1f);
        Host.Run(2f);
        Assert.Equal(EnemyStateType.IDLE, guard.CurrentState);

        RaiseAlarm();
        // The guard does not react at once: he is still idle after 0.6 seconds and must be
        // fighting by about 1.4.
        Host.Run(0.6f);
        Assert.Equal(EnemyStateType.IDLE, guard.CurrentState);
        Await(() => guard.CurrentState == EnemyStateType.Combat, "He stayed confused.", seconds: 0.8f);
        Await(() => Distance(guard, CoversOf(guard)[0]) < 0.1f, "He never reached his cover.", seconds: 5f);
    }

    [IsolatedTheory]
    [InlineData("at: fort_yard")]
    [InlineData("at: fort_yard, kneels: true, weapon: pistol")]
    [InlineData("at: fort_yard, cover: fort_barrier")]
    [InlineData("at: fort_yard, cover: fort_crates_left")]
    [InlineData("at: fort_yard, cover: fort_crates_right")]
    [InlineData("role: runner, path: [fort_yard_left, fort_yard_right]")]
    public void FromEveryKindOfPointHeFiresAtThePlayerAndReloads(string place)
    {
        Stage($"name: guard, {place}");
        var guard = Unit("guard");
        var weapon = guard.WeaponController;
        List<float> errors = [];
        weapon.CurrentWeaponUnit!.OnShoot += () =>
            errors.Add(Vector3.Angle(
                weapon.CurrentWeapon!.Transform.Forward, Player.Transform.Position + Vector3.Up - guard.Transform.Position));
        // Two rounds make the clip run dry soon. More than three recorded shots then prove a
        // reload, since the clip alone cannot supply them.
        weapon.WeaponClip.SetCurrent(2);
        RaiseAlarm();

        Await(() => weapon.WeaponClip.IsEmpty, "He never emptied his clip.");
        Await(() => errors.Count > 3, "He never fired again.");
        // Hitting the player is left to the guard's aim, so this wait is far longer than the
        // others.
        Await(() => !Player.Health.IsFull, "He never hit.", seconds: 180f);
        Assert.All(errors, degrees => Assert.InRange(degrees, 0f, 12f));
    }

    [IsolatedTheory]
    [InlineData("path: [fort_yard]")]
    [InlineData("at: fort_yard, mode: loop, pause: 0")]
    [InlineData("at: fort_yard, mode: ping_pong, pause: 0")]
    [InlineData("at: fort_yard, mode: random_loop, pause: 0")]
    public void AnIdlerWithASinglePointNeitherSpinsNorMissesTheAlarm(string pastime)
    {
        Stage($"name: guard, {pastime}");
        // Ten seconds let the guard settle on his point; only the five that follow are measured
        // for drift and turning.
        Host.Run(10f);
        var (place, facing) = (Unit("guard").Transform.Position, Unit("guard").Transform.Rotation);
        Host.Run(5f);
        Assert.True(Vector3.Distance(place, Unit("guard").Transform.Position) < 0.05f, "He wanders off his point.");
        Assert.True(Quaternion.Angle(facing, Unit("guard").Transform.Rotation) < 1f, "He turns on his point.");

        RaiseAlarm();

        Await(() => Unit("guard").CurrentState == EnemyStateType.Combat, "The alarm was lost.", seconds: 1.5f);
    }

    [IsolatedFact]
    public void EnemiesHoldFireWhileThePlayerIsDownAndFightOnAfterARevive()
    {
        Stage("at: fort_yard, alert: true", "at: fort_yard_left, cover: fort_barrier, alert: true");
        var (shots, deaths) = (Record<GameUnitShootEvent>(), Record<UnitDiedEvent>());
        Await(() => shots.Count > 0, "Nobody fired.");

        Hit(Player, 5000f);
        Host.Run(2f);
        // Shots from the first two seconds after the fall are discarded, and the next ten seconds
        // must then be silent.
        shots.Clear();
        Host.Run(10f);
        Assert.Empty(shots);
        Assert.Single(deaths);

        Player.SetState(PlayerState.REVIVE);
        // Counting distinct shooters makes sure that both enemies resume, not just one.
        Await(() => shots.DistinctBy(shot => shot.GameUnit).Count() == 2, "They did not fight on.");
    }

    [IsolatedFact]
    public void AGrenadeThrowWaitsForATargetWhileThePlayerIsDown()
    {
        Stage("name: guard, at: fort_yard");
        var guard = Unit("guard");
        var blasts = Record<UnitReceiveDamageEvent>();
        Hit(Player, 5000f);
        Host.Run(1f);

        // The throw is started while the player is already down, so the routine has to wait; the
        // same routine must deliver its explosion within ten seconds of the revive.
        guard.StartRoutine(new EnemyCombatLogic(guard).ThrowGrenade(needRotation: false));
        Host.Run(6f);
        Assert.DoesNotContain(blasts, hit => hit.DamageData.DamageType == EnumDamageType.EXPLOSION);

        Player.SetState(PlayerState.REVIVE);
        Await(
            () => blasts.Exists(hit => hit is { GameUnit: PlayerUnit, DamageData.DamageType: EnumDamageType.EXPLOSION }),
            "No grenade.",
            10f);
    }

    [IsolatedFact]
    public void AFireFightStaysWithinTheAllocationBudget()
    {
        const int Frames = 1200;
        Stage("at: fort_yard", "at: fort_barrier", "at: fort_crates_left", "role: runner, path: [fort_yard_left, fort_yard_right]");
        RaiseAlarm();
        // Fifteen seconds of fighting pass before measuring, so allocations made at the start do
        // not count towards the budget.
        Host.Run(15f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.Step(Frames);

        // The budget is an average of at most 2048 bytes a frame on this thread, so a single
        // costly frame can be balanced by cheap ones.
        Assert.InRange((GC.GetAllocatedBytesForCurrentThread() - before) / Frames, 0, 2048);
    }

    [IsolatedFact]
    public void APlayerKilledWhileChangingWeaponsStaysDown()
    {
        Stage("at: fort_yard");
        Player.SetWeapon(EnumItemType.PISTOL);
        // Three frames put the fatal hit in the middle of the weapon change, whose end must not
        // return the player to an active state or remove his lock.
        Host.Step(3);

        Hit(Player, 5000f);
        Await(() => !Player.ChangingWeapon, "The change never ended.");

        Assert.Contains(Player.CurrentState, (PlayerState[])[PlayerState.DYING, PlayerState.DEFEAT]);
        Assert.True(TagService.Exists<LockBrainTag>(Player.GameObject));
    }

    [IsolatedFact]
    public void APlayerKilledOnHisWayStaysDownAndGoesOnAfterARevive()
    {
        Play("""
            type: common
            stages:
              - { from: fort_ridge, units: [{ name: first, at: fort_yard }] }
              - { from: fort_log, units: [{ at: fort_gate }] }
            """);
        // Killing the only enemy of the first stage sends the player walking to the second, which
        // is when he is hit.
        Hit(Unit("first"));
        Await(() => Player.navMeshAgent.Velocity.Length() > 1f, "He never set off.");

        Hit(Player);
        // The wait is expected to fail: reaching the destination or finishing the walk must not
        // make a downed player idle.
        Assert.False(Host.RunUntil(() => Player.CurrentState == PlayerState.IDLE, realSeconds: 8f));

        Controller.RevivePlayerAndContinueLevel();
        Await(() => Player is { IsAlive: true, MovingToPoint: false, CurrentState: PlayerState.IDLE }, "He never got control back.");
        // Point 1 is the second stage's position, so the revived player must have completed the
        // interrupted walk.
        Assert.InRange(Distance(Player, Root.pathHolder.GetPathPoint(1)!.PathPointAc), 0f, 1f);
    }
}
