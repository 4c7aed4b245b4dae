/*
 * Gives the platform that the device information reports at each call.
 */
namespace Veltrane.Quarn;

public static class PlatformUtil
{
    public static PlatformKind RuntimePlatform => Device.Info.Platform;
}
