namespace Longshot.Engine.Platform;

/// <summary>The store's own review flow.</summary>
public interface IStoreReview
{
    /// <summary>Calls one of the two, on a later frame.</summary>
    void Launch(Action completed, Action failed);
}

/// <summary>A desktop has no store to ask, so the review is complete at once.</summary>
public sealed class LocalStoreReview : IStoreReview
{
    public void Launch(Action completed, Action failed) => MainThread.Post(completed);
}

public static partial class Device
{
    public static IStoreReview Review { get => field ??= new LocalStoreReview(); set; }
}
