namespace Longshot.Engine;

/// <summary>Advances every routine, in the order in which they were started.</summary>
public static class RoutineScheduler
{
    private const int MostJoinRounds = 64;

    private static readonly List<Routine> Routines = [];

    public static int Count => Routines.Count;

    internal static void Start(Routine routine)
    {
        Routines.Add(routine);
        routine.Resume();
    }

    internal static void Step()
    {
        for (var i = 0; i < Routines.Count; i++)
        {
            Routines[i].Poll();
        }

        // A waiter is usually older than what it waits for, so it was passed over above.
        for (var round = 0; round < MostJoinRounds && ResumeJoiners(); round++)
        {
        }

        Routines.RemoveAll(static routine => !routine.IsRunning);
    }

    internal static void ResumeAll(object moment)
    {
        for (int i = 0, count = Routines.Count; i < count; i++)
        {
            if (Routines[i].Awaited == moment)
            {
                Routines[i].Resume();
            }
        }
    }

    private static bool ResumeJoiners()
    {
        var resumed = false;
        for (var i = 0; i < Routines.Count; i++)
        {
            if (Routines[i].CanJoin)
            {
                Routines[i].Resume();
                resumed = true;
            }
        }

        return resumed;
    }
}
