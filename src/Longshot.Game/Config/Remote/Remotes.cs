namespace Veltrane.Quarn;

/// <summary>Short ways to the two kinds of remote configuration. Read on every use, since a fetch may change the answer.</summary>
public static class Remotes
{
    public static T Record<T>(RemoteConfigType type) where T : class, new() => GameContext.Instance.FBRConfigManager.GetConfig<T>(type);

    public static IConfigValue Value(string key) => GameContext.Instance.RemoteConfig.GetValue(key);
}
