/*
 * Plays operations, which send their enemies in waves, and checks health, reports, defeat, retry,
 * revive and bonus coins. The tests launch an operation by name, then mostly alternate between
 * AwaitWave, which returns the living enemies, and Hit, which kills them so that the next wave can
 * come. A wave is recognised only by living enemies, so the previous one must be dead before
 * AwaitWave is called for the next.
 */
using Longshot.Playtest.Bot;

namespace Longshot.Tests.Levels;

public sealed class OperationTests : SetPieceTest, IEventActionListener
{
    [IsolatedTheory]
    [InlineData("pistol", 11, EnumWeaponType.PISTOL)]
    [InlineData("sniper", 8, EnumWeaponType.SNIPER_RIFLE)]
    [InlineData("assault", 15, EnumWeaponType.RIFLE)]
    public void EveryWaveComesWithItsOwnRowOfTheTableAndTheLastOneWins(string name, int waves, EnumWeaponType family)
    {
        LevelLauncher.Start(Host, $"operations/{name}");
        // Kept to show at the end that winning an operation does not count as a completed campaign
        // level.
        var completed = Save.Progress.CompletedLevels;
        for (var wave = 1; wave <= waves; wave++)
        {
            var enemies = AwaitWave();
            var multiplier = GameContext.Instance.DifficultyProgression.GetMissionWaveStats(wave, family).hpMult;
            Assert.All(enemies, enemy => Assert.Equal(enemy.UnitObject.Proto.MaxHp * multiplier, enemy.Health.Max));
            enemies.ForEach(enemy => Hit(enemy));
        }

        AwaitEnd(EnumLevelResult.VICTORY);
        Assert.Equal(Enumerable.Range(1, waves), Reported("mission_wave_complete").Select(report => (int)report["wave_index"]!));
        Assert.Single(Reported("mission_complete"));
        Assert.True(new Navigator(Host).GoToMenu() && Navigator.IsInMenu, Navigator.Describe());
        Assert.Equal(completed, Save.Progress.CompletedLevels);
    }

    [IsolatedFact]
    public void DyingTogetherWithAWaveLosesAndTheRetryStartsAfresh()
    {
        LevelLauncher.Start(Host, "operations/sniper");
        AwaitWave().ForEach(enemy => Hit(enemy));
        AwaitWave().ForEach(enemy => Hit(enemy));
        // No time runs between the last kill and this hit, so the wave and the player fall
        // together and the defeat must prevail.
        Hit(Player);
        AwaitEnd(EnumLevelResult.DEFEAT, 10f);
        Host.Run(3f);
        Assert.Equal(PlayerState.DEFEAT, Player.CurrentState);
        Assert.Equal(1, (int)Reported("mission_lose").Single()["wave_lose"]!);

        Controller.ReloadLevel();

        Assert.Equal(2, AwaitWave().Count);
        // The first start reports 0 and the one after the reload reports 1.
        Assert.Equal([0, 1], Reported("mission_start").Select(report => (int)report["is_retry"]!));
    }

    [IsolatedTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARevivedOperationFightsTheWaveItFellInAgainAndCanBeWonOrLostAgain(bool won)
    {
        LevelLauncher.Start(Host, "operations/sniper");
        AwaitWave().ForEach(enemy => Hit(enemy));
        // Subscribing after the second wave has come leaves out the earlier activations, so the
        // single one expected below belongs to the revive.
        var (wave, started) = (AwaitWave(), Record<LevelStageActivatedEvent>());
        // One enemy dies before the defeat, so that the revive can be seen to bring back only the
        // living, wave[1..].
        Hit(wave[0]);
        // Long enough for the rest of the wave to have run to their places.
        Player.Health = new Health(1000f, 1000f);
        Host.Run(6f);
        // The player was given 1000 health to last through those six seconds, so this hit is made
        // far larger than that.
        Hit(Player, 5000f);
        AwaitEnd(EnumLevelResult.DEFEAT, 10f);
        Host.Run(1f);

        Controller.RevivePlayerAndContinueLevel();
        var spawns = All<Transform>().FindAll(point => point.Name.StartsWith("Spawn", StringComparison.Ordinal));
        // Checked before the host runs again, while the enemies have had no time to leave their
        // spawn points.
        Assert.All(
            wave[1..], enemy => Assert.InRange(spawns.Min(point => Vector3.Distance(point.Position, enemy.Transform.Position)), 0f, 0.01f));
        Host.Run(3f);
        Assert.Equal(wave[1..], All<EnemyUnit>().FindAll(enemy => enemy.IsAlive));
        Assert.Equal([2], started.Select(activated => activated.StageIndex));
        if (won)
        {
            wave[1..].ForEach(enemy => Hit(enemy));
            // The operation has 8 waves, so 3 to 8 are left after the one fought again.
            for (var next = 3; next <= 8; next++)
            {
                AwaitWave().ForEach(enemy => Hit(enemy));
            }

            AwaitEnd(EnumLevelResult.VICTORY);
            Assert.Single(Reported("mission_complete"));
        }
        else
        {
            Hit(Player, 5000f);
            AwaitEnd(EnumLevelResult.DEFEAT, 10f);
            // One report comes from the defeat before the revive and one from the defeat after it.
            Assert.Equal(2, Reported("mission_lose").Count);
        }
    }

    [IsolatedFact]
    public void BonusesCountAQuarterUntilThePlayerLeavesByThePausePanel()
    {
        LevelLauncher.Start(Host, "operations/pistol");
        AwaitWave();
        // A quarter of 50 is 12.5, which is paid as 12; once the player is in the menu the full 50
        // counts.
        Assert.Equal(12, Session.AddBonusCoins(50));

        Controller.SwitchToMenuWithPausePanel(2);
        Assert.True(Host.RunUntil(() => Navigator.IsInMenu));

        Assert.Equal(50, Session.AddBonusCoins(50));
    }

    /// <summary>
    /// The returned list goes on filling as events are fired, so it can be read later.
    /// </summary>
    private List<T> Record<T>()
    {
        List<T> heard = [];
        EventBus.Subscribe<T>(this, heard.Add);
        return heard;
    }

    private List<EnemyUnit> AwaitWave()
    {
        Assert.True(Host.RunUntil(() => All<EnemyUnit>().Exists(enemy => enemy.IsAlive)), "No wave came.");
        // The wait above ends as soon as one enemy lives; this gives the others time to appear
        // before the list is taken.
        Host.Run(0.3f);
        return All<EnemyUnit>().FindAll(enemy => enemy.IsAlive);
    }
}
