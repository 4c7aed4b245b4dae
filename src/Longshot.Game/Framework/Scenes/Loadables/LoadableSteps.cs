namespace Orvik.SceneManagement;

internal static class LoadableSteps
{
    public const string LogContext = "Loadable";

    /// <summary>
    /// Steps a routine and those nested in it, and yields what they wait for. One that throws is logged and counts as ended,
    /// so the routine around it goes on; left to the engine, the failure would end them all.
    /// </summary>
    public static IEnumerator Guarded(IEnumerator routine)
    {
        var calls = new Stack<IEnumerator>([routine]);
        while (calls.TryPeek(out var call))
        {
            if (!TryAdvance(call))
            {
                calls.Pop();
            }
            else if (call.Current is IEnumerator nested)
            {
                calls.Push(nested);
            }
            else
            {
                yield return call.Current;
            }
        }
    }

    private static bool TryAdvance(IEnumerator call)
    {
        try
        {
            return call.MoveNext();
        }
        catch (Exception exception)
        {
            OrvikDebug.SceneLoader.Exception(LogContext, exception);
            return false;
        }
    }
}
