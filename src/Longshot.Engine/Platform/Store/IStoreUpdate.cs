namespace Longshot.Engine.Platform;

/// <summary>Hears how an update check goes, on any thread.</summary>
public interface IStoreUpdateListener
{
    void onSkippedAppUpdate();

    void onBeginLoadAppUpdate(long totalBytes);

    void onLoadProgressAppUpdated(long loadedBytes);
}

public interface IStoreUpdate
{
    void Check(IStoreUpdateListener listener);
}

/// <summary>There is no store to update from.</summary>
public sealed class LocalStoreUpdate : IStoreUpdate
{
    public void Check(IStoreUpdateListener listener) => MainThread.Post(listener.onSkippedAppUpdate);
}

public static partial class Device
{
    public static IStoreUpdate Update { get => field ??= new LocalStoreUpdate(); set; }
}
