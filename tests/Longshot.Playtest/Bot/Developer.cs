namespace Longshot.Playtest.Bot;

/// <summary>Works the developer menu and the debug panel by pointer and keyboard.</summary>
internal sealed class Developer(HeadlessHost host)
{
    public const int TapsOfBurst = 6;

    private readonly Hand _hand = new(host);

    public static string AccessCode => Device.Settings["developerAccessCode"];

    /// <summary>The active text that starts with these words.</summary>
    public static Text? Label(string start) =>
        SceneManager.FindAll<Text>().Find(text => text.Value.StartsWith(start, StringComparison.Ordinal));

    public void Press(string label) => Tap(() => Label(label)?.GetComponentInParent<Selectable>(), label);

    public void OpenSettings() => Tap(() => SceneManager.FindFirst<MainMenuMapUI>()?._settingsButton, "the settings");

    public void TapHotSpot(int times)
    {
        for (var i = 0; i < times; i++)
        {
            Tap(() => SceneManager.FindFirst<HiddenInformation>(), "the hot spot");
        }
    }

    /// <summary>Types at the end of what the gate's field holds, and submits it.</summary>
    public void Enter(string keys)
    {
        Tap(() => SceneManager.FindFirst<InputField>(), "the code field");
        Keyboard.ReportText(keys);
        host.Step();
        Press("Enter");
    }

    /// <summary>From the main menu's map.</summary>
    public void OpenMenu()
    {
        host.RunUntil(() => AdsManager.current is not null);
        OpenSettings();
        TapHotSpot(TapsOfBurst);
        Enter(AccessCode);
    }

    /// <summary>Opens the debug panel if it is closed, and presses one of its buttons.</summary>
    public void Command(string label)
    {
        if (!SceneManager.FindFirst<DebugObjectSwitcher>()!.IsOpen)
        {
            Press("DEV");
        }

        if (!_hand.ScrollToAndTap(Label(label)!.GetComponentInParent<Button>()!))
        {
            throw new InvalidOperationException($"Could not reach {label}.");
        }
    }

    private void Tap(Func<Component?> find, string what)
    {
        if (!_hand.Tap(find))
        {
            throw new InvalidOperationException($"Could not tap {what}.");
        }
    }
}
