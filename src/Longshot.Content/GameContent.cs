using System.Text.Json;

namespace Longshot.Content;

/// <summary>The game as a host sees it.</summary>
public static class GameContent
{
    /// <summary>Where the shipped records, levels, texts and settings are.</summary>
    public static string DataFolder { get; } = Path.Combine(AppContext.BaseDirectory, "Data");

    /// <summary>The largest shipped file is some kilobytes of text; one far larger is not the game's.</summary>
    internal const long MostFileBytes = 4 << 20;

    public static IReadOnlyDictionary<string, string> ReadSettings() => JsonSerializer.Deserialize<Dictionary<string, string>>(
        DataFile.ReadSharedText(Path.Combine(DataFolder, "settings.json"), MostFileBytes))!;

    /// <summary>Makes all content loadable, without starting the game.</summary>
    public static void Register()
    {
        Device.Settings = ReadSettings();
        GameLayers.Define();
        var packs = typeof(GameContent).Assembly.GetTypes().Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IContentPack)));
        foreach (var pack in packs.OrderBy(type => type.FullName, StringComparer.Ordinal))
        {
            ((IContentPack)Activator.CreateInstance(pack)!).Register();
        }
    }

    /// <summary>Registers the content, runs the start hooks and loads the boot scene.</summary>
    public static void Start()
    {
        Register();
        Application.Start(typeof(GameLayers).Assembly);
    }
}
