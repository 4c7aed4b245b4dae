/*
 * Passes the engine's pause, focus and quit callbacks on to static events. Subscribing first makes
 * sure that the agent exists, since only a live component receives those callbacks; unsubscribing
 * never creates one. The handlers are held in static fields, so they do not depend on which agent
 * instance is alive.
 */
namespace Orvik;

/// <summary>The application's pause, focus and quit as safe events, for code that is no component.</summary>
public sealed class ApplicationEventAgent : AgentObject<ApplicationEventAgent>
{
    private static SafeEvent<Action<bool>>? applicationPause;
    private static SafeEvent<Action<bool>>? applicationFocus;
    private static SafeEvent<Action>? applicationQuit;

    public static event Action<bool> OnPause
    {
        add
        {
            CheckAgent();
            applicationPause += value;
        }

        remove => applicationPause -= value;
    }

    public static event Action<bool> OnFocus
    {
        add
        {
            CheckAgent();
            applicationFocus += value;
        }

        remove => applicationFocus -= value;
    }

    public static event Action OnQuit
    {
        add
        {
            CheckAgent();
            applicationQuit += value;
        }

        remove => applicationQuit -= value;
    }

    protected override void OnApplicationPause(bool paused) => applicationPause?.Invoke(paused);

    protected override void OnApplicationFocus(bool focused) => applicationFocus?.Invoke(focused);

    protected override void OnApplicationQuit()
    {
        // Handlers run before the preferences are saved, so values they set while quitting are
        // written too.
        applicationQuit?.Invoke();
        Device.Preferences.Save();
    }
}
