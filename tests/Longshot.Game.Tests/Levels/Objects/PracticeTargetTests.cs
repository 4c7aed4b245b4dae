/*
 * Checks that a board draws the player's fire only once it carries a ShootableAC, and that a hit
 * on it is logged. The board stands five units in front of the aim point, and the same tap is made
 * before and after the component is added, with shots counted from the event bus.
 */
using Longshot.Tests.Ui;

namespace Longshot.Tests.Levels.Objects;

public sealed class PracticeTargetTests : LevelWindowTest, IEventActionListener
{
    [IsolatedFact]
    public void APracticeTargetDrawsFireAndOnlyReportsItsHits()
    {
        Start("forest/01");
        // Otherwise a tap without a shot might be due to a player still moving or changing weapon.
        Assert.True(Host.RunUntil(() => Player is { CurrentState: PlayerState.IDLE, MovingToPoint: false, ChangingWeapon: false }));
        Host.Run(1f);
        var fired = 0;
        EventBus.Subscribe<WeaponCombatFireEvent>(this, _ => fired++);
        var aim = GetPlayerAimPoint.Instance!.AimPoint;
        var board = new GameObject("Board") { Layer = GameLayers.Target, Transform = { Position = aim.Position + aim.Forward * 5f } };
        new GameObject("Face", board.Transform) { Layer = GameLayers.Target }.Add(new BoxCollider { Size = Vector3.One });
        Host.Tap(Screen.Size / 2f);
        Host.Run(1.5f);
        Assert.Equal(0, fired);

        var practice = board.Add(new ShootableAC());
        Host.Tap(Screen.Size / 2f);
        Host.Run(0.5f);
        practice.ConsumeDamage(new DamageData { Amount = 3f });

        Assert.Equal(1, fired);
        Assert.Same(practice.GameObject, practice.Consumer);
        Assert.Contains(Host.Log, entry => entry.Message.StartsWith("<color=red>ConsumeDamageBoard---", StringComparison.Ordinal));
    }
}
