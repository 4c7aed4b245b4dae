/*
 * Plays short scenarios for the special unit roles and checks how they react to an alarm, a hit or
 * the player's presence. A test builds its level with Stage or Stages, triggers something through
 * RaiseAlarm or Hit, lets the host run until a condition holds, and then compares positions,
 * states and events. Event lists are opened before the moment they should catch, since they miss
 * whatever was fired earlier.
 */
namespace Longshot.Tests.Units;

public sealed class RoleTests : UnitTest
{
    [IsolatedFact]
    public void AKamikazeRunsToHisGoalAndTakesHisNeighbourWithHim()
    {
        // The neighbour stands one unit from the bomber's goal, not from his start, so he dies
        // only if the bomber gets there before going off.
        Stage("name: bomber, role: kamikaze, at: fort_door, cover: fort_yard_left", "name: near, role: pilot, at: fort_yard_left 1 0");
        var bomber = Unit("bomber");
        Assert.True(bomber.IsAlive);

        RaiseAlarm();
        Await(() => !bomber.IsAlive, "The vest never went off.", seconds: 8f);

        Assert.InRange(Distance(bomber, bomber.UnitObject.CombatPoint!), 0f, 1f);
        Assert.False(Unit("near").IsAlive);
    }

    [IsolatedFact]
    public void AKidnapperHoldsTheNearestHostageUntilHeIsShot()
    {
        Stage("name: far, role: hostage, at: fort_corner", "name: kidnapper, role: kidnapper, at: fort_yard");
        var kidnapper = Unit("kidnapper");
        Await(() => kidnapper.Hostage is not null, "He seized nobody.");
        // Kept in a local because the kidnapper's own reference is null once he is shot.
        var hostage = kidnapper.Hostage!;
        // The differing states prove that the seized unit is not the one in the far corner.
        Assert.Equal((EnemyStateType.Combat, EnemyStateType.Spawned), (hostage.CurrentState, Unit("far").CurrentState));

        Hit(kidnapper);
        Host.Step(5);

        Assert.Equal(EnemyStateType.IDLE, hostage.CurrentState);
        Assert.Null(kidnapper.Hostage);
    }

    [IsolatedFact]
    public void APilotSitsThroughTheAlarm()
    {
        Stage("name: pilot, role: pilot, at: fort_yard");
        var pilot = Unit("pilot");

        RaiseAlarm();
        Host.Run(3f);

        Assert.Equal(EnemyStateType.IDLE, pilot.CurrentState);
        // A head 0.8 to 1.35 above his root shows that he is still sitting, which the state alone
        // would not.
        Assert.InRange(pilot.Transform.FindDeep("Head_M")!.Position.Y - pilot.Transform.Position.Y, 0.8f, 1.35f);
    }

    [IsolatedFact]
    public void ACarrierStrollsThenFleesAndReportsHisEscape()
    {
        Stages(
            [["name: carrier, role: carrier, path: [fort_door, fort_yard, fort_gate, fort_outside_left]"]], "type: case\naccessory: map");
        var carrier = Unit("carrier");
        var escapes = Record<UnitTaskCompletedEvent>();
        // Single also fails if a second accessory is visible, so the map must be the one thing
        // shown.
        var shown = carrier.GetComponent<AccessoriesContainer>()!._accessoriesList.Single(entry => entry.AccessoryObject.ActiveSelf);
        Assert.Equal(AccessoriesType.Map, shown.AccessoriesType);
        // The stroll has a speed of 1, so a velocity above 0.9 means he is properly under way
        // before the alarm.
        Await(() => carrier.navMeshAgent.Velocity.Length() > 0.9f, "He never set off.");
        Assert.Equal(1f, carrier.navMeshAgent.Speed);

        RaiseAlarm();
        Await(() => escapes.Count > 0, "He never got away.", seconds: 9f);

        Assert.InRange(Distance(carrier, carrier.PathPoints[^1].Transform), 0f, 0.3f);
        // His escape loses the level although the pilot added by Stages is still alive.
        AwaitEnd(EnumLevelResult.DEFEAT);
    }

    [IsolatedFact]
    public void ATeammatePlaysHisScriptEvenIfHisStageBeginsBeforeHeIsReady()
    {
        // Four frames a second makes steps of 0.25 s. It is set before the level loads so that the
        // start of the stage already runs this coarsely.
        Host.FramesPerSecond = 4;
        Stages(
        [
            [
                "name: mate, role: teammate, at: fort_outside_left, script: [{ move: fort_gate }, { waitFor: guard }, { move: fort_yard }]",
                "name: guard, at: fort_corner",
            ],
        ], "type: teammate");
        var (mate, done) = (Unit("mate"), Record<UnitTaskCompletedEvent>());
        // Indices follow the script: 0 is the move to the gate, 1 the wait for the guard, 2 the
        // move to the yard.
        var marks = mate.GetComponent<ScriptableActionsAC>()!.data.Actions;
        Await(() => Distance(mate, marks[0].Target!) <= 1f, "He never made his first move.");
        // With the guard alive the script has to stay at its wait, so three seconds later nothing
        // may be reported as done.
        Host.Run(3f);
        Assert.Empty(done);
        Assert.Same(Player, Unit("guard").FindTarget(checkVisible: false));

        Hit(Unit("guard"));

        Await(() => done.Count > 0, "He never finished.");
        Assert.InRange(Distance(mate, marks[2].Target!), 0f, 1f);
    }

    [IsolatedFact]
    public void ABossWithCoversCountsHitsThrowsGrenadesAndFallsBackWithEachStage()
    {
        // The second stage is empty here and gets only the pilot from Stages, so there is a
        // further stage for the boss to fall back to.
        Stages([["name: boss, role: boss, at: fort_yard, covers: [fort_barrier, fort_crates_left], health: 4"], []], "type: boss");
        var boss = Unit("boss");
        var hits = Record<UnitReceiveDamageEvent>();

        // A hit costs this boss one point whatever its size: 100 on the head takes him from 4 to
        // 3.
        Hit(boss, "Head", 100f);
        Assert.Equal(3f, boss.Health.Current);
        Await(() => Distance(boss, CoversOf(boss)[0]) < 0.1f, "He never reached his first cover.");
        Await(
            () => hits.Exists(hit => hit is { GameUnit: PlayerUnit, DamageData.DamageType: EnumDamageType.EXPLOSION }),
            "No grenade.",
            240f);

        Await(() => boss.WeaponController.CurrentState == WeaponState.SHOT, "He never fired.");
        Hit(boss);
        Await(() => Distance(boss, CoversOf(boss)[1]) < 0.1f, "He never fell back.");
        // Opened only after he has arrived, so that shots from the first cover do not count.
        var shots = Record<GameUnitShootEvent>();
        Await(() => shots.Count > 0, "He never fired from there.", seconds: 60f);
    }

    [IsolatedFact]
    public void ABossWithoutCoversOpensWithLongBurstsRoamsAndTakesFullDamage()
    {
        Stages([["name: boss, role: boss, path: [fort_yard_left, fort_yard_right, fort_yard], health: 50"]], "type: boss");
        var boss = Unit("boss");
        var weapon = boss.WeaponController;
        var shots = Record<GameUnitShootEvent>();
        weapon.WeaponClip.SetMax(0);

        // Unlike the boss with covers, he loses the full amount: 50 - 7 = 43.
        Hit(boss, 7f);

        Assert.Equal(43f, boss.Health.Current);
        // The elements are evaluated from left to right, so 12 is the opening burst and 6 the one
        // after it.
        Assert.Equal([12, 6], [Burst(), Burst()]);
        Assert.NotNull(boss.UnitObject.CombatPoint);

        // Counts the shots between entering and leaving the SHOT state. A call returns only once
        // that state is over, so the next one cannot count the tail of the same burst.
        int Burst()
        {
            shots.Clear();
            Await(() => weapon.CurrentState == WeaponState.SHOT, "He never fired.");
            Await(() => weapon.CurrentState != WeaponState.SHOT, "He never stopped.");
            return shots.Count;
        }
    }
}
