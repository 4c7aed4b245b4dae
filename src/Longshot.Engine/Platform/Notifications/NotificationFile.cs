using System.Text.Encodings.Web;
using System.Text.Json;

namespace Longshot.Engine.Platform;

/// <summary>Keeps the schedule in a file. Nothing is ever shown, and permission is always given.</summary>
public sealed class NotificationFile(string path) : INotifications
{
    public const string FileName = "notifications.json";

    /// <summary>The game schedules a handful of reminders, each a few hundred bytes; far more is not a file the game wrote.</summary>
    public const long MostBytes = 1 << 20;

    private static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        WriteIndented = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly Schedule _schedule = Read(path);
    private readonly Dictionary<string, NotificationChannel> _channels = [];

    public NotificationChannel? FindChannel(string id) => _channels.GetValueOrDefault(id);

    public void RegisterChannel(NotificationChannel channel) => _channels[channel.Id] = channel;

    public int Send(SystemNotification notification, string channelId)
    {
        _schedule.Entries.Add(new Entry(++_schedule.LastId, channelId, notification));
        Write();
        return _schedule.LastId;
    }

    public NotificationStatus StatusOf(int id) => _schedule.Entries.Find(entry => entry.Id == id) switch
    {
        null => NotificationStatus.Unknown,
        var entry => IsAhead(entry) ? NotificationStatus.Scheduled : NotificationStatus.Delivered,
    };

    public void Cancel(int id) => Remove(entry => entry.Id == id);

    public void CancelScheduled() => Remove(IsAhead);

    public void CancelAll() => Remove(_ => true);

    public Task<bool> RequestPermissionAsync() => Task.FromResult(true);

    private static bool IsAhead(Entry entry) => entry.Notification.FireTime.UtcDateTime > Device.Clock.UtcNow;

    private static Schedule Read(string path)
    {
        try
        {
            DataFile.ClearLeftovers(path);
            return JsonSerializer.Deserialize<Schedule>(DataFile.ReadAllText(path, MostBytes), Format) ?? new();
        }
        catch (FileNotFoundException)
        {
            return new();
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException or UnauthorizedAccessException or JsonException)
        {
            EngineLog.Warn($"Notifications can't be read: {failure.Message}");
            return new();
        }
    }

    private void Remove(Predicate<Entry> match)
    {
        if (_schedule.Entries.RemoveAll(match) > 0)
        {
            Write();
        }
    }

    private void Write()
    {
        try
        {
            DataFile.ReplaceText(path, JsonSerializer.Serialize(_schedule, Format));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warn($"Notifications can't be written: {failure.Message}");
        }
    }

    private sealed record Entry(int Id, string Channel, SystemNotification Notification);

    private sealed class Schedule
    {
        // Never reused, since the game remembers ids between runs.
        public int LastId { get; set; }

        public List<Entry> Entries { get; init; } = [];
    }
}
