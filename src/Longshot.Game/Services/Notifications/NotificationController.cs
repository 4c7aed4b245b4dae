/*
 * Turns the player's comings and goings into scheduled reminders. Construction counts as an entry:
 * it records the time, restores the last exit and cancels what was scheduled. OnApplicationQuit
 * then refills the storage from the daily series and the one-shot creators, passes what is still
 * ahead to the scheduler and records the exit. Entry and exit times are kept in the device
 * preferences, so the last exit outlives the process.
 */
using System.Globalization;

namespace Notifications;

public interface INotificationController
{
    DateTime LastEntryDate { get; }

    DateTime? LastExitDate { get; }

    void InitNotifications();
}

/// <summary>Schedules the reminders when the player leaves and cancels them when the player is back.</summary>
public sealed class NotificationController : INotificationController
{
    private const string EntryKey = "LastEntryDate";
    private const string ExitKey = "LastExitDate";
    /// <summary>
    /// The round-trip format keeps the ticks and the DateTime kind. Storing and parsing share it,
    /// so a change here makes exit dates saved earlier unreadable.
    /// </summary>
    private const string DateFormat = "O";
    private const int TestFirstDelayMinutes = 3;
    private const int TestStepMinutes = 2;

    private readonly NotificationCreators? specialNotificationCreator;
    private readonly NotificationTimeLinker? defaultNotificationsLinker;
    private NotificationScheduler notificationScheduler;
    private NotificationStorage notificationStorage;

    /// <summary>
    /// Runs before the longer constructor's body, so OnApplicationEnter must not rely on the two
    /// reminder sources, which are still null then.
    /// </summary>
    public NotificationController(NotificationStorage storage, NotificationScheduler scheduler)
    {
        (notificationStorage, notificationScheduler) = (storage, scheduler);
        OnApplicationEnter();
    }

    public NotificationController(ConfGameNotifications conf, NotificationStorage storage, NotificationScheduler scheduler, bool isTest)
        : this(conf, storage, scheduler, conf.time, isTest)
    {
    }

    public NotificationController(
        ConfGameNotifications conf, NotificationStorage storage, NotificationScheduler scheduler, string overrideTime, bool isTest)
        : this(storage, scheduler)
    {
        specialNotificationCreator = new(isTest ? conf._oneShot.Select(Hastened) : conf._oneShot, new(this));
        defaultNotificationsLinker = new(
            conf._shuffleDefaultPerDay ? Shuffled(conf.defaultPerDay) : conf.defaultPerDay,
            overrideTime,
            isTest ? TimeSpan.FromMinutes(TestStepMinutes) : conf._delayBetweenMessages.GetTimeSpan(),
            isTest);
    }

    public DateTime LastEntryDate { get; private set; }

    public DateTime? LastExitDate { get; private set; }

    /// <summary>
    /// An empty text fails quietly, while a malformed one also logs an error; in both cases the
    /// caller gets false.
    /// </summary>
    public static bool TryGetLastExitDate(out DateTime date)
    {
        var text = Device.Preferences.GetString(ExitKey);
        var parsed = DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out date);
        if (!parsed && text.Length > 0)
        {
            EngineLog.Error($"{nameof(NotificationController)} Failed to parse last saved exit date.");
        }

        return parsed;
    }

    /// <summary>Nothing to prepare: asking for permission is the wrapper's work.</summary>
    public void InitNotifications() { }

    public void SetStorage(NotificationStorage storage) => notificationStorage = storage;

    public void SetScheduler(NotificationScheduler scheduler) => notificationScheduler = scheduler;

    public void OnApplicationEnter()
    {
        LastEntryDate = Device.Clock.Now;
        Store(EntryKey, LastEntryDate);
        if (TryGetLastExitDate(out var exit))
        {
            LastExitDate = exit;
        }

        NotificationsHelpers.CancelAllNotifications();
        EngineLog.Warn("Notifications was cleaned.");
    }

    public void OnApplicationQuit()
    {
        // The storage is emptied first, otherwise reminders of an earlier absence would be offered
        // to the scheduler again.
        notificationStorage.CleanUp();
        defaultNotificationsLinker?.WriteNotifications(notificationStorage);
        specialNotificationCreator?.WriteNotifications(notificationStorage);
        // Zero drops reminders already due. The filter runs lazily, while the scheduler walks the
        // list.
        var future = new NotificationFilter().Add(new TimeNotificationFilter(TimeSpan.Zero));
        notificationScheduler.ScheduleNotifications(future.Filter(notificationStorage.Datas));
        Store(ExitKey, Device.Clock.Now);
        // Saving comes last, so the exit time and any ids a scheduler has put in the preferences
        // are covered too.
        Device.Preferences.Save();
    }

    private static void Store(string key, DateTime date) =>
        Device.Preferences.SetString(key, date.ToString(DateFormat, CultureInfo.InvariantCulture));

    // The game's random sequence is put back, so that editing the reminders never changes how a seeded run plays.
    private static List<ConfNotification> Shuffled(List<ConfNotification> series)
    {
        var state = Rng.Shared.State;
        var shuffled = Utils.Shuffle(series, create_copy: true);
        Rng.Shared.State = state;
        return shuffled;
    }

    /// <summary>
    /// The delay is set on a copy rather than on the configuration's own entry; indexes 0, 1 and 2
    /// get 3, 5 and 7 minutes.
    /// </summary>
    private static ConfNotification Hastened(ConfNotification conf, int index)
    {
        var copy = conf.Copy();
        copy.ChangeDelay(new NotificationTimeDate(0, 0, TestFirstDelayMinutes + (index * TestStepMinutes)));
        return copy;
    }
}
