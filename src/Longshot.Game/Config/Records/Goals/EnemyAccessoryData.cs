/*
 * Ties one accessory type to its picture paths and message key, read-only through the public
 * properties.
 */
namespace Game.Scripts.ScriptableConfigs;

public sealed class EnemyAccessoryData
{
    /// <summary>
    /// TryGetInfo matches on this value; unset, it is Null.
    /// </summary>
    internal AccessoriesType _accessoriesType;
    internal string _bigPicturePath = "";
    internal string _smallPicturePath = "";
    internal string _messageKey = "";

    public AccessoriesType AccessoriesType => _accessoriesType;

    public string BigPicturePath => _bigPicturePath;

    public string SmallPicturePath => _smallPicturePath;

    public string MessageKey => _messageKey;
}
