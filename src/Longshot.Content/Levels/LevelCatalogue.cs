using Longshot.Content.Records;

namespace Longshot.Content.Levels;

/// <summary>
/// Turns the files under Data/levels into level records. A level's key is its file's path there without the extension, such as
/// "forest/03", and its template is "Levels/" and the key. Any folder may be missing.
/// </summary>
internal sealed class LevelCatalogue : IContentPack
{
    public const string AlternatesFolder = "alternates";
    public const string OperationsFolder = "operations";

    /// <summary>The resource folder that holds a <see cref="ConfSpecialOperation"/> for each operation's file.</summary>
    public const string OperationRecords = "ScriptableObjects/SpecialOperations";

    public const int LevelsPerLocation = 10;

    private const string Extension = ".yaml";
    private const int DefaultCoins = 50;
    private const int BossCoins = 75;

    private static readonly string Root = Path.Combine(GameContent.DataFolder, "levels");
    private static readonly Dictionary<string, LevelFile> Files = [];

    /// <summary>The key of every level file, without reading any.</summary>
    public static IEnumerable<string> Keys =>
        Directory.GetDirectories(Root).Order(StringComparer.Ordinal).SelectMany(folder => KeysIn(Path.GetFileName(folder)));

    public static string TemplatePathOf(string key) => $"Levels/{key}";

    public static LevelFile Read(string key) =>
        Files.TryGetValue(key, out var file) ? file : Files[key] = YamlFile.Read<LevelFile>(FileOf(key));

    /// <summary>The record of any level file. Locations are numbered in campaign order, which gives ids and numbers from 1 to 60.</summary>
    public static ConfLevel RecordOf(string key)
    {
        var file = Read(key);
        var folder = key[..key.IndexOf('/')];
        var location = Enum.TryParse<LocationType>(folder, ignoreCase: true, out var named) ? named : LocationType.Forest;
        var isBoss = file.Type == EnumLevelType.BOSS;

        var level = folder == OperationsFolder ? OperationOf(key, file) : new ConfLevel();
        level.id = level.levelNumber = level.isSpecial ? 0 : ((int)location - 1) * LevelsPerLocation + NumberOf(key);
        level.levelType = file.Type;
        level.accessoriesType = file.Accessory;
        level.scene = file.Scene ?? Enum.Parse<global::Orvik.Scenes>($"Main{location}");
        level.value = file.Coins ?? (isBoss ? BossCoins : DefaultCoins);
        level.stages = [.. file.Stages.Select((stage, index) => new Stage { index = index, stageType = stage.Kind })];
        level.music = file.Music ?? (isBoss ? "bgm_boss" : $"bgm_{FolderOf(location)}");
        level.prefabPath = TemplatePathOf(key);
        level.weponsTypes = [.. file.Weapons];
        return level;
    }

    public static List<ConfLevel> CampaignOf(LocationType location) => [.. KeysIn(FolderOf(location)).Select(RecordOf)];

    /// <summary>The alternative design of a forest level; without one, that level stands in for itself.</summary>
    public static ConfLevel AlternateOf(int number) =>
        RecordOf($"{(File.Exists(FileOf($"{AlternatesFolder}/{number:00}")) ? AlternatesFolder : "forest")}/{number:00}");

    public void Register()
    {
        foreach (var key in KeysIn(OperationsFolder))
        {
            ResourceStore.Register(
                $"{OperationRecords}/{Path.GetFileName(key)}",
                () => new ConfSpecialOperation { specialOperationLevel = (ConfSpecialOperationLevel)RecordOf(key) });
        }
    }

    private static string FolderOf(LocationType location) => $"{location}".ToLowerInvariant();

    private static string FileOf(string key) => Path.Combine(Root, key + Extension);

    private static IEnumerable<string> KeysIn(string folder) => Directory.Exists(Path.Combine(Root, folder))
        ? Directory.GetFiles(Path.Combine(Root, folder), "*" + Extension)
            .Select(file => $"{folder}/{Path.GetFileNameWithoutExtension(file)}")
            .Order(StringComparer.Ordinal)
        : [];

    private static int NumberOf(string key) =>
        int.TryParse(Path.GetFileName(key), out var number) && number is >= 1 and <= LevelsPerLocation
            ? number
            : throw new InvalidDataException($"{FileOf(key)}: A level file is named 01 to {LevelsPerLocation}.");

    private static ConfSpecialOperationLevel OperationOf(string key, LevelFile file)
    {
        var operation = file.Operation ?? throw new InvalidDataException($"{FileOf(key)}: The key 'operation' is missing.");
        return new ConfSpecialOperationLevel
        {
            isSpecial = true,
            operationType = operation.Type,
            playerWeaponType = file.Weapons[0],
            operationName = operation.Name,
            windowHeaderTerm = operation.Header,
            confEnemy = operation.Enemy.Alias,
            confEnemyWeapon = operation.EnemyWeapon.Alias,
            enemyView = operation.EnemyView,
        };
    }
}
