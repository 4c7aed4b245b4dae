using System.Text.Json;
using Orvik.TenjinAnalytics;

namespace Longshot.Content.Templates;

/// <summary>The attribution settings, and the store records that serve until a store has been asked.</summary>
internal sealed class ServiceSettings : IContentPack
{
    public void Register()
    {
        ResourceStore.Register(TenjinSettings.ResourcePath, () => new TenjinSettings { sendAttributionInfo = true });
        ResourceStore.Register("AndroidAppStoreInfo", StoreRecord);
        ResourceStore.Register("iOSAppStoreInfo", StoreRecord);
    }

    private static TextAsset StoreRecord() => new(JsonSerializer.Serialize(new
    {
        trackName = Device.Settings["displayName"],
        version = Device.Settings["version"],
        bundleId = Device.Settings["applicationId"],
    }));
}
