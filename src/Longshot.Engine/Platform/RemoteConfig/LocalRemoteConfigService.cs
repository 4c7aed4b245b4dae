using System.Text.Json;

namespace Longshot.Engine.Platform;

/// <summary>
/// Takes the values from an optional file holding one JSON object. A member that is not a string is served as its JSON text,
/// so records can be written out in place.
/// </summary>
/// <remarks>
/// The game never writes the file, and takes nothing from one that is not a regular file of its own: a link, or a file with
/// another name elsewhere, is refused like a damaged one, and the built-in values stand.
/// </remarks>
public sealed class LocalRemoteConfigService(string path) : IRemoteConfigService
{
    /// <summary>Far above any real configuration; a larger file is a mistake that would only take memory and time.</summary>
    public const long MostBytes = 1 << 20;

    private Dictionary<string, string> _values = [];
    private DateTime? _fetchedAt;

    public TimeSpan MinimumFetchInterval { get; set; }

    /// <summary>The file is read by every run's fetch, so nothing is stored between runs.</summary>
    public Task Activate() => Task.CompletedTask;

    public async Task FetchAndActivate()
    {
        await MainThread.NextFrame();
        if (MinimumFetchInterval > TimeSpan.Zero && Device.Clock.UtcNow - _fetchedAt < MinimumFetchInterval)
        {
            return;
        }

        _values = Read();
        _fetchedAt = Device.Clock.UtcNow;
    }

    public string GetString(string name) => _values.GetValueOrDefault(name, "");

    private Dictionary<string, string> Read()
    {
        try
        {
            using var document = JsonDocument.Parse(DataFile.ReadAllText(path, MostBytes, soleName: true));
            var values = new Dictionary<string, string>();
            foreach (var member in document.RootElement.EnumerateObject())
            {
                // Which of two values the file means is anyone's guess, so it means neither.
                if (values.ContainsKey(member.Name))
                {
                    throw new InvalidDataException($"{path}: {member.Name} is given twice");
                }

                values[member.Name] =
                    member.Value.ValueKind == JsonValueKind.String ? member.Value.GetString()! : member.Value.GetRawText();
            }

            return values;
        }
        catch (FileNotFoundException)
        {
            return [];
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"{path}: {failure.Message}", failure);
        }
    }
}
