/*
 * Forwards to CoroutineHandler; OnComplete starts a second routine that yields the handle, and
 * returns that new routine, not the handle.
 */
namespace Orvik;

/// <summary>For routines that <see cref="CoroutineHandler"/> hosts.</summary>
public static class CoroutineExtensions
{
    public static void Kill(this Routine? handle) => CoroutineHandler.Stop(handle);

    public static Routine? OnComplete(this Routine? handle, Action complete, bool bindOnScene = false) =>
        CoroutineHandler.Start(handle, complete, bindOnScene);
}
