/*
 * Fans each product event out to the back ends held in one static list. Init fills the list and
 * starts them; until then the event methods loop over nothing and return.
 */
namespace Veltrane.Quarn.Core.SDK;

/// <summary>Passes product events on to every registered back end. The game registers none.</summary>
public static class ProductStatistics
{
    private const int FirstWorld = 1;

    private static readonly List<IProductSDK> sdk = [];

    /// <summary>
    /// Each call appends and then runs Init on the whole list, including back ends added by an
    /// earlier call.
    /// </summary>
    public static void Init(params IProductSDK[] addSDKs)
    {
        sdk.AddRange(addSDKs);
        sdk.ForEach(backEnd => backEnd.Init());
    }

    /// <summary>
    /// Location 7 in world 1 gives "world_01 - location_007"; the widths are minimums, so location
    /// 1234 keeps all its digits.
    /// </summary>
    public static string CombineLocationName(int locationId, int worldId) => $"world_{worldId:D2} - location_{locationId:D3}";

    public static void ProgressionEvent(EnumProductProgressStatus status, int id) =>
        sdk.ForEach(backEnd => backEnd.AddProgressionEvent(status, CombineLocationName(id, FirstWorld)));

    public static void ResourcesEvent(EnumProductResourcesFlow flow, string currency, float amount, string itemType, string itemId) =>
        sdk.ForEach(backEnd => backEnd.AddResourcesEvent(flow, currency, amount, itemType, itemId));

    public static void AdEvent(EnumProductAdAction adAction, EnumProductAdType adType, string adSdkName, string adPlacement) =>
        sdk.ForEach(backEnd => backEnd.AddAdEvent(adAction, adType, adSdkName, adPlacement));

    public static void AddEvent(string eventName) => sdk.ForEach(backEnd => backEnd.AddEvent(eventName));
}
