/*
 * Photographs windows over a running level, once per scene and language. Take splits the sitting
 * name back into its scene and language, starts the level, waits until aiming is open, adds coins
 * and hands over to the scene's method. Those methods drive the game through UI and GameContext
 * and save by way of Shoot, or Present for a window that is opened and closed on its own. Their
 * steps build on the windows and pointer state left by earlier ones, so the order matters.
 */
using Longshot.Playtest.Bot;

namespace Longshot.Playtest.Shots;

/// <summary>Every window of a level, over the level, in both languages.</summary>
internal sealed class WindowShots : IShotSet
{
    private static readonly Dictionary<string, string> Languages = new() { ["en"] = "English", ["ru"] = "Russian" };

    /// <summary>
    /// Keys here and in Languages must not contain a hyphen, because Take splits the sitting name
    /// at hyphens and reads the second and third parts.
    /// </summary>
    private static readonly Dictionary<string, (string Level, Action<ShotStudio> Take)> Scenes = new()
    {
        ["first"] = ("forest/01", FirstLevel),
        ["fight"] = ("alternates/04", Fight),
        ["win"] = ("forest/05", Win),
        ["lose"] = ("forest/02", Lose),
        ["cards"] = ("forest/06", Cards),
    };

    /// <summary>
    /// Five scenes by two languages give ten names, from "windows-first-en" to "windows-cards-ru".
    /// </summary>
    public IEnumerable<string> Sittings => Scenes.Keys.SelectMany(_ => Languages.Keys, (scene, language) => $"windows-{scene}-{language}");

    private static BaseLevel Level => GameContext.Instance.Level!;

    public void Take(string sitting, ShotStudio studio)
    {
        var words = sitting.Split('-');
        var (level, take) = Scenes[words[1]];
        LevelLauncher.Start(studio, level, () => Terms.CurrentLanguage = Languages[words[2]]);
        // The window may not exist yet, so the pattern also covers null; the scene starts only
        // once it exists, is unblocked and is visible.
        studio.RunUntil(() => UI.GetWindow<AimWindow>() is { blockAim: false } aim && aim.IsVisible());
        GameContext.Instance.Session.AddEarnedCoins(240);
        GameContext.Instance.Session.AddBonusCoins(50);
        take(studio);
    }

    private static void Shoot(ShotStudio studio, string name, float afterSeconds = 0.6f)
    {
        studio.Run(afterSeconds);
        studio.Save(name);
    }

    /// <summary>
    /// The preparation runs on the window already shown and before the wait in Shoot, so its
    /// effects have 0.6 seconds to appear. Closing at once keeps this window out of the next
    /// picture.
    /// </summary>
    private static void Present<T>(ShotStudio studio, string name, Action<T>? prepare = null) where T : Window
    {
        var window = UI.Show<T>();
        prepare?.Invoke(window);
        Shoot(studio, name);
        window.Close(immediate: true);
    }

    private static void FirstLevel(ShotStudio studio)
    {
        Shoot(studio, "hold", 4f);
        studio.Hold(Screen.Size / 2f);
        Shoot(studio, "scope", 1f);
        studio.Release();
        // Plays until a death indicator exists in the scene, then saves only 0.15 seconds later to
        // catch it.
        new Marksman(studio).Play(enough: () => SceneManager.FindFirst<EnemyDeathIndicator>() is not null);
        Shoot(studio, "kill", 0.15f);
        studio.Release();
        // Open windows are hidden first so that they do not stay over the loading picture, taken
        // 1.5 seconds after the current level's own scene is requested again.
        UI.HideVisibleStack();
        SceneLoader.SwitchToScene(GameContext.Instance.CurrentConfLevel.Scene);
        Shoot(studio, "loading", 1.5f);
    }

    /// <summary>
    /// Fills the display by calling its parts directly instead of playing until they appear, so
    /// that one picture holds them together.
    /// </summary>
    private static void Fight(ShotStudio studio)
    {
        studio.Run(3f);
        studio.Hold(Screen.Size / 2f);
        studio.Run(0.5f);
        var feed = UI.Show<KillFeedWindow>().KillFeedBlock;
        var task = new ConfQuestTaskSpec { task = Configs.Get<ConfQuestTask>("quests/task/head_shots"), count = 10 };
        feed.CreateBonus("HelicopterDestroyed", 150);
        feed.CreateBonus("Headshot", 50);
        feed.CreateTask(task.Task, new QuestTask(task, 3));

        var player = UI.GetWindow<PlayerWindow>()!;
        player.Ammo.ShowReload();
        player.Ammo.SetReloadProgress(0.6f);
        player.ReloadButton.Show();
        player.SwapWeaponButton.RemoveBlock();
        player.SwapWeaponButton.Show();
        player.SwapWeaponButton.ShowTutorialFinger(true);
        UI.ShowWithData<TakeWeaponHintWindow, EnumItemType>(EnumItemType.ROCKET_LAUNCHER);
        studio.Run(0.5f);
        // The hit effects come last, 0.1 seconds before the picture, while everything set up above
        // has had half a second more to settle.
        player.Health.HitBack();
        UI.GetWindow<AimWindow>()!.GetComponentInChildren<CrosshairHitMarker>()!.Show();
        Shoot(studio, "hud", 0.1f);
        studio.Release();

        UI.Hide<TakeWeaponHintWindow>();
        new Hand(studio).TryTap(UI.GetWindow<LevelPauseWindow>()!._pauseButton);
        Shoot(studio, "pause");
    }

    /// <summary>
    /// Victory is declared directly, and the pictures are timed from the moment the window shows:
    /// "opening" after 1 second, "offers" after 3.
    /// </summary>
    private static void Win(ShotStudio studio)
    {
        var hand = new Hand(studio);
        Level.Victory();
        studio.RunUntil(UI.IsShowed<WinWindow>);
        var window = UI.GetWindow<WinWindow>()!;
        Shoot(studio, "opening", 1f);
        Shoot(studio, "offers", 2f);

        // The reward section is advanced by hand, not by what the level earned, before its button
        // is tapped.
        window._levelRewardSection.AddProgress(1f);
        window._levelRewardSection.ShowProgress(1f);
        hand.TryTap(window._levelStockReward._rewardButton._button);
        Shoot(studio, "claimed", 1.2f);
        // This tap leads on to the item window; "coins" is taken 0.4 seconds into that passage,
        // before the wait for it.
        hand.TryTap(window._nextLevelButton);
        Shoot(studio, "coins", 0.4f);
        studio.RunUntil(UI.IsShowed<ItemRewardWindow>);
        Shoot(studio, "item", 0.9f);
    }

    private static void Lose(ShotStudio studio)
    {
        Shoot(studio, "goals", 1f);
        Level.Lose(default);
        studio.RunUntil(UI.IsShowed<LoseWindow>);
        Shoot(studio, "revive", 2.5f);
        // Restarts the appearance of the window already open, in the other mode. Both remaining
        // pictures belong to this one run, at 2 and 6.5 seconds.
        UI.GetWindow<LoseWindow>()!.ShowAppear(isDefaultLevelsMode: false, canRevive: true);
        Shoot(studio, "timed", 2f);
        Shoot(studio, "operation", 4.5f);
    }

    private static void Cards(ShotStudio studio)
    {
        var hand = new Hand(studio);
        Present<EnemyWithCaseTargetWindow>(studio, "courier");
        Present<BossTutorialWindow>(studio, "boss");
        Present<GasTankTutorialWindow>(studio, "tank");
        Present<PlatformTutorialWindow>(studio, "platform");
        Present<SettingsWindow>(studio, "settings");
        Present<SettingsWindow>(studio, "quality", window => hand.Tap(() => window.GetComponentInChildren<ChangeQuality>()));
        Present<RateUsWindow>(studio, "rate", window => hand.Tap(() => window._stars._stars[3]));
        // The second star is tapped, and the rate button only if that tap succeeded. The discard
        // lets the && expression stand as a statement.
        Present<RateUsWindow>(studio, "thanks", window => _ = hand.Tap(() => window._stars._stars[1]) && hand.TryTap(window._rateButton));

        // The window is created ahead of being shown, so the links are already in place when
        // Present opens it.
        UI.GetOrCreate<GDPRWindow>()._links =
            [new("https://example.org/terms", "Terms of Use"), new("https://example.org", "Privacy Policy")];
        Present<GDPRWindow>(studio, "consent");

        UI.Hide<GoalsWindow>();
        // Unlike the cards above, the slider is not closed here before the operation window is
        // presented.
        UI.ShowWithData<SliderControlWindow, IReadOnlyList<uint>>([1, 2, 3])
            .GetComponentInChildren<SliderControl>()!.SetActiveItemForState(1);
        Present<OperationWindow>(studio, "operation", window =>
        {
            window.InitGoalView(LocalizationHelper.GetTranslationOrTerm("Pistol"), "DestroyEnemyWaves", "UI/Icons/icon_stages");
            window.SetProgressText("10/15");
        });
    }
}
