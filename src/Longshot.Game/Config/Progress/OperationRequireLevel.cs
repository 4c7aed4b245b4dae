/*
 * Reads from a remote JSON value how many completed levels each special operation needs, and picks
 * the number for a given operation.
 */
namespace Veltrane.Quarn;

/// <summary>How many completed levels open each special operation.</summary>
public struct OperationRequireLevel
{
    public int pistol;
    public int assault_riffle;
    public int sniper;

    /// <summary>The operations screen opens with the first operation.</summary>
    public readonly int Menu => Math.Min(pistol, Math.Min(assault_riffle, sniper));

    public readonly int[] GetSortedValues => [.. new[] { pistol, assault_riffle, sniper }.Order()];

    /// <summary>
    /// Parses anew on each call, so callers see the remote value as it is at that moment.
    /// </summary>
    public static OperationRequireLevel Get() =>
        JsonMapper.FromJson<OperationRequireLevel>(Remotes.Value(IRemoteConfigProvider.UNLOCK_MISSIONS_AFTER_LEVEL).StringValue);

    /// <summary>
    /// A type not listed here needs 0 levels.
    /// </summary>
    public static int GetOperationRequireLevel(ConfSpecialOperation conf) => conf.OperationType switch
    {
        SpecialOperationType.Pistol => Get().pistol,
        SpecialOperationType.SniperRiffle => Get().sniper,
        SpecialOperationType.AssaultRiffle => Get().assault_riffle,
        _ => 0,
    };
}
