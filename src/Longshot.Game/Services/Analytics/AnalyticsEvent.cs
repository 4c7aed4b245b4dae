namespace CustomAnalytics;

public interface IAnalyticsEvent
{
    string EventName { get; }

    Dictionary<string, object?> AnalyticsData { get; }
}

public interface IAnalyticsParams
{
    /// <summary>Writes the keys and values, always in the same order.</summary>
    void AgregateParams(Dictionary<string, object?> data);
}

public abstract class AnalyticsEvent<TParams>(TParams @params) : IAnalyticsEvent where TParams : struct, IAnalyticsParams
{
    private static readonly Dictionary<string, object?> Buffer = [];

    public abstract string EventName { get; }

    /// <summary>Shared by all events of the class, and so only valid until the next read.</summary>
    public virtual Dictionary<string, object?> AnalyticsData
    {
        get
        {
            Buffer.Clear();
            @params.AgregateParams(Buffer);
            return Buffer;
        }
    }

    public void Send() => AnalyticsService.SendAnalytics(this);
}
