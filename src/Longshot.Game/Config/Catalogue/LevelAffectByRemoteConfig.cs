/*
 * Ties level replacements and swaps to remote switch records. The generic base looks up its record
 * whenever IsActive is read, and the concrete classes supply the record type, its key and either a
 * level or two ids. The catalogue provider asks during a rebuild, so a flipped switch shows in the
 * catalogue after the next one.
 */
namespace LevelOverrideCommands;

/// <summary>On while its switch record says so; the record is read anew on every question.</summary>
public abstract class LevelAffectByRemoteConfig<T>(RemoteConfigType remoteConfigType) : ILevelAffect where T : SwitcherSE, new()
{
    private readonly RemoteConfigType _remoteConfigType = remoteConfigType;

    public bool IsActive => Remotes.Record<T>(_remoteConfigType).IsActivated;
}

public abstract class CustomLevelRemoteConfigBase<T>(RemoteConfigType remoteConfigType, ConfLevel customLevel)
    : LevelAffectByRemoteConfig<T>(remoteConfigType), ICustomLevel where T : SwitcherSE, new()
{
    public ConfLevel CustomLevel { get; } = customLevel;
}

public sealed class CustomLevel4RC(ConfLevel level) : CustomLevelRemoteConfigBase<CustomLevel4SE>(RemoteConfigType.CustomLevel4, level);

/// <summary>Shares level 4's switch.</summary>
public sealed class CustomLevel5RC(ConfLevel level) : CustomLevelRemoteConfigBase<CustomLevel4SE>(RemoteConfigType.CustomLevel4, level);

public sealed class CustomLevel6RC(ConfLevel level) : CustomLevelRemoteConfigBase<CustomLevel6SE>(RemoteConfigType.CustomLevel6, level);

public sealed class OrderSwapLevel6To10RC()
    : LevelAffectByRemoteConfig<ChangeLevel6To10SE>(RemoteConfigType.ChangeLevel6To10), ILevelOrderSwap
{
    /// <summary>
    /// A level id, not a level number, so a remote reorder does not change which level is meant.
    /// </summary>
    public int IdFrom => 6;

    public int IdTo => 10;
}
