/*
 * Writes the version once on start, followed by the bundle code in brackets if there is one.
 */
namespace Veltrane;

public sealed class LoaderVersionView : Component
{
    [Wired] internal Text _versionText = null!;
    internal string bundleCode = "";

    protected override void OnStart() =>
        _versionText.Value = bundleCode.Length == 0 ? Settings.VERSION : $"{Settings.VERSION} ({bundleCode})";
}
