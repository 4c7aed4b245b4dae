/*
 * Chooses a platform's presets, with Fallback for other platforms and for an Android or iOS group
 * left unset.
 */
namespace Veltrane.Quarn;

public sealed class QualityPresetGroupCollection : Asset
{
    public QualityPresetGroup? Android;
    public QualityPresetGroup? IOS;
    public QualityPresetGroup? Fallback;

    public QualityPresetGroup? GetPresetGroupFor(PlatformKind platform) => platform switch
    {
        PlatformKind.Android => Android,
        PlatformKind.Ios => IOS,
        _ => null,
    } ?? Fallback;
}
