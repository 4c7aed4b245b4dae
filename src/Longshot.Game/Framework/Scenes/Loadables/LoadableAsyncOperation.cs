/*
 * Wraps an engine operation so that a transition can wait for it: the object is its own routine
 * and yields null until isDone. Disposing only sets a flag that counts as done; the operation
 * itself is not stopped.
 */
namespace Orvik.SceneManagement;

/// <summary>An operation of the engine as a loadable. Without an operation it is done at once.</summary>
public sealed class LoadableAsyncOperation(SceneOperation? operation) : ILoadable, IEnumerator
{
    private bool disposed = operation is null;

    public string identifier { get; } = $"{operation?.GetHashCode()}";

    /// <summary>
    /// The pattern also holds for a null operation, so Reset can't make such a loadable pending.
    /// </summary>
    public bool isDone => disposed || operation is not { IsDone: false };

    public float progress => operation?.Progress ?? 1f;

    public object? Current => null;

    public LoadableAsyncOperation OnComplete(Action<SceneOperation?> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        if (isDone)
        {
            onComplete(operation);
        }
        else
        {
            // Not being done implies that there is an operation, hence the null-forgiving access.
            operation!.Completed += onComplete.Invoke;
        }

        return this;
    }

    public LoadableAsyncOperation LoadForNextScene()
    {
        SceneLoaderBase.AddLoadable(this);
        return this;
    }

    public string? GetProgressBytesString() => null;

    public IEnumerator GetEnumerator() => this;

    public bool MoveNext() => !isDone;

    public void Reset() => disposed = false;

    public void Dispose() => disposed = true;
}

public static class LoadableExtensions
{
    public static LoadableAsyncOperation OnComplete(this SceneOperation? operation, Action<SceneOperation?> callback) =>
        new LoadableAsyncOperation(operation).OnComplete(callback);
}
