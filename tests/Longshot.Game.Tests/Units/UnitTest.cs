using Longshot.Tests.Levels;

namespace Longshot.Tests.Units;

/// <summary>Base of scenarios at the forest fort. An idle pilot keeps the last stage open, so that a kill never ends the level.</summary>
public abstract class UnitTest : LevelTest, IEventActionListener
{
    /// <summary>Plays one stage with these units, against a player who can take any amount of fire.</summary>
    protected void Stage(params string[] units) => Stages([units]);

    protected void Stages(string[][] stages, string header = "type: common")
    {
        stages[^1] = [.. stages[^1], "role: pilot, at: fort_tower_left"];
        Play($"{header}\nstages:\n" + string.Concat(
            stages.Select(units => $"  - from: fort_ridge\n    units: [{string.Join(", ", units.Select(unit => $"{{ {unit} }}"))}]\n")));
        Player.Health = new Health(1000f, 1000f);
        Await(() => Root.GetComponentsInChildren<EnemyUnit>().TrueForAll(unit => unit.IsInitialized), "The units never woke.");
        Host.Step(5);
    }

    protected static void Hit(GameUnit unit, string bodyPart, float amount)
    {
        var collider = unit.HitReactionHelper.GetColliderFromEffector(bodyPart)!;
        unit.DamageResolver.ResolveDamage(new DamageResolveData(unit.Consumer, Player.GameObject, new DamageData
        {
            Amount = amount,
            Collider = collider,
            Point = collider.Bounds.Center,
            Force = (unit.Transform.Position - Player.Transform.Position).Normalized * 50f,
        }));
    }

    protected static void RaiseAlarm() => EventBus.Fire(new GameUnitShootEvent(Player));

    protected static float Distance(Component a, Component b) => Vector3.Distance(a.Transform.Position, b.Transform.Position);

    protected static List<EnemyCombatPoint> CoversOf(EnemyUnit unit) => unit.FindPoints<EnemyCombatPointsContainer>()!.Points;

    /// <summary>A list that fills with every such event from now on.</summary>
    protected List<T> Record<T>()
    {
        List<T> heard = [];
        EventBus.Subscribe<T>(this, heard.Add);
        return heard;
    }

    protected void Await(Func<bool> condition, string failure, float seconds = 30f) =>
        Assert.True(Host.RunUntil(condition, seconds), failure);
}
