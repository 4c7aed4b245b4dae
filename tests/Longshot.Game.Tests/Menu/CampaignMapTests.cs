/*
 * Checks the campaign map in the main menu: what it draws for the player's progress, which level
 * Play starts, and when the boss card opens. A test starts the menu with a number of completed
 * levels, changes saved or remote state and usually calls ReenterMenu, because the map and the
 * card are set up on entry. Results are read from the views themselves and, after a tap on Play,
 * from the current level's configuration.
 */
using Longshot.Playtest.Bot;

namespace Longshot.Tests.Menu;

public sealed class CampaignMapTests : MenuTest
{
    [IsolatedFact]
    public void TheMapFollowsProgressAndPlayStartsTheMarkedLevel()
    {
        StartMenu(completed: 2);
        // Progress goes from two to three completed levels behind the menu's back, and entering
        // again brings it onto the map: three filled roads, three completed icons and the marker
        // on index 3, shown as Mission 4.
        Save.Progress.IncreaseLevel();
        ReenterMenu();

        var view = Assert.Single(Map._mapContainer.GetComponentsInChildren<MapView>());
        Assert.Equal([1f, 1f, 1f, 0f, 0f, 0f, 0f, 0f, 0f], view._roads.Select(road => road._filler.FillAmount));
        Assert.Equal(3, view._levels.Count(node => node._icon.Sprite == node._completedSprite));
        Assert.Equal(view._levels[3].Rect.AnchoredPosition, view._select._rect.AnchoredPosition);
        // The last of the ten nodes, index 9, carries the boss picture.
        Assert.Same(view._levels[9]._typeView._bossSprite, view._levels[9]._typeView._icon.Sprite);
        Assert.Equal(("1 Pine Hollow", "Mission 4"), (Map._title.Value, Map._currentLevel.Value));

        Tap(PlayButton);

        Assert.True(LevelLauncher.AwaitStart(Host));
        Assert.Equal(4, GameContext.Instance.CurrentConfLevel.levelNumber);
        Assert.False(Window.IsVisible());
    }

    /// <summary>The start-up fetch brings an order of one level for each location to a player who has won five.</summary>
    [IsolatedFact]
    public void AShorterOrderArrivingMidCampaignLeadsToTheLevelAfterTheCompletedOnes()
    {
        StartMenu(completed: 5);
        File.WriteAllText(Path.Combine(Device.DataFolder, "remote-config.json"), """
            {"OrderOfLevels": {"LocationLevelsData": [{"LocationId": 1, "Levels": [1]}, {"LocationId": 2, "Levels": [11]},
              {"LocationId": 3, "Levels": [21]}, {"LocationId": 4, "Levels": [31]}, {"LocationId": 5, "Levels": [41]},
              {"LocationId": 6, "Levels": [51]}]}}
            """);
        // The file has to be in place before Init, which starts the fetch; the four frames let it
        // finish before the menu is built again.
        GameContext.Instance.FBRConfigManager.Init(Save.FBRSavedData);
        Host.Step(4);
        ReenterMenu();

        var view = Assert.Single(Map._mapContainer.GetComponentsInChildren<MapView>());
        // Each location now has one level, so a single node remains and there is nothing for a
        // road to join.
        Assert.Equal(1, view._levels.Count(node => node.GameObject.ActiveSelf));
        Assert.DoesNotContain(view._roads, road => road.GameObject.ActiveSelf);
        Assert.Equal(("6 Reactor Nine", "Mission 6"), (Map._title.Value, Map._currentLevel.Value));

        Tap(PlayButton);
        Assert.True(LevelLauncher.AwaitStart(Host));
        // Five wins lead to the sixth entry of the new order, which is level 51 in location 6,
        // while its number counts on from the wins and is 6.
        Assert.Equal((51, 6), (GameContext.Instance.CurrentConfLevel.id, GameContext.Instance.CurrentConfLevel.levelNumber));
    }

    [IsolatedFact]
    public void TheCardOfABeatenBossIsNotReusedAsBeatenAndHoldsPlayBackWhileOpen()
    {
        StartMenu(completed: 2);
        // Leaves the card in its beaten state on purpose: opened for the next boss, it must not
        // show the strips again.
        Card.EnableRewardState(useAnimation: false);
        ReenterMenu();

        Tap(Map.InfoButton.InfoButton);
        Assert.False(Card._strips.ActiveSelf);
        Assert.False(PlayButton.Interactable);
        Assert.True(Save.Tutorial.LocationDescription);

        Tap(Card._closeButton);
        // A point can be found on the button only when it can be reached, so the closed card no
        // longer blocks it.
        Assert.NotNull(Hand.PointOn(PlayButton));
    }

    /// <summary>
    /// Mode 0 keeps the card shut even after a change of boss, mode 1 opens it only after one, and
    /// mode 2 opens it without one.
    /// </summary>
    [IsolatedTheory]
    [InlineData(0, true, false)]
    [InlineData(1, true, true)]
    [InlineData(1, false, false)]
    [InlineData(2, false, true)]
    public void TheCardOpensByItselfOnlyWhenRemoteSettingsAsk(int mode, bool bossChanged, bool opens)
    {
        StartMenu(completed: 1, () =>
            ((RemoteConfigBase)GameContext.Instance.RemoteConfig)._defaultKeys[IRemoteConfigProvider.OPEN_BOSS_DESC_TYPE] = mode);
        Assert.False(Card.IsVisible());

        MainMenuGlobal.SetBossWasChanged(bossChanged);
        ReenterMenu();

        Assert.Equal(opens, Card.IsVisible());
        // Entering the menu uses up the flag, also when the card stays shut.
        Assert.False(MainMenuGlobal.BossWasChanged);
    }

    [IsolatedFact]
    public void EntryEquipsAScopeBesideOtherGearAndTheChosenLanguageReachesWhatWasAlreadyWritten()
    {
        // The inventory is reduced to one equipped silencer before the menu starts, so the second
        // piece of gear and the skin must come from the entry itself.
        StartMenu(completed: 2, prepare: () =>
        {
            var silencer = Configs.ConvertAliasToProtoId("gears/silencer");
            Save.Inventory.Clear();
            Save.Inventory.AddItemAmount(silencer, 1);
            Save.Inventory.Equip(silencer);
        });
        Assert.Equal(2, Save.Inventory.GetEquip(EnumItemType.GEAR).Count);
        Assert.True(Save.Inventory.HasEquip(EnumItemType.SKIN));

        // The language changes after the menu has written its texts. Escape then brings up the
        // exit question, so old and newly opened texts are both covered.
        Terms.CurrentLanguage = "Russian";
        GoTo(MainWindow.BattlePassScreen);
        Host.Press(Key.Escape);
        Host.Run(1f);

        var shown = Window.GetComponentsInChildren<Text>()
            .Concat(SceneManager.FindFirst<WarningPanel>()!.GetComponentsInChildren<Text>())
            .Select(text => text.Value).ToList();
        // Except leaves the expected texts that are not on display, so a failure lists exactly the
        // missing ones.
        Assert.Empty(new[] { "Миссия 3", "Задания", "Задания дня", "С миссии 35", "Выйти из игры?" }.Except(shown));
    }
}
