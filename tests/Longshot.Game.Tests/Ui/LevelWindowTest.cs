/*
 * Gives window tests a real level to work in: Start launches it, Win and Lose end it and wait for
 * the result window, and Pause and AwaitNextLevel carry the test onwards. Start has to come first,
 * since the other helpers act on the running level and its windows.
 */
using Longshot.Playtest.Bot;
using Longshot.Tests.Levels;

namespace Longshot.Tests.Ui;

/// <summary>Base of tests that work a real level's windows with the pointer.</summary>
public abstract class LevelWindowTest : LevelTest
{
    protected static Session Session => GameContext.Instance.Session;

    protected static uint Money => Save.Inventory.GetStockItemAmount(EnumStock.MONEY);

    protected static T Window<T>() where T : Window => UI.GetWindow<T>()!;

    protected void Start(string key = "forest/05", string? remoteConfig = null)
    {
        // The configuration has to be on disk before the launcher starts the game; with null, no
        // file is written.
        if (remoteConfig is not null)
        {
            File.WriteAllText(Path.Combine(Device.DataFolder, "remote-config.json"), remoteConfig);
        }

        LevelLauncher.Start(Host, key, () => Save.Progress.WasAskedToReview = true);
    }

    protected T Await<T>() where T : Window
    {
        Assert.True(Host.RunUntil(UI.IsShowed<T>), $"{typeof(T).Name} was not shown.");
        return Window<T>();
    }

    protected WinWindow Win()
    {
        Level.Victory();
        return Await<WinWindow>();
    }

    protected LoseWindow Lose()
    {
        Level.Lose(default);
        return Await<LoseWindow>();
    }

    protected void AwaitNextLevel()
    {
        // The old window must go before the next start is awaited, and each wait fails with its
        // own message.
        Assert.True(Host.RunUntil(() => !UI.IsShowed<WinWindow>()), "The win window stays.");
        Assert.True(LevelLauncher.AwaitStart(Host), "No level began.");
    }

    protected void Pause() => Tap(() => Window<LevelPauseWindow>()._pauseButton);
}
