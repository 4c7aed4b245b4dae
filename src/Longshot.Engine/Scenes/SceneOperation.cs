namespace Longshot.Engine;

/// <summary>A scene being loaded or unloaded over several frames. A routine may yield it.</summary>
public sealed class SceneOperation : IWait
{
    /// <summary>Where progress stays while activation is held.</summary>
    public const float ReadyProgress = 0.9f;

    private readonly Action _finish;

    internal SceneOperation(Action finish) => _finish = finish;

    public event Action<SceneOperation>? Completed;

    public bool AllowActivation { get; set; } = true;

    public float Progress { get; private set; }

    public bool IsDone { get; private set; }

    bool IWait.KeepWaiting => !IsDone;

    internal void Advance()
    {
        if (Progress < ReadyProgress)
        {
            Progress = ReadyProgress;
        }
        else if (AllowActivation)
        {
            EngineLog.Guard(_finish);
            (Progress, IsDone) = (1f, true);
            EngineLog.Guard(this, static operation => operation.Completed?.Invoke(operation));
        }
    }
}
