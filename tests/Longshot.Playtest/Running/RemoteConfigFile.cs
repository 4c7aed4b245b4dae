namespace Longshot.Playtest;

/// <summary>
/// The <c>--remote-config FILE</c> option: a remote configuration for the game to find in its data folder, as a player might leave one.
/// </summary>
internal static class RemoteConfigFile
{
    public const string Option = "--remote-config";

    /// <summary>The option with the file's full path, for a worker started in another folder.</summary>
    public static string[] PassedOn(Arguments arguments) => arguments.Text(Option) is { } file ? [Option, Path.GetFullPath(file)] : [];

    /// <summary>The first line of each refusal of a record that the file gives, as the game logged it.</summary>
    public static IEnumerable<string> Refusals(HeadlessHost host) => host.Log
        .Where(entry => entry.Message.StartsWith("FBRemote: ")
            && entry.Message.Contains("Error!")
            && !entry.Message.EndsWith("gottenRemote="))
        .Select(entry => entry.Message.Split('\n')[0]);

    /// <summary>Puts the file in the host's data folder; call it before the game starts.</summary>
    public static void Place(Arguments arguments)
    {
        if (arguments.Text(Option) is { } file)
        {
            File.Copy(Path.GetFullPath(file), Path.Combine(Device.DataFolder, "remote-config.json"), overwrite: true);
        }
    }
}
