/*
 * Derives names and ids from a record's strid and id, without changing the record.
 */
namespace Veltrane.Quarn.Core;

public static partial class Extensions
{
    public static string ShortAlias(this ConfBase proto) => proto.strid.BaseName();

    /// <summary>The alias without its leading mark.</summary>
    public static string StatsAlias(this ConfBase proto) => proto.strid[1..];

    public static string StatsAliasWithout(this ConfBase proto, string to_remove) => proto.StatsAlias().Replace(to_remove, "");

    /// <summary>
    /// 0 stands for a missing record.
    /// </summary>
    public static uint SafeId(this ConfBase? proto) => proto?.id ?? 0;

    public static string GetSceneName(this ConfBase self) => self.strid.Replace("@", "").Replace('/', '_');
}
