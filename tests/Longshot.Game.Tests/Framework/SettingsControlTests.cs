/*
 * Exercises the settings controls and the small handlers near them: language toggles, a sliding
 * panel, the wait for a network, the quality menu and the no-internet overlay. Each test builds
 * its control from bare objects, changes one input, such as a toggle, the reachability or the time
 * scale, and runs the host for a set time. The results are read from labels, positions, stored
 * preferences and active flags.
 */
namespace Longshot.Tests.Framework;

public sealed class SettingsControlTests : FrameworkTest
{
    [IsolatedFact]
    public void LanguageTogglesChangeLabelsAndTheButton()
    {
        InitLocalization.Init();
        var root = Canvas.Create("Languages").Transform;
        // One label has a key that the table holds and the other a key it lacks; the second must
        // keep its designed text after the language changes.
        var (known, unknown) = (Label("play_btn"), Label("missing"));
        var fixedKey = Element(new Text()).GameObject.Add(new LanguageText()).GetComponent<Text>()!;
        var list = Element(new ToggleGroup());
        var button = Element(new Image()).GameObject.Add(new LangButton
        {
            lang_array = [Flag("english"), Flag("Russian"), Flag("German")],
            language_text = Element(new Text()),
            toggles_parrent = list.Transform,
            toggle_prefab = Engine.Templates.Build(() =>
                RectTransform.Create("Toggle").GameObject.AddComponent<Toggle>().GameObject.AddComponent<LangToggle>().GameObject),
        });
        button.SpawnToggles();
        var toggles = list.GetComponentsInChildren<Toggle>();
        Assert.Equal([("English", true), ("Russian", false)], toggles.Select(toggle => (toggle.Name, toggle.IsOn)));

        // Turning Russian on is the whole request: the labels, the button's text and its flag
        // follow, and the group turns English off.
        toggles[1].IsOn = true;
        Host.Step(5);
        Assert.Equal(("Играть", "Designed", "Язык: Русский"), (known.Value, unknown.Value, button.language_text!.Value));
        Assert.Equal("Играть", fixedKey.Value);
        Assert.Equal("Russian", button.GetButtonImage().Sprite!.AssetName);
        Assert.False(toggles[0].IsOn);

        // Puts the component on an object of its own under the shared root and returns it, so that
        // it can be used in place.
        T Element<T>(T component) where T : Component => RectTransform.Create("Element", root).GameObject.Add(component);

        Text Label(string key) =>
            Element(new Text { Value = "Designed" }).GameObject.Add(new LanguageTextKey { text_key = key }).GetComponent<Text>()!;

        static Sprite Flag(string name) => new(Content.Pictures.Icons.Get("globe").Texture) { AssetName = name };
    }

    [IsolatedFact]
    public void ASlidingPanelTurnsBackFromWhereItIs()
    {
        var frame = RectTransform.Create("Panel", Canvas.Create("Languages").Transform);
        frame.SizeDelta = new Vector2(100f, 400f);
        var panel = frame.GameObject.Add(new SlidingPanel { slide_direction = -Vector2.UnitY });
        Host.Step();
        panel.ShowMenu();
        Host.Run(0.25f);
        // Halfway through, the 400-high panel has moved down by about 200, so a full slide takes
        // about half a second.
        Assert.InRange(frame.LocalPosition.Y, -240f, -160f);

        // The second call comes in mid-slide and turns the panel back; it must end exactly at its
        // starting place.
        panel.ShowMenu();
        Host.Run(1f);
        Assert.Equal(Vector3.Zero, frame.LocalPosition);
    }

    [IsolatedFact]
    public void TheNetworkWaitAsksOnceForEachStateOfTheNetwork()
    {
        (Device.Reachability, NetworkReachabilityHandler.isUseWiFiOnly) = (Reachability.NotReachable, true);
        CoroutineHandler.Start(NetworkReachabilityHandler.WaitAllowLoading()).OnComplete(Hear("allowed"));
        Host.Run(1f);
        // With no network at all, the first state asks for a connection.
        Assert.Equal("Waiting for network connection", SceneManager.FindFirst<WarningPanel>()!.warning_text.Value);

        // A carrier connection isn't enough while Wi-Fi only is set. It is a new state, so it asks
        // again, and accepting closes the panel without ending the wait.
        Device.Reachability = Reachability.ViaCarrier;
        Host.Run(1f);
        Assert.True(new Playtest.Bot.Hand(Host).TryTap(SceneManager.FindFirst<WarningPanel>()!.accept_button));
        Host.Run(1f);
        Assert.False(WarningPanel.IsShown);
        Assert.Empty(Heard);

        Device.Reachability = Reachability.ViaLocalNetwork;
        // The local network satisfies the setting, so the wait ends by itself, without a tap.
        Host.Step(5);
        Assert.Equal(["allowed"], Heard);
    }

    [IsolatedFact]
    public void AQualityLevelIsRestoredThenTakesEffectOnClosing()
    {
        // The stored level must be there before the menu is added, since the menu restores it.
        Device.Preferences.SetInt(QualitySettingsMenu.settingLevelPref, 0);
        var frame = RectTransform.Create("Quality");
        var menu = frame.GameObject.Add(new QualitySettingsMenu
        {
            levelName = frame.GameObject.AddComponent<Text>(),
            fillProgress = frame,
            increaseLevel = frame.GameObject.AddComponent<PointerClickHandler>(),
            decreaseLevel = frame.GameObject.AddComponent<PointerClickHandler>(),
        });
        // Lowering from level 0 stays at 0, so the one raise that follows leads to level 1. The
        // label shows it at once, while the real level is still 0.
        menu.decreaseLevel.Click(default!);
        menu.increaseLevel.Click(default!);
        Assert.Equal((0, QualitySettings.Names[1]), (QualitySettings.Level, menu.levelName.Value));

        // Hiding the menu is what applies the chosen level and stores it.
        frame.GameObject.SetActive(false);
        Assert.Equal((1, 1), (QualitySettings.Level, Device.Preferences.GetInt(QualitySettingsMenu.settingLevelPref)));
    }

    [IsolatedFact]
    public void TheNoInternetPlugChecksOnceASecondOfGameTimeWhileEnabled()
    {
        Device.Reachability = Reachability.NotReachable;
        var overlay = new GameObject("Overlay");
        var plug = new GameObject("Plug").Add(new NoInternetPlug { plug = overlay });
        Assert.True(overlay.ActiveSelf);

        Device.Reachability = Reachability.ViaLocalNetwork;
        // Half a second is short of the next check, so the overlay still shows the old state; at
        // 1.1 s in all, the check has run.
        Host.Run(0.5f);
        Assert.True(overlay.ActiveSelf);
        Host.Run(0.6f);
        Assert.False(overlay.ActiveSelf);

        Device.Reachability = Reachability.NotReachable;
        // The network is gone again, but without game time no check comes, and the overlay stays
        // hidden.
        Time.Scale = 0f;
        Host.Run(2f);
        Assert.False(overlay.ActiveSelf);
        Time.Scale = 1f;
        // Time runs again, so now it is the disabled component alone that keeps the check from
        // running.
        plug.Enabled = false;
        Host.Run(2f);
        Assert.False(overlay.ActiveSelf);
    }
}
