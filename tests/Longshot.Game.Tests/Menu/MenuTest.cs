using Longshot.Playtest.Bot;
using System.Text.Json;

namespace Longshot.Tests.Menu;

/// <summary>Base of tests that work the real menu by the pointer.</summary>
public abstract class MenuTest : GameTest
{
    protected static MainWindow Window => UI.GetOrCreate<MainWindow>();

    protected static MapSection Map => Window.GetScreen<MainWindowMapScreen>()!.Map;

    protected static Button PlayButton => Map._controls._playButton;

    protected static BossDescriptionWindow Card => UI.GetOrCreate<BossDescriptionWindow>();

    /// <summary>The names of the analytics events so far.</summary>
    protected static List<string> Events => [.. File.ReadLines(Path.Combine(Device.DataFolder, AnalyticsJournal.FileName))
        .Select(line => JsonElement.Parse(line).GetProperty("name").GetString()!)];

    /// <summary>Returns when the bottom menu has had its first refresh.</summary>
    protected void StartMenu(int completed, Action? prepare = null)
    {
        LevelLauncher.StartMenu(Host, completed, prepare);
        Host.Run(1.5f);
    }

    protected void Tap(Component element) => Assert.True(new Hand(Host).Tap(() => element, 3f), $"{element.Name} can't be tapped.");

    /// <summary>Both taps land on the same spot, with no pause between them.</summary>
    protected void DoubleTap(Component element)
    {
        Host.Run(1f);
        var point = Assert.NotNull(Hand.PointOn(element));
        Host.Tap(point);
        Host.Tap(point);
    }

    protected void GoTo(int screen) => Tap(Window.GetMenuButtonTransform(screen));

    protected void ReenterMenu()
    {
        SceneLoader.SwitchToScene(Orvik.Scenes.game);
        Assert.True(Host.RunUntil(() => !SceneLoaderBase.IsLoadingLevel));
    }
}
