using System.Text.Encodings.Web;
using System.Text.Json;

namespace Longshot.Engine.Platform;

/// <summary>Keeps the schedule in a file. Nothing is ever shown, and permission is always given.</summary>
/// <remarks>
/// A damaged schedule (not a regular file of its own, too large, or not one the game wrote) is set aside and the run starts an
/// empty one. One that the file system fails to give (permission denied, an I/O error) says nothing of what it holds: the run keeps
/// its schedule without writing it, and leaves the file alone.
/// </remarks>
public sealed class NotificationFile : INotifications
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

    private readonly string _path;
    private readonly Schedule _schedule;
    private readonly Dictionary<string, NotificationChannel> _channels = [];

    /// <summary>The file could not be read, or was damaged and could not be set aside: a write would lose what it holds.</summary>
    private bool _neverWrite;

    public NotificationFile(string path)
    {
        _path = path;
        _schedule = Read();
    }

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

    private Schedule Read()
    {
        try
        {
            DataFile.ClearLeftovers(_path);
            var schedule = JsonSerializer.Deserialize<Schedule>(DataFile.ReadAllText(_path, MostBytes, soleName: true), Format) ?? new();
            return schedule.LastId >= 0 && schedule.Entries.TrueForAll(entry => entry.Id > 0 && entry.Id <= schedule.LastId)
                ? schedule
                : throw new InvalidDataException($"{_path} gives ids that the game never gives.");
        }
        catch (FileNotFoundException)
        {
            return new();
        }
        catch (Exception failure) when (failure is JsonException or InvalidDataException)
        {
            _neverWrite = !DataFile.SetAsideOrLeave(_path, "Notifications", failure.Message);
            return new();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warn($"Notifications can't be read, so this run keeps them without writing them: {failure.Message}");
            _neverWrite = true;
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
        if (_neverWrite)
        {
            return;
        }

        try
        {
            DataFile.ReplaceText(_path, JsonSerializer.Serialize(_schedule, Format), mostBytes: MostBytes);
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
