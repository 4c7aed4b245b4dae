/*
 * Gives set-piece tests their shared steps: staging a piece by name, finding its parts, dealing
 * damage and getting past hints or a death. Stage comes first, since the lookups search the level
 * it has put under Root.
 */
using Longshot.Playtest.Bot;

namespace Longshot.Tests.Levels;

/// <summary>Base of tests that play one of the <see cref="SetPieces"/>.</summary>
public abstract class SetPieceTest : LevelTest
{
    protected static Session Session => GameContext.Instance.Session;

    protected static List<T> All<T>() where T : class => Root.GetComponentsInChildren<T>(includeInactive: true);

    protected static T The<T>() where T : class => All<T>()[0];

    /// <summary>
    /// Damage goes straight to the target's resolver, so neither aim nor bullets matter. Without a
    /// shooter the player is credited.
    /// </summary>
    protected static void Shoot(IDamageable target, float amount = 1f, GameUnit? shooter = null) => target.DamageResolver!.ResolveDamage(
        new DamageResolveData(target.Consumer, (shooter ?? Player).GameObject, new DamageData { Amount = amount }));

    protected static bool IsLive(Component part) => TagService.Exists<IsActiveTag>(part.GameObject);

    protected void Stage(string setPiece) => Play(SetPieces.All[setPiece]);

    /// <summary>Dismisses cards and swaps weapons as told, until the player is free to aim.</summary>
    protected void FollowHints()
    {
        // The bot reads hints but holds its fire, so the enemies are untouched when the test takes
        // over.
        var reader = new Marksman(Host) { HoldsFire = true };
        Host.Run(1f);
        reader.Play(enough: () => reader.CanAim);
        Assert.True(reader.CanAim);
    }

    protected void DieAndRevive()
    {
        Hit(Player);
        AwaitEnd(EnumLevelResult.DEFEAT, 10f);
        Host.Run(1f);
        Controller.RevivePlayerAndContinueLevel();
        Host.Run(0.5f);
    }
}
