using Longshot.Content;
using Longshot.Content.Levels;

namespace Longshot.Playtest.Bot;

/// <summary>Starts the game straight into one level or the menu, from the save that an ordinary player would have by then.</summary>
internal static class LevelLauncher
{
    private const int LevelsPerUpgrade = 4;

    /// <summary>The keys of the campaign's levels, in order.</summary>
    public static List<string> Campaign =>
    [
        .. from location in Enum.GetValues<LocationType>()
           from key in LevelCatalogue.Keys
           where IsIn(key, location.ToString().ToLowerInvariant())
           select key,
    ];

    public static bool IsIn(string key, string folder) => key.StartsWith(folder + "/", StringComparison.Ordinal);

    /// <param name="key">Such as "forest/03".</param>
    /// <param name="prepare">Changes the save before the level is loaded.</param>
    public static void Start(HeadlessHost host, string key, Action? prepare = null)
    {
        Boot(host, () => CompletedBefore(key), prepare);
        var level = GameContext.Instance.CurrentConfLevel = LevelCatalogue.RecordOf(key);
        SceneLoader.SwitchToScene(level.Scene);
        if (!AwaitStart(host))
        {
            throw new InvalidOperationException($"The level {key} did not start.\n{string.Join('\n', host.Errors)}");
        }
    }

    public static void StartMenu(HeadlessHost host, int completed, Action? prepare = null)
    {
        Boot(host, () => completed, prepare);
        SceneLoader.SwitchToScene(Scenes.game);
        host.RunUntil(() => !SceneLoaderBase.IsLoadingLevel);
    }

    /// <summary>Waits until a level is running and in view.</summary>
    public static bool AwaitStart(HeadlessHost host) => host.RunUntil(() => Navigator.IsInLevel);

    private static int CompletedBefore(string key) =>
        (IsIn(key, LevelCatalogue.OperationsFolder) ? UnlockLevelOf(key) : LevelCatalogue.RecordOf(key).id) - 1;

    private static int UnlockLevelOf(string key) => OperationRequireLevel.GetOperationRequireLevel(
        ResourceStore.Require<ConfSpecialOperation>($"{LevelCatalogue.OperationRecords}/{Path.GetFileName(key)}"));

    private static void Boot(HeadlessHost host, Func<int> completed, Action? prepare)
    {
        GameContent.Start();
        SceneManager.FindFirst<Loader>()!.DestroyNow();
        Advance(completed());
        prepare?.Invoke();
        host.Step();
    }

    /// <summary>Gives the save the progress and the upgrades of a player who has won that many levels.</summary>
    private static void Advance(int completed)
    {
        Save.Progress.SetLevel(completed);
        foreach (var table in ResourceStore.LoadAll<ConfItemStats>("ScriptableObjects/Configs/upgrades"))
        {
            Save.Upgrades.SetLevel(table.ProtoId, (uint)(Math.Max(completed - 1, 0) / LevelsPerUpgrade));
        }
    }
}
