namespace Veltrane.Quarn.Core.SDK;

public interface IProductSDK
{
    void Init();

    void AddEvent(string eventName);
}

/// <summary>Passes product events on to every registered back end.</summary>
public static class ProductStatistics
{
    private static readonly List<IProductSDK> sdk = [];

    public static void Init(params IProductSDK[] addSDKs)
    {
        sdk.AddRange(addSDKs);
        sdk.ForEach(backEnd => backEnd.Init());
    }

    public static void AddEvent(string eventName) => sdk.ForEach(backEnd => backEnd.AddEvent(eventName));
}
