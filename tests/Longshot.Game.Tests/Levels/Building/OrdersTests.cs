/*
 * Plays short YAML levels on the test host and measures what the units do. Play starts the level,
 * Unit finds a unit by the name in his entry, and the host then runs until an event happens or for
 * a set time. The results are read from positions, health or the outcome of a bot's game, not from
 * the orders themselves.
 */
using Longshot.Content.Scenes;
using Longshot.Playtest.Bot;

namespace Longshot.Tests.Levels.Building;

/// <summary>What the builder derives for a unit makes him do what his entry says.</summary>
public sealed class OrdersTests : LevelTest
{
    private static Spot Spot(string name) => Location.Find("MainForest")!.Places.Spots[name];

    [IsolatedTheory]
    [InlineData("sawmill_stack")]
    [InlineData("sawmill_crates")]
    public void AnAlertGuardRunsToHisWallAndStepsOutFacingThePlayer(string wall)
    {
        Play($"stages: [{{ from: sawmill_post, units: [{{ name: guard, at: sawmill_door, cover: {wall}, alert: true }}] }}]");
        var guard = Unit("guard").Transform;

        Assert.True(Host.RunUntil(() => Vector3.Distance(guard.Position, Spot(wall).Position) < 0.3f));
        // The wait for a shot begins once he is at the wall, so a shot fired on the way there does
        // not count.
        var fired = CoroutineTool.RunWaitEvent<GameUnitShootEvent>();
        Assert.True(Host.RunUntil(() => fired.IsFinished));
        // A spot has two positions: he takes cover at Position but must be at ExposedPosition when
        // he fires.
        Assert.InRange(Vector3.Distance(guard.Position, Spot(wall).ExposedPosition), 0f, 0.2f);
        // The direction is flattened, so a difference in height between the two does not add to
        // the angle.
        Assert.InRange(Vector3.Angle(guard.Forward, (Player.Transform.Position - guard.Position).Flat), 0f, 6f);
    }

    [IsolatedFact]
    public void AKamikazeReachesThePlayer()
    {
        Play("stages: [{ from: sawmill_ridge, units: [{ name: bomber, role: kamikaze, at: sawmill_yard, alert: true }] }]");
        Assert.True(Host.RunUntil(() => !Unit("bomber").IsAlive));
        // The test never shoots the bomber, so the loss of exactly 10 health shows that he got to
        // the player and went off once.
        Assert.Equal(Player.Health.Max - 10f, Player.Health.Current);
    }

    [IsolatedFact]
    public void PatrolsMoveAndIdlersStay()
    {
        Play("""
            stages:
              - from: sawmill_ridge
                units:
                  - { name: loop, patrol: [sawmill_patrol], pause: 0 }
                  - { name: runner, role: runner, patrol: [sawmill_crossing.2-1], mode: sequence, pause: 0 }
                  - { name: beat, path: [sawmill_balcony, sawmill_balcony_left] }
                  - { name: idler, at: sawmill_tower, mode: without_move_loop, idle: [sit] }
            """);
        string[] names = ["loop", "runner", "beat", "idler"];
        var starts = Array.ConvertAll(names, name => Unit(name).Transform.Position);
        var farthest = new float[names.Length];
        for (var second = 0; second < 25; second++)
        {
            Host.Run(1f);
            // The greatest distance so far is kept, since a patrol in a loop may be back at its
            // start when the time is up. The new array is built completely from the old one before
            // it replaces it.
            farthest = [.. names.Select((name, i) => MathF.Max(farthest[i], Vector3.Distance(starts[i], Unit(name).Transform.Position)))];
        }

        Assert.Equal([true, true, true, false], farthest.Select(metres => metres > 2f));
    }

    [IsolatedFact]
    public void ARoamingBossWithAMixedGuardCanBeBeaten()
    {
        Play("""
            type: boss
            stages:
              - from: fort_ridge
                units:
                  - { role: boss, path: [fort_yard, fort_yard_left, fort_yard_right], weapon: chain_gun, health: 20, lasts: 2 }
                  - { at: fort_gate, wears: [explosive_kevlar, helmet], model: guard_masked }
                  - { at: fort_terrace, weapon: rocket_launcher, wears: [quiver] }
              - from: fort_log
            """);
        // The second stage names no unit of its own, so a win also shows that the boss's entry
        // carries the level through it.
        Assert.Equal(Outcome.Won, new Marksman(Host).Play());
    }
}
