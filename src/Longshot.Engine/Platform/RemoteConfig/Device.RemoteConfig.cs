/*
 * Hands out the remote values' source, file-backed from first read unless one was set earlier.
 */
namespace Longshot.Engine.Platform;

public static partial class Device
{
    public static IRemoteConfigService RemoteConfig
    {
        get => field ??= new LocalRemoteConfigService(Path.Combine(DataFolder, "remote-config.json"));
        set;
    }
}
