/*
 * Runs the shared set pieces as whole levels: one test inspects how they are authored, the other
 * has a bot win a piece after a restart and a revive. PlayFor supplies the unfinished play before
 * each interruption, so state left over from it would disturb the bot's final run.
 */
using Longshot.Playtest.Bot;
using Longshot.Playtest.Checks;

namespace Longshot.Tests.Levels;

public sealed class SetPiecePlayTests : SetPieceTest
{
    [IsolatedFact]
    public void EverySetPieceKeepsTheAuthoringRules()
    {
        Content.GameContent.Register();
        Assert.Empty(LevelCheck.Inspect([.. SetPieces.All.Values.Select(yaml => Templates.Build(() => Draft(yaml)))]));
    }

    [IsolatedTheory]
    [InlineData("barrels", 3f)]
    [InlineData("fixtures", 2f)]
    [InlineData("armour", 2f)]
    [InlineData("helicopter", 5f)]
    [InlineData("convoy", 4f)]
    [InlineData("flight", 2f)]
    [InlineData("boss", 3.5f)]
    [InlineData("swaps", 4f)]
    [InlineData("rifle", 4f)]
    public void TheBotWinsAfterARestartAndAReviveInTheMiddle(string setPiece, float seconds)
    {
        Stage(setPiece);
        PlayFor(seconds);
        Controller.ReloadLevel();
        AwaitStage(0);
        PlayFor(seconds);
        DieAndRevive();

        Assert.Equal(Outcome.Won, new Marksman(Host).Play());
    }

    private void PlayFor(float seconds)
    {
        // Hitting the units named "first" can move the level on, but must not end it within the
        // given seconds. A piece without such a unit just runs.
        All<EnemyUnit>().FindAll(unit => unit.Name == "first").ForEach(unit => Hit(unit));
        Host.Run(seconds);
        Assert.False(Level.IsEnded);
    }
}
