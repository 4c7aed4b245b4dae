namespace Longshot.Tests.Saving;

/// <summary>A save of an older form, brought to the present one as it loads.</summary>
public sealed class MigrationTests : StateTest
{
    [IsolatedFact]
    public void OldBuffsBecomeUpgradeLevelsOnce()
    {
        var game = new DataGame();
        game.buffs.pistol_buffs = [new DataBuff { level = 2 }, new DataBuff { level = 3 }, new DataBuff { level = 5 }];
        SaveFileTests.Manager(Save.Migration, Save.Upgrades).Load(new DataSave { local = game, remote = new DataGame() });
        Save.Migration.Migrate();
        Save.Migration.Migrate();

        Assert.Equal(3u, Save.Upgrades.GetLevel(Id("upgrades/pistol_upgrades")));
        Assert.Equal(4, game.upgrades.upgrades.Count);
    }
}
