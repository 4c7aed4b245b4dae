using Orvik.FirebaseServices;

namespace Orvik;

/// <summary>Typed remote values with the caller's default. The game's own remote settings have a mechanism of their own.</summary>
public static class RemoteConfig
{
    private static IService? service;

    /// <summary>The lookups throw for a value that is missing or does not convert.</summary>
    public interface IService : ILoadable
    {
        event Action? OnUpdated;

        string GetString(string key);

        int GetInt(string key);

        bool GetBool(string key);

        Dictionary<string, object?>? GetDictionary(string key);
    }

    /// <summary>True once the fetch has ended, however it went.</summary>
    public static bool IsUpdated => service?.isDone ?? false;

    public static IService GetService()
    {
        if (service is null && Device.Info.IsMobile)
        {
            EngineLog.Guard(() => service = new ConfigService());
        }

        return service ??= new InvalidService();
    }

    /// <summary>Calls back on the main thread once the fetch has ended; at once if it has already.</summary>
    public static void Update(Action? callback)
    {
        var source = GetService();
        lock (source)
        {
            if (!source.isDone)
            {
                source.OnUpdated += callback;
                return;
            }
        }

        callback?.Invoke();
    }

    /// <summary>Makes the next scene transition wait for the fetch.</summary>
    public static void UpdateWhileSceneLoading() => SceneLoaderBase.AddLoadable(GetService());

    public static string GetString(string key, string fallback = "", bool throwOnNotFound = false) =>
        Get(GetService().GetString, key, fallback, throwOnNotFound);

    public static int GetInt(string key, int fallback = 0, bool throwOnNotFound = false) =>
        Get(GetService().GetInt, key, fallback, throwOnNotFound);

    public static bool GetBool(string key, bool fallback = false, bool throwOnNotFound = false) =>
        Get(GetService().GetBool, key, fallback, throwOnNotFound);

    public static Dictionary<string, object?>? GetDictionary(
        string key, Dictionary<string, object?>? fallback = null, bool throwOnNotFound = false) =>
        Get(GetService().GetDictionary, key, fallback, throwOnNotFound);

    private static T Get<T>(Func<string, T> lookup, string key, T fallback, bool throwOnNotFound)
    {
        try
        {
            return lookup(key);
        }
        catch (Exception) when (!throwOnNotFound)
        {
            return fallback;
        }
    }

    /// <summary>Stands in where there is no service: it is done from the start and knows no value.</summary>
    public sealed class InvalidService : IService
    {
        public event Action? OnUpdated { add { } remove { } }

        public string identifier => "RemoteConfig update";

        public bool isDone => true;

        public float progress => 1f;

        public string GetString(string key) => throw new KeyNotFoundException(key);

        public int GetInt(string key) => throw new KeyNotFoundException(key);

        public bool GetBool(string key) => throw new KeyNotFoundException(key);

        public Dictionary<string, object?> GetDictionary(string key) => throw new KeyNotFoundException(key);

        public string GetProgressBytesString() => "";

        public IEnumerator? GetEnumerator() => null;

        public void Dispose()
        {
        }
    }
}
