namespace Orvik;

/// <summary>Runs actions on the main thread in the next frame, first queued first run. Any thread may queue.</summary>
public sealed class NextFrameCall : AgentObject<NextFrameCall>
{
    public const string debugModePref = "Editor.Nextframe.debugmode";

    private const string LogPrefix = nameof(NextFrameCall);

    // The queue is its own lock, which is never held while an action runs.
    private static readonly List<Action> queue = new(8);
    private static readonly List<Action> buffer = new(8);
    private static volatile bool pending;

    public static void Add(Action? action)
    {
        if (action is null)
        {
            EngineLog.Error("NextFrameCall Please remove call to empty Action");
            return;
        }

        lock (queue)
        {
            queue.Add(action);
            pending = true;
        }

        // Off the main thread this fails, and the action waits until the agent exists.
        Utils.Guard(static () => CheckAgent(), LogPrefix);
    }

    /// <summary>Queues the action unless the same method on the same target is queued already.</summary>
    public static void AddOneTimeCall(Action? action)
    {
        lock (queue)
        {
            if (!Contains(action))
            {
                Add(action);
            }
        }
    }

    /// <summary>However often it is asked for in a frame, the preferences are written once.</summary>
    public static void SavePrefs() => AddOneTimeCall(Device.Preferences.Save);

    public static bool Contains(Action? action)
    {
        lock (queue)
        {
            return action is not null && queue.Contains(action);
        }
    }

    protected override void OnUpdate()
    {
        if (!pending)
        {
            return;
        }

        lock (queue)
        {
            buffer.AddRange(queue);
            queue.Clear();
            pending = false;
        }

        foreach (var action in buffer)
        {
            Utils.Guard(action, LogPrefix);
        }

        buffer.Clear();
    }
}
