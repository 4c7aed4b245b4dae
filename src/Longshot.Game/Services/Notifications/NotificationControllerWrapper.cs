/*
 * Stands between the game's pause signals and NotificationController. InitNotifications starts a
 * routine that asks for permission once, and until that routine sets isInitialized, Paused and
 * UnPaused do nothing. From then on notificationItWasWriting makes them alternate: a pause
 * schedules, the matching return cancels, and repeated signals are ignored. Dispose acts as a last
 * pause and shuts the rest off.
 */
namespace Notifications;

/// <summary>Lets the controller schedule once per absence, and only after the player has been asked for permission.</summary>
public sealed class NotificationControllerWrapper(
    Component runner,
    ConfGameNotifications conf,
    NotificationStorage storage,
    NotificationScheduler scheduler,
    string overrideTime,
    bool isTest) : INotificationController, IDisposable
{
    private readonly NotificationController notificationController = new(conf, storage, scheduler, overrideTime, isTest);
    private Routine? permissionRoutine;
    private bool isInitialized;
    private bool isDisposed;
    private bool notificationItWasWriting;

    public NotificationControllerWrapper(
        Component runner, ConfGameNotifications conf, NotificationStorage storage, NotificationScheduler scheduler, bool isTest)
        : this(runner, conf, storage, scheduler, conf.time, isTest)
    {
    }

    public DateTime LastEntryDate => notificationController.LastEntryDate;

    public DateTime? LastExitDate => notificationController.LastExitDate;

    /// <summary>
    /// A call made while the question is still open restarts the routine; once it has finished or
    /// the wrapper is disposed, calls have no effect.
    /// </summary>
    public void InitNotifications()
    {
        if (!isInitialized && !isDisposed)
        {
            runner.StopRoutine(permissionRoutine);
            permissionRoutine = runner.StartRoutine(AskPermission());
        }
    }

    public void Paused()
    {
        if (isInitialized && !isDisposed && !notificationItWasWriting)
        {
            notificationItWasWriting = true;
            notificationController.OnApplicationQuit();
        }
    }

    public void UnPaused()
    {
        if (isInitialized && !isDisposed && notificationItWasWriting)
        {
            notificationItWasWriting = false;
            notificationController.OnApplicationEnter();
        }
    }

    public void Dispose()
    {
        // Paused must run before isDisposed is set, since it does nothing afterwards and the final
        // reminders would be lost.
        Paused();
        runner.StopRoutine(permissionRoutine);
        isDisposed = true;
    }

    private IEnumerator AskPermission()
    {
        if (!Save.Progress.WasAskedNotificationPermission)
        {
            // The answer does not matter: the system itself withholds what the player refused.
            var request = Device.Notifications.RequestPermissionAsync();
            while (!request.IsCompleted)
            {
                yield return null;
            }

            yield return NotificationsHelpers.AuthorizationRequest();
        }

        // Set at the end, so a routine stopped midway leaves the question to be asked again.
        Save.Progress.WasAskedNotificationPermission = true;
        isInitialized = true;
    }
}
