namespace Orvik.SceneManagement;

public partial class SceneLoaderBase
{
    private static readonly List<ILoadable> loaddable_list = [];

    /// <summary>Makes the next transition wait, without a time-out, until the loadable is done.</summary>
    public static void AddLoadable(ILoadable? loadable)
    {
        if (loadable is { isDone: false })
        {
            loaddable_list.Add(loadable);
        }
    }

    public static void RemoveLoadable(ILoadable? loadable)
    {
        if (loadable is { isDone: false })
        {
            RemoveLoadable(loadable.identifier);
        }
    }

    /// <summary>Disposes and removes every loadable with that identifier.</summary>
    public static void RemoveLoadable(string? identifier)
    {
        foreach (var loadable in loaddable_list.FindAll(loadable => !string.IsNullOrEmpty(identifier) && loadable.identifier == identifier))
        {
            Channel.Guard(LoadableSteps.LogContext, loadable.Dispose);
            loaddable_list.Remove(loadable);
        }
    }

    public static T? FindLoadable<T>() where T : class, ILoadable => loaddable_list.OfType<T>().FirstOrDefault();

    /// <summary>Also empties the registry when all in it are done.</summary>
    public static bool IsResourcesAreWaiting()
    {
        if (loaddable_list.TrueForAll(loadable => loadable.isDone))
        {
            loaddable_list.Clear();
        }

        return loaddable_list.Count > 0;
    }
}
