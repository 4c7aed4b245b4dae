/*
 * Takes the menu's screenshots one sitting at a time, where the name of a sitting carries both its
 * subject and its language. Take splits the name, sets the device language and hands the studio to
 * the subject's method from the Subjects table. That method starts the menu at a chosen progress,
 * then alternates changes, taps and saved shots, so a shot depends on the steps before it. The
 * subjects work through shared static state such as Save, Device and UI.
 */
using Game.Tutorial;
using Longshot.Playtest.Bot;

namespace Longshot.Playtest.Shots;

/// <summary>Every screen and state of the menu but the market's, in both languages.</summary>
internal sealed class MenuShots : IShotSet
{
    private const float SettleSeconds = 2.5f;

    /// <summary>
    /// Sittings builds its names from these keys, so an entry added here gets its English and
    /// Russian sittings without further change.
    /// </summary>
    private static readonly Dictionary<string, Action<ShotStudio>> Subjects = new()
    {
        ["maps"] = Maps,
        ["season"] = Season,
        ["operations"] = Operations,
        ["map-tutorial"] = MapTutorial,
        ["upgrade-tutorial"] = UpgradeTutorial,
    };

    public IEnumerable<string> Sittings => Subjects.Keys.SelectMany(subject => new[] { $"menu-{subject}-en", $"menu-{subject}-ru" });

    private static MainWindow Menu => UI.GetOrCreate<MainWindow>();

    private static MapSection Map => Menu.GetScreen<MainWindowMapScreen>()!.Map;

    private static BossDescriptionWindow Card => UI.GetOrCreate<BossDescriptionWindow>();

    public void Take(string sitting, ShotStudio studio)
    {
        // The language is set before the subject starts the menu. "menu-map-tutorial-ru" gives
        // "ru" here and "map-tutorial" below; a language code must stay two letters long, as both
        // slices count characters from the end.
        Device.Info = Device.Info with { LanguageCode = sitting[^2..] };
        Subjects[sitting["menu-".Length..^"-en".Length]](studio);
    }

    private static void Shoot(ShotStudio studio, string name)
    {
        studio.Run(SettleSeconds);
        studio.Save(name);
    }

    private static void Tap(ShotStudio studio, Component element) => new Hand(studio).Tap(() => element);

    /// <summary>
    /// Stores 2 under the upgrade tutorial's preference through the launcher's callback. The two
    /// tutorial subjects call StartMenu themselves and leave that preference alone.
    /// </summary>
    private static void StartUntutored(ShotStudio studio, int completed) =>
        LevelLauncher.StartMenu(studio, completed, () => Device.Preferences.SetInt(UpgradeWeaponTutorial.CompleteUpgradeTutorialName, 2));

    private static void Maps(ShotStudio studio)
    {
        StartUntutored(studio, 0);
        foreach (var (index, location) in Save.Progress.LevelsSettings.Locations.Index())
        {
            var name = Path.GetFileName(location.Config.MapPath);
            // Moves on eleven levels for each location: 3, then 14, then 25, so each lands in the
            // next ten and one step further along. Init follows so that the map is set up from the
            // changed progress.
            Save.Progress.SetLevel(index * 10 + 3 + index);
            Map.Init(animateLast: false);
            Shoot(studio, name);
            Tap(studio, Map.InfoButton.InfoButton);
            Shoot(studio, $"boss-{name}");
            Tap(studio, Card._closeButton);
        }

        // Progress still stands where the loop left it, at the last location.
        Map.OpenBossDescription();
        Card.EnableRewardState(useAnimation: false);
        Shoot(studio, "boss-beaten");
        Tap(studio, Card._getRewardButton);
        studio.Press(Key.Escape);
        Shoot(studio, "quit");
    }

    private static void Season(ShotStudio studio)
    {
        StartUntutored(studio, 6);
        var season = Menu.GetScreen<MainWindowBattlePassScreen>()!.BattlePassSection;
        foreach (var (index, task) in Save.Quests.All.SelectMany(quest => quest.Tasks).Index())
        {
            // Tasks are numbered across all quests together. Those at index 2, 5, 8 and so on get
            // half their count and the rest the full count, so the list mixes finished and
            // unfinished tasks.
            task.SetValue((uint)(index % 3 == 2 ? task.Config.Count / 2 : task.Config.Count));
        }

        Save.BattlePass.AddExp(200);
        EventBus.Fire(new QuestProgressChangedEvent());
        Menu.SetScreen<MainWindowBattlePassScreen>();
        Tap(studio, season._questsSection._container.GetComponentInChildren<QuestTaskView>()!._claimButton);
        Shoot(studio, "quests");
        Tap(studio, season._questsSection._container.GetComponentInChildren<QuestsBlock>()!._rerollButton);
        Shoot(studio, "reroll");
        Tap(studio, UI.GetOrCreate<SimpleConfirmationWindow>()._noButton);

        Tap(studio, season._tabsContainer.GetChild(1));
        var first = season._rewardsSection._content.GetComponentsInChildren<BattlePassTierView>().Last();
        Tap(studio, first.FreeReward._button);
        Shoot(studio, "rewards");
        season._rewardsSection._content.AnchoredPosition = new Vector2(0f, -1400f);
        Shoot(studio, "rewards-ahead");

        // One second past the end of the season. This comes last because the studio's clock stays
        // there.
        studio.Clock.UtcNow = Save.BattlePass.EndTimestamp.AddSeconds(1);
        Shoot(studio, "between");
    }

    private static void Operations(ShotStudio studio)
    {
        StartUntutored(studio, 0);
        Menu.SetScreen<MainWindowOperationsScreen>();
        Shoot(studio, "locked");
        Save.Progress.SetLevel(49);
        // The screen is already open when the level changes, so it is refreshed by hand before the
        // second shot.
        Menu.GetScreen<MainWindowOperationsScreen>()!.Operations.Refresh();
        Shoot(studio, "open");
    }

    private static void MapTutorial(ShotStudio studio)
    {
        LevelLauncher.StartMenu(studio, 1);
        Shoot(studio, "info");
        Tap(studio, Map.InfoButton.InfoButton);
        Shoot(studio, "close");
        Tap(studio, Card._closeButton);
        Shoot(studio, "play");
    }

    private static void UpgradeTutorial(ShotStudio studio)
    {
        LevelLauncher.StartMenu(studio, 4, () => Save.Inventory.AddStockItemAmount(EnumStock.MONEY, 900));
        Shoot(studio, "market");
        Tap(studio, Menu.GetMenuButtonTransform(MainWindow.MarketScreen));
        Shoot(studio, "upgrade");
    }
}
