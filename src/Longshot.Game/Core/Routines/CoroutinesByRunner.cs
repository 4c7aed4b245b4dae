/*
 * Keeps a set of routines that belong to one component, so that Stop can end one of them and
 * StopAndClearAll the rest. Null routines are ignored. A routine that ends by itself stays in the
 * set until one of these two removes it.
 */
namespace Game.Scripts.Utils.Coroutines;

/// <summary>Remembers plain routines of one component, so that they can be stopped together.</summary>
public sealed class CoroutinesByRunner(Component runner)
{
    private readonly HashSet<IEnumerator> _coroutines = [];

    public void Add(IEnumerator? routine)
    {
        if (routine is not null)
        {
            _coroutines.Add(routine);
        }
    }

    public void AddAndStart(IEnumerator? routine) => Start(routine);

    public IEnumerator AddAndStartYield(IEnumerator? routine)
    {
        // The start happens when the returned enumerator is first stepped, not at the call. A null
        // routine becomes a wait of one frame.
        yield return Start(routine);
    }

    public void Stop(IEnumerator? routine)
    {
        if (routine is not null && _coroutines.Remove(routine))
        {
            runner.StopRoutine(routine);
        }
    }

    public void StopAndClearAll()
    {
        foreach (var routine in _coroutines)
        {
            runner.StopRoutine(routine);
        }

        _coroutines.Clear();
    }

    private Routine? Start(IEnumerator? routine)
    {
        Add(routine);
        return routine is null ? null : runner.StartRoutine(routine);
    }
}
