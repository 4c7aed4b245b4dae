/*
 * Holds back the first scene while the store checks for an update. The loadable hands itself to
 * the platform as listener, then yields until isUpdateInProgress is cleared, which Dispose does
 * when the store skips the update or the check throws. In between, the platform's callbacks feed
 * the progress value and the byte text.
 */
namespace Orvik;

public static class InAppUpdate
{
    /// <summary>Makes the first scene transition wait for the store's update check.</summary>
    [StartHook(StartPhase.BeforeFirstScene)]
    public static void Init() => SceneLoaderBase.AddLoadable(new InAppUpdateLoadable(Device.Update));
}

public sealed class InAppUpdateLoadable(IStoreUpdate? platform) : ILoadable, IStoreUpdateListener
{
    /// <summary>
    /// Volatile lets the waiting loop see the change even when a callback clears it on another
    /// thread.
    /// </summary>
    private volatile bool isUpdateInProgress = true;
    private long totalBytes;
    private string progressString = "...";

    public string identifier => "Update application version";

    public bool isDone => !isUpdateInProgress;

    public float progress { get; private set; }

    public string GetProgressBytesString() => progressString;

    public IEnumerator GetEnumerator()
    {
        try
        {
            platform?.Check(this);
        }
        catch (Exception exception)
        {
            OrvikDebug.SceneLoader.Exception("Check app version", exception);
            // Without this, a failed check would leave the loop below waiting.
            Dispose();
        }

        while (isUpdateInProgress)
        {
            yield return null;
        }
    }

    public void onSkippedAppUpdate() => Dispose();

    public void onBeginLoadAppUpdate(long totalBytes) => (this.totalBytes, progress) = (totalBytes, 0f);

    public void onLoadProgressAppUpdated(long loadedBytes)
    {
        // A total of zero gives 0 and avoids a division by zero; 25 of 100 bytes gives 0.25.
        progress = totalBytes > 0 ? (float)loadedBytes / totalBytes : 0f;
        progressString = LoadableObject.BytesToString(loadedBytes, totalBytes);
    }

    public void Dispose()
    {
        platform = null;
        isUpdateInProgress = false;
    }
}

/// <summary>Updates are the store's business, so the game itself never finds one.</summary>
public static class CheckVersionModule
{
    /// <summary>
    /// The empty accessors store no handler, so subscribing has no effect.
    /// </summary>
    public static event Action<string> OnVersionChecked { add { } remove { } }

    public static bool IsAvailableUpdateApp() => false;
}
