/*
 * Opens the configured site address on a click; on iOS a non-empty override takes its place.
 */
namespace Orvik;

public sealed class OpenURL : PointerClickBase
{
    internal string URL = Device.Settings.GetValueOrDefault("siteAddress", "");
    internal string overrideForIOS = "";

    public override void Click(PointerEvent eventData) =>
        Device.Links.Open(Device.Info.Platform == PlatformKind.Ios && overrideForIOS.Length > 0 ? overrideForIOS : URL);
}
