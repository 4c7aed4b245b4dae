/*
 * Looks up accessory pictures by level number and accessory type. The public getters go through
 * TryGetInfo and differ only in what they return when nothing matches.
 */
using System.Diagnostics.CodeAnalysis;

namespace Game.Scripts.ScriptableConfigs;

/// <summary>Chooses the pictures of the enemy who carries a level's accessory.</summary>
public sealed class ConfEnemyWithAccessoryGoalInfo : ConfigIdentifierBase
{
    internal EnemyAccessoryData _defaultData = new();
    internal EnemyPictureContainer[] _pictureContainers = [];

    public bool TryGetInfo(int level, AccessoriesType accessoriesType, [NotNullWhen(true)] out EnemyAccessoryData? info)
    {
        // Containers are tried in list order, so where ranges overlap the earlier match wins. With
        // ranges 1 to 5 and 5 to 9, level 5 tries the first container, then the second.
        info = _pictureContainers
            .Where(container => container.LevelRange.X <= level && level <= container.LevelRange.Y)
            .SelectMany(container => container.Data)
            .FirstOrDefault(data => data.AccessoriesType == accessoriesType);
        if (info is null)
        {
            EngineLog.Error(
                $"[{nameof(ConfEnemyWithAccessoryGoalInfo)}] Date for enemy with accessory: {accessoriesType} " +
                $"is not exist for level: {level}");
        }

        return info is not null;
    }

    /// <summary>
    /// A miss is still logged, then answered with the default entry.
    /// </summary>
    public EnemyAccessoryData GetEnemyWithAccessoryData(int levelId, AccessoriesType type) =>
        TryGetInfo(levelId, type, out var info) ? info : _defaultData;

    /// <summary>
    /// A miss gives an empty path, not the default entry's picture.
    /// </summary>
    public string GetBigPictureEnemyWithCase(int levelId, AccessoriesType type) =>
        TryGetInfo(levelId, type, out var info) ? info.BigPicturePath : "";

    public string GetSmallPictureEnemyWithCase(int levelId, AccessoriesType type) =>
        TryGetInfo(levelId, type, out var info) ? info.SmallPicturePath : "";
}
