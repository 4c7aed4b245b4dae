/*
 * Defines the terms and the contract by which product events reach an analytics back end:
 * progress, resources, ads and free-form names. NullProductSDK implements the contract with empty
 * bodies, and GameAnalyticsSDK inherits them without overriding any, so events sent to either are
 * dropped.
 */
namespace Veltrane.Quarn.Core.SDK;

/// <summary>
/// The default value is START, not UNDEFINED, so an unset status reads as a real one.
/// </summary>
public enum EnumProductProgressStatus
{
    START = 0,
    COMPLETE = 1,
    FAIL = 2,
    UNDEFINED = 3,
}

public enum EnumProductResourcesFlow
{
    SINK = 0,
    SOURCES = 1,
    UNDEFINED = 2,
}

public enum EnumProductAdAction
{
    CLICKED = 0,
    LOADED = 1,
    REQUEST = 2,
    SHOW = 3,
    FAILED_SHOW = 4,
    REWARD_RECEIVED = 5,
    UNDEFINED = 6,
}

/// <summary>
/// As in the other enums here, zero is a real value: an unset ad type reads as BANNER.
/// </summary>
public enum EnumProductAdType
{
    BANNER = 0,
    INTERSTITIAL = 1,
    PLAYABLE = 2,
    VIDEO = 3,
    OFFER_WALL = 4,
    REWARDED_VIDEO = 5,
    UNDEFINED = 6,
}

public interface IProductSDK
{
    void Init();

    void AddProgressionEvent(EnumProductProgressStatus status, string progression);

    void AddResourcesEvent(EnumProductResourcesFlow flow, string currency, float amount, string itemType, string itemId);

    void AddAdEvent(EnumProductAdAction adAction, EnumProductAdType adType, string adSdkName, string adPlacement);

    void AddEvent(string eventName);
}

/// <summary>A back end that drops everything.</summary>
public class NullProductSDK : IProductSDK
{
    public void Init() { }

    public void AddProgressionEvent(EnumProductProgressStatus status, string progression) { }

    public void AddResourcesEvent(EnumProductResourcesFlow flow, string currency, float amount, string itemType, string itemId) { }

    public void AddAdEvent(EnumProductAdAction adAction, EnumProductAdType adType, string adSdkName, string adPlacement) { }

    public void AddEvent(string eventName) { }
}

public sealed class GameAnalyticsSDK : NullProductSDK;
