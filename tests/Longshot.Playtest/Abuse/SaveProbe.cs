using System.Globalization;

namespace Longshot.Playtest.Abuse;

/// <summary>What a save file holds, read as the program reads it at its start.</summary>
/// <param name="FirstEntry">Made at a game's first start and never changed, so a fresh game shows here.</param>
/// <param name="LastEntry">The time of the save.</param>
internal sealed record SaveProbe(uint Completed, string FirstEntry, DateTime LastEntry, byte[] Bytes)
{
    private static readonly string Secret = DesktopProgram.DeviceId.Reverse();

    public static string FileIn(string dataFolder) => Path.Combine(dataFolder, Settings.DATA_FILE);

    /// <summary>Reads the first of the save, its backup and the files set aside that decodes, as the program picks it.</summary>
    /// <returns>Null, with the reason, when the program would load none of them.</returns>
    public static (SaveProbe? Probe, string Problem) Read(string dataFolder)
    {
        var save = FileIn(dataFolder);
        var problem = "";
        foreach (var file in Persister.LoadOrder(save))
        {
            var result = Persister.LoadFromFile(out var pair, file, Secret);
            if (result.IsOk())
            {
                return Probe(pair, file);
            }

            problem = problem.Length > 0 ? problem : $"{Path.GetFileName(file)}: {result}";
        }

        return (null, problem.Length > 0 ? problem : Persister.LoadFromFile(out _, save, Secret).ToString());
    }

    private static (SaveProbe? Probe, string Problem) Probe(DataSave pair, string file)
    {
        var time = pair.local.globalTime;
        return DateTime.TryParse(time.lastEntryTime, CultureInfo.InvariantCulture, out var last)
            ? (new SaveProbe(pair.local.progress.completed, time.firstEntryTime, last, File.ReadAllBytes(file)), "")
            : (null, $"the time of the save, '{time.lastEntryTime}', can't be read");
    }

    /// <summary>The same game as <paramref name="earlier"/>, as it was then or saved since.</summary>
    public string? Follows(SaveProbe earlier) =>
        Completed != earlier.Completed ? $"completed levels went from {earlier.Completed} to {Completed}"
        : FirstEntry != earlier.FirstEntry ? $"a fresh game: first entry {FirstEntry}, was {earlier.FirstEntry}"
        : LastEntry < earlier.LastEntry ? $"an older save: {LastEntry:O}, was {earlier.LastEntry:O}"
        : null;

    public bool IsSameFileAs(SaveProbe other) => Bytes.AsSpan().SequenceEqual(other.Bytes);
}
