namespace Veltrane.Quarn.Core;

/// <summary>A component that is made on first use and kept across scenes.</summary>
public abstract class LazySingleton<T> : Component where T : Component, new()
{
    private static readonly Lazy<T> _lazyInstance = new(Create);

    public static T Instance => _lazyInstance.Value;

    private static T Create()
    {
        var holder = new GameObject(typeof(T).Name + " (singleton)");
        holder.KeepAcrossScenes();
        return holder.AddComponent<T>();
    }
}

/// <summary>A component that is found among the active objects and then kept across scenes. It is never made here.</summary>
public abstract class Singleton<T> : Component where T : Component
{
    private static T? _instance;

    public static T? Instance
    {
        get
        {
            if (!_instance.Exists())
            {
                _instance = SceneManager.FindFirst<T>();
                _instance?.GameObject.KeepAcrossScenes();
            }

            return _instance;
        }
    }
}
