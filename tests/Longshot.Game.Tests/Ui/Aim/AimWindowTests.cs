/*
 * Taps through the aim window in a real level and records the combat events in order. The player
 * must be idle before the first tap, so AwaitAim runs first. The cases share one window and one
 * list, so each count builds on the taps before it.
 */
namespace Longshot.Tests.Ui;

public sealed class AimWindowTests : LevelWindowTest, IEventActionListener
{
    private readonly List<string> _heard = [];

    [IsolatedFact]
    public void AHoldLastsARealSecondPastItsLastReleaseAndFiresOnlyAtATarget()
    {
        Start("forest/01");
        AwaitAim();
        EventBus.Subscribe<WeaponEnterCombatEvent>(this, _ => _heard.Add("enter"));
        EventBus.Subscribe<WeaponCombatFireEvent>(this, _ => _heard.Add("fire"));
        EventBus.Subscribe<WeaponCloseCombatEvent>(this, _ => _heard.Add("close"));
        var window = Window<AimWindow>();
        Assert.True(window._tutorials[0]._view.ActiveInHierarchy);

        Host.Tap(Screen.Size / 2f);
        Host.Run(0.8f);
        Assert.True(window._shootTutorMessage.ActiveInHierarchy);

        var aim = GetPlayerAimPoint.Instance!.AimPoint;
        // Puts a destructible wall five units along the aim line, so the second tap has a target
        // and fires; the first had none.
        var wall =
            new GameObject("Wall") { Layer = GameLayers.DestructibleWall, Transform = { Position = aim.Position + aim.Forward * 5f } };
        wall.Add(new BoxCollider { Size = Vector3.One });
        Host.Tap(Screen.Size / 2f);
        // At a tenth of normal speed, 0.9 seconds is only 0.09 of game time. The close that comes
        // by 1.1 seconds proves the hold is timed in real seconds.
        Time.Scale = 0.1f;
        Host.Run(0.9f);
        Assert.Equal(["enter", "enter", "fire"], _heard);
        Host.Run(0.2f);
        Assert.Equal(("close", false), (_heard[^1], window.IsAim));

        window.blockAim = true;
        Host.Tap(Screen.Size / 2f);
        Host.Run(1.2f);
        // The blocked tap adds nothing to the four events already heard.
        Assert.Equal(4, _heard.Count);
    }

    private void AwaitAim()
    {
        Host.Run(1f);
        Assert.True(Host.RunUntil(() => Player is { CurrentState: PlayerState.IDLE, MovingToPoint: false, ChangingWeapon: false }));
        Host.Run(1f);
    }
}
