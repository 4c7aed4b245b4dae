/*
 * Picks a random picture path, or the default when PickRandom gives null.
 */
namespace Veltrane.Quarn;

public sealed class LoadingScreenPicturesConfig : Asset
{
    internal string _defaultPath = "";
    internal string[] _pathMap = [];

    public string GetRandomScreenPath() => _pathMap.PickRandom() ?? _defaultPath;
}
