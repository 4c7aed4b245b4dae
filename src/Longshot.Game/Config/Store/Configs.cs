using System.Diagnostics.CodeAnalysis;

namespace Game.Scripts.ScriptableConfigs;

/// <summary>Finds design records by alias or proto id. A miss logs an error and gives null; nothing here throws.</summary>
public static class Configs
{
    public const string ConfigsPath = "ScriptableObjects/Configs";

    /// <summary>Every "@" in the alias is ignored. The result is declared non-null because shipped content is checked for misses.</summary>
    public static T Get<T>(string? alias) where T : class
    {
        if (string.IsNullOrEmpty(alias))
        {
            EngineLog.Error("Config alias is null or empty.");
            return null!;
        }

        return LoadConfig<T>(alias.Replace("@", ""))!;
    }

    public static T Get<T>(uint protoId) where T : class => LoadConfig<T>(ConvertProtoIdToAlias(protoId))!;

    public static bool TryGet<T>(string? alias, [NotNullWhen(true)] out T? config) where T : class => (config = Get<T>(alias)) is not null;

    public static bool TryGet<T>(uint protoId, [NotNullWhen(true)] out T? config) where T : class => (config = Get<T>(protoId)) is not null;

    /// <summary>
    /// The record of type <typeparamref name="T"/> with this proto id, or null without a word: for ids that a save holds,
    /// which an older or edited game may have left, and which the caller drops with a warning of its own.
    /// </summary>
    public static T? Find<T>(uint protoId) where T : class =>
        ConfigsProtoIdByAliasData.FindAlias(protoId) is { } alias ? ResourceStore.Load<T>($"{ConfigsPath}/{alias}") : null;

    public static string? ConvertProtoIdToAlias(uint protoId) => ConfigsProtoIdByAliasData.GetAliasByProtoId(protoId);

    public static uint ConvertAliasToProtoId(string? alias) => ConfigsProtoIdByAliasData.GetProtoIdByAlias(alias);

    public static T? LoadConfig<T>(string? alias) where T : class
    {
        var path = $"{ConfigsPath}/{alias}";
        T? config = null;
        try
        {
            config = ResourceStore.Load<T>(path);
        }
        catch (InvalidDataException malformed)
        {
            EngineLog.Error(malformed.Message);
        }

        if (config is null)
        {
            EngineLog.Error($"Failed to load config of type {typeof(T).Name} at path: {path}");
        }

        return config;
    }
}
