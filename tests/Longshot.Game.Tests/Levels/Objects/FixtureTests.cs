/*
 * Plays set pieces with barrels, loads, platforms, devices and a helicopter, and checks what their
 * destruction does to units, coins and the end of the level. The tests stage a set piece by name,
 * shoot its objects, let the host run and read the state. The last one adds an object of its own
 * to check when a tutorial marker is shown.
 */
namespace Longshot.Tests.Levels;

public sealed class FixtureTests : SetPieceTest
{
    [IsolatedFact]
    public void BarrelsIgnoreHostileFireAndSetEachOtherOffOnce()
    {
        Stage("barrels");
        // A shot by an enemy unit must leave the barrel alive; the same shot by the default
        // shooter then brings all of them down.
        Shoot(The<Barrel>(), shooter: Unit("safe"));
        Assert.True(The<Barrel>().IsAlive);

        Shoot(The<Barrel>());

        Assert.All(All<Barrel>(), barrel => Assert.False(barrel.GameObject.ActiveSelf));
        Assert.Equal([false, false, true], ((string[])["near", "far", "safe"]).Select(name => Unit(name).IsAlive));
    }

    [IsolatedFact]
    public void LootIsPaidAtOnceAndOnlyForAnObjectDestroyedInPlay()
    {
        Stage("barrels");
        // Reloading replaces the staged objects without a shot, and must pay nothing.
        Controller.ReloadLevel();
        AwaitStage(0);
        Assert.Equal(0, Session.EarnedCoins);

        Shoot(The<Barrel>());
        // Checked before the host runs again, so the sum must be credited at the shot and not when
        // the four coins arrive.
        Assert.Equal(20, Session.EarnedCoins);
        Host.Run(0.5f);
        var coins = Level.GetComponentsInChildren<LootMoney>();
        Assert.Equal(4, coins.Count);

        var landed = Vector3.Zero;
        // The coins fly in the world but the counter is on the screen, so the position is
        // projected at the moment of taking and compared in screen units.
        coins[0].OnTaken += () => landed = Camera.Main!.WorldToScreenPoint(coins[0].Transform.Position);
        Assert.True(Host.RunUntil(() => coins.TrueForAll(coin => !coin.Exists()), 3f));
        Assert.InRange(Vector2.Distance(landed.XY, UI.GetOrCreate<StockCountersWindow>().MoneyFlyTarget.Position.XY), 0f, 10f);
    }

    [IsolatedFact]
    public void ALoadAndAPlatformKillThoseBelowAndAbove()
    {
        Stage("fixtures");
        FollowHints();
        Assert.True(Unit("loader").IsAlive);

        Shoot(The<BreakableThing>());
        Shoot(The<Platform>());
        // The lookout must be dead before any time passes, while the loader is checked after three
        // seconds, which leaves time for the fall.
        Assert.False(Unit("lookout").IsAlive);
        Host.Run(3f);

        Assert.False(Unit("loader").IsAlive);
        Assert.InRange(The<Platform>().rigidbodies[0].Transform.Position.Y - The<Platform>().Transform.Position.Y, -0.5f, 2f);
    }

    [IsolatedFact]
    public void DevicesPayTheirBonusAndTheNecessaryOnesHoldTheVictoryBack()
    {
        Stage("fixtures");
        FollowHints();
        // With every enemy dead, only the devices and the door can still keep the level open.
        All<EnemyUnit>().ForEach(unit => Hit(unit));
        var (security, plain) = (All<Drone>()[0], All<Drone>()[1]);
        // The height is noted before the shots, because the wreck must later lie 4 to 10 units
        // lower.
        var (height, leaf) = (security.Transform.Position.Y, Root.Transform.FindDeep("Leaf R")!);

        Array.ForEach<IDamageable>([security, plain, The<SecurityCamera>()], device => Shoot(device));
        // The revive comes before the checks, so the wrecks must stay down and the bonus must
        // still be 75 after it.
        DieAndRevive();
        Host.Run(3f);

        Assert.Equal(75, Session.BonusCoins);
        Assert.False(plain.GameObject.ActiveSelf);
        Assert.InRange(height - security.Transform.Position.Y, 4f, 10f);
        Assert.False(IsLive(security), "A revive brought a wreck back to life.");
        Assert.False(Level.IsEnded);

        Shoot(The<Door>());
        AwaitEnd(EnumLevelResult.VICTORY);
        Assert.InRange(Quaternion.Angle(Quaternion.Identity, leaf.LocalRotation), 90f, 120f);
    }

    [IsolatedTheory]
    [InlineData("fixtures")]
    [InlineData("helicopter")]
    public void AMachineShotDownOverAVoidFallsToTheEndOfItsReach(string setPiece)
    {
        Stage(setPiece);
        var machine = All<StagedObject>().First(staged => staged is Drone or Helicopter);
        // A tween still running could move the machine away from the position set next.
        machine.Transform.KillTweens();
        var start = machine.Transform.Position = new Vector3(500f, 300f, 500f);
        if (machine is Helicopter helicopter)
        {
            Hit(helicopter.pilot);
        }
        else
        {
            Shoot((Drone)machine);
        }

        Host.Run(14f);

        Assert.InRange(Vector3.Distance(start, machine.Transform.Position), 90f, 100.1f);
    }

    [IsolatedFact]
    public void AMarkerIsShownUntilItsLessonHasBeenLearntOnce()
    {
        Stage("barrels");
        var marked = new GameObject("Marked", Root.Transform).Add(new MarkedObject());
        int MarkersAfter(Action action)
        {
            action();
            Host.Step(2);
            return UI.GetOrCreate<TransformContainerWindow>().GetComponentsInChildren<UIFollowItem>().Count;
        }

        // A second activation must not add a second marker, learning removes it, and a later
        // activation shows none: 1, 1, 0, 0.
        Action[] steps = [marked.Activate, marked.Activate, marked.Learn, marked.Activate];
        // Select is lazy, so each step is carried out and counted before the next one starts.
        Assert.Equal([1, 1, 0, 0], steps.Select(MarkersAfter).ToList());
    }

    private sealed class MarkedObject : StagedObject
    {
        private static readonly VarName Lesson = new("TEST_LESSON");

        public void Learn() => SetCompleteTutorial(Lesson);

        protected override void ActivateLogic() => ActivateTutorial(Lesson, Transform, Vector3.Up);
    }
}
