/*
 * Checks the moments when a level takes control from the player: cards, camera zooms and guided
 * weapon swaps. Each test stages a set piece, lets time pass or taps a button, and reads two
 * separate signs of control: the tag that holds the player's brain and the visibility of the aim
 * window. The two need not change together with a card's closing, so the order and length of the
 * waits matter.
 */
namespace Longshot.Tests.Levels;

public sealed class TutorialTests : SetPieceTest
{
    private static bool IsHeld => TagService.Exists<LockBrainTag>(Player.GameObject);

    private static bool HasAimControl => UI.GetWindow<AimWindow>()!.IsVisible();

    private static SwapWeaponButton SwapButton => UI.GetOrCreate<PlayerWindow>().SwapWeaponButton;

    [IsolatedFact]
    public void TheBossCardClosesByItselfAndControlReturnsWithTheView()
    {
        Stage("boss");
        Assert.True(Host.RunUntil(UI.IsShowed<BossTutorialWindow>, 3f));
        Assert.True(IsHeld && !HasAimControl);
        Assert.InRange(Vector3.Distance(Camera.Main!.Transform.Position, The<EnemyUnit>().Transform.Position), 5f, 10f);

        // The card is gone after about five seconds, but the player stays held while the view
        // travels back; control is checked two seconds later.
        Host.Run(5.1f);
        Assert.False(UI.IsShowed<BossTutorialWindow>());
        Assert.True(IsHeld);

        Host.Run(2f);
        Assert.True(!IsHeld && HasAimControl);
        Assert.True(Player.Health.IsFull);
        Assert.InRange(Vector3.Distance(Camera.Main!.Transform.Position, Player.Transform.Position), 0f, 7f);
    }

    [IsolatedFact]
    public void TheGasTankCardIgnoresAnEarlyClickAndThenSendsTheHelicopterOff()
    {
        Stage("flight");
        // The material is kept from before the card's effect, so the same instance can be compared
        // with plain white at the end.
        var material = The<GasTank>().meshRenderer.OwnMaterial;
        Tap(() => UI.GetWindow<GasTankTutorialWindow>()!.button);
        // The tank turning see-through shows that the card's effect is under way, and so that the
        // first tap neither closed the card nor started the helicopter.
        Assert.True(Host.RunUntil(() => material.Tint.A < 0.6f, 5f));
        Assert.True(UI.IsShowed<GasTankTutorialWindow>() && IsHeld && !The<PlayerHelicopter>().IsActivated);

        Tap(() => UI.GetWindow<GasTankTutorialWindow>()!.button);
        Host.Run(2.2f);

        Assert.Equal(Color.White, material.Tint);
        Assert.True(HasAimControl && The<PlayerHelicopter>().IsActivated);
    }

    [IsolatedFact]
    public void AZoomHoldsItsTankBackUnhurtAndTheStageWaitsForIt()
    {
        Stage("armour");
        var tank = The<Tank>();
        var start = tank.Transform.Position;
        // The same 100 damage is dealt twice: here, during the zoom, it must do nothing, and once
        // the tank has moved it destroys it.
        Shoot(tank, 100f);
        Shoot(The<Car>(), 100f);
        // With the car and the enemies hit as well, the tank is what keeps the stage from being
        // won before the zoom is over.
        All<EnemyUnit>().ForEach(unit => Hit(unit));
        Host.Run(3f);
        Assert.True(tank.IsAlive && tank.Transform.Position == start);

        Host.Run(2f);
        Assert.NotEqual(start, tank.Transform.Position);
        Assert.False(IsHeld || TagService.Exists<LockShootingTag>(Player.GameObject));

        Shoot(tank, 100f);
        AwaitEnd(EnumLevelResult.VICTORY);
    }

    [IsolatedFact]
    public void AGuidedSwapInsistsUntilTheRightWeaponIsInHandAndThenLocksIt()
    {
        Stage("swaps");
        Hit(Unit("first"));
        AwaitStage(1);

        // Two taps lead to the pistol and then to the assault rifle. Before each one the hint must
        // be showing and aiming withheld, so the first swap alone does not release the player.
        foreach (var next in (EnumItemType[])[EnumItemType.PISTOL, EnumItemType.ASSAULT_RIFLE])
        {
            Assert.True(!HasAimControl && UI.IsShowed<TakeWeaponHintWindow>());
            Tap(() => SwapButton.Button);
            Host.Run(2f);
            Assert.Equal(next, Player.GetCurrentWeaponType);
        }

        Assert.True(HasAimControl);
        Assert.False(UI.IsShowed<TakeWeaponHintWindow>() || SwapButton.Button.IsUsable);
        Assert.Equal(Vector3.One, SwapButton.Transform.LocalScale);
    }
}
