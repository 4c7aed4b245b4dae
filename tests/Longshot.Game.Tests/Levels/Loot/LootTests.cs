/*
 * Checks loot from landing to pick-up, both in the world and as icons on the interface. The theory
 * lets loot settle after each jump type, then offers it pickers by calling the trigger handler
 * directly. The other test sends icons to the money counter and measures how near they end.
 */
using Longshot.Playtest.Bot;

namespace Longshot.Tests.Levels;

public sealed class LootTests : GameTest
{
    [IsolatedTheory]
    [InlineData(LootJumpType.None, 0f, 0f)]
    [InlineData(LootJumpType.JumpSingle, 0.9f, 1.5f)]
    [InlineData(LootJumpType.Jump, 0.9f, 1.5f)]
    [InlineData(LootJumpType.JumpOnGround, -0.51f, -0.49f)]
    [InlineData(LootJumpType.HalfJump, 2.1f, 2.9f)]
    public void LootLandsWaitsAndFliesToItsFirstPicker(LootJumpType jump, float lowest, float highest)
    {
        // The box is centred at -1 and is 1 high, so its top lies at -0.5, where JumpOnGround must
        // come to rest.
        new GameObject("Floor") { Layer = GameLayers.Ground }
            .Add(new BoxCollider { Center = Vector3.Down, Size = new Vector3(9f, 1f, 9f) });
        var root = new GameObject("Loot");
        var loot = root.Add(new PlainLoot { _view = new GameObject("View", root.Transform).Transform, JumpType = jump, AutoMove = false });
        Host.Run(4f);
        Assert.InRange(root.Transform.Position.Y, lowest, highest);

        var taken = new List<Vector3>();
        loot.OnTaken += () => taken.Add(root.Transform.Position);
        // The enemy comes first and a second player last, so just the player at x = 5 may take the
        // loot. It must end at (5, 1, 0), the centre of that picker's collider.
        loot.OnTriggerEnter(Picker("Enemy", 3f));
        loot.OnTriggerEnter(Picker("Player", 5f));
        loot.OnTriggerEnter(Picker("Player", 7f));
        Host.Run(1.2f);

        Assert.InRange(Vector3.Distance(Assert.Single(taken), new Vector3(5f, 1f, 0f)), 0f, 0.01f);
        Assert.False(root.Exists());
    }

    [IsolatedFact]
    public void ASecondBurstOfIconsReplacesTheFirstAndFliesIntoTheCounter()
    {
        LevelLauncher.StartMenu(Host, completed: 2);
        var window = UI.Show<StockCountersWindow>();
        var (screen, money) = (window.GameObject.GetOrCreate<FlyStockScreen>(), Configs.Get<ConfStock>("stocks/money"));
        screen.Init(15, money);
        screen.Init(6, money);
        Host.Step();
        var icons = window.GetComponentsInChildren<LootStock>();
        var misses = new List<float>();
        // The distance is measured inside OnTaken because no icon is left in the window after the
        // flight.
        icons.ForEach(icon => icon.OnTaken += () => misses.Add(Vector3.Distance(icon.Transform.Position, window.MoneyFlyTarget.Position)));

        screen.StartRoutine(screen.MoveStock());
        Host.Run(2f);

        Assert.Equal(6, misses.Count);
        Assert.InRange(misses.Max(), 0f, 1f);
        Assert.Empty(window.GetComponentsInChildren<LootStock>());
    }

    private static Collider Picker(string tag, float x) =>
        new GameObject(tag) { Tag = tag, Transform = { Position = Vector3.Right * x } }.Add(new SphereCollider { Center = Vector3.Up });

    private sealed class PlainLoot : LootBase;
}
