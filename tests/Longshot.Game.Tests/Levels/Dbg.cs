/*
 * Lets the bot play the flight stage after a death and a revive, then ends in Assert.Fail, whose
 * message carries the first 14 trace lines and the state of level, player and enemies.
 */
using Longshot.Playtest.Bot;
namespace Longshot.Tests.Levels;
public sealed class DbgTests : SetPieceTest
{
    [IsolatedFact]
    public void Go()
    {
        Stage("flight"); Host.Run(2f); DieAndRevive();
        List<string> log = [];
        var bot = new Marksman(Host) { Trace = log.Add };
        bot.Play();
        Assert.Fail($"{string.Join("\n", log.Take(14))}\n{Navigator.Describe()} stage {StageIndex} canaim {bot.CanAim} {Player.CurrentState} {Player.Transform.Position} {string.Join(",", All<EnemyUnit>().Select(u => $"{u.Name} {u.IsAlive} {u.Transform.Position}"))}");
    }
}
