namespace Game.Scripts.Utils;

/// <summary>Put on one object to hear what its logic has to say, while its many look-alikes stay quiet.</summary>
public sealed class GameObjectDebuger : Component
{
    private const string Prefix = "<color=blue><b>[LOG: Object]</b></color> ";

    public void DebugLog(string message) => EngineLog.Info(Prefix + message);

    public void DebugWarning(string message) => EngineLog.Warn(Prefix + message);

    public void DebugError(string message) => EngineLog.Error(Prefix + message);
}

public static class GameObjectDebugerExtensions
{
    public static GameObjectDebuger? TryGetDebuger(this GameObject gameObject) => gameObject.GetComponent<GameObjectDebuger>();
}
