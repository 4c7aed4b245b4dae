namespace Orvik.TenjinAnalytics;

/// <summary>A handler for starting attribution by hand; the usual start does not use it.</summary>
public sealed class CASManualInit : Component
{
    public void OnCASManagerInitialized(AdConfiguration config)
    {
        AdsManager.onCASManagerInitialized -= OnCASManagerInitialized;
        TenjinProvider.InitTenjin();
    }
}
