namespace Game.Scripts.Utils.Coroutines;

public interface ICoroutineHandlerContainer : IDisposable
{
    void Add(ICoroutineHandler handler);

    void Remove(ICoroutineHandler handler);

    /// <summary>Drops the handlers that have finished.</summary>
    void CleanUp();
}

/// <summary>Holds handlers that were started elsewhere, so that they can be disposed together.</summary>
public sealed class CoroutineHandlerContainer : ICoroutineHandlerContainer
{
    private readonly List<ICoroutineHandler> _wrappers = [];

    public void Add(ICoroutineHandler handler) => _wrappers.Add(handler);

    public void Remove(ICoroutineHandler handler) => _wrappers.Remove(handler);

    public void CleanUp() => _wrappers.RemoveAll(static handler => handler.IsFinished);

    public void Dispose()
    {
        var ending = _wrappers.ToArray();
        _wrappers.Clear();
        foreach (var handler in ending)
        {
            handler.Dispose();
        }
    }
}
