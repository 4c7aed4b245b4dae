namespace Game.Scripts.Utils.Coroutines;

/// <summary>Remembers plain routines of several components, so that they can be stopped together.</summary>
public sealed class CoroutinesByRunners
{
    private readonly Dictionary<IEnumerator, Component> coroutines = [];

    /// <summary>Fails for a routine that was added before.</summary>
    public void Add(IEnumerator routine, Component runner) => coroutines.Add(routine, runner);

    public void AddAndStart(IEnumerator routine, Component runner)
    {
        Add(routine, runner);
        runner.StartRoutine(routine);
    }

    public void StopAndClearAll()
    {
        foreach (var (routine, runner) in coroutines)
        {
            runner.StopRoutine(routine);
        }

        coroutines.Clear();
    }
}
