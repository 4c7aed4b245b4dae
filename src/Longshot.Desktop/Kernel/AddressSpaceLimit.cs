using System.Globalization;
using System.Runtime.InteropServices;
using Longshot.Desktop.Terminal;

namespace Longshot.Desktop.Kernel;

/// <summary>
/// A limit on the address space counts every reservation, not only memory in use: the runtime's and the collector's, each
/// thread's stack, and the C library's arenas of 64 MiB, one for each thread that allocates, up to eight for each processor.
/// Those arenas alone pass 2 GiB on a machine of many processors, after which the driver or the runtime fails an allocation
/// and the process dies of a null pointer or hangs. Under a limit the arenas are therefore held to a few, which the runtime
/// and the driver share; a limit too low for the game even so is raised up to what the system allows, or refuses the start in
/// one line, before the driver could be blamed for it.
/// </summary>
internal static partial class AddressSpaceLimit
{
    /// <summary>Measured: a new player's first level runs within 3 GiB and fails within 2.75; the rest is room for larger levels.</summary>
    public const ulong LeastBytes = 4UL << 30;

    /// <summary>The arenas under a limit: the first one, and one that every other thread shares.</summary>
    private const int Arenas = 2;

    private const int ArenaMost = -8;

    private const ulong GiB = 1UL << 30;
    private const ulong MiB = 1UL << 20;
    private const ulong TenthsPerUnit = 10;

    /// <summary>Holds the arenas if there is a limit, and raises it if it must and may; when it can't, tells the player why.</summary>
    /// <returns>Whether the game can't run.</returns>
    public static bool Refuses()
    {
        if (!OperatingSystem.IsLinux() || ResourceLimit.Get(ResourceLimit.AddressSpace, out var limit) != 0
            || limit.Current == ResourceLimit.Unlimited)
        {
            return false;
        }

        _ = SetAllocatorOption(ArenaMost, Arenas);
        return Refuses(Allowed, ResourceLimit.Wait);
    }

    /// <param name="allowed">Reads what the game can have, raised where the system allows.</param>
    /// <param name="wait">Waits between readings.</param>
    public static bool Refuses(Func<ulong?> allowed, Action<TimeSpan> wait)
    {
        if (ResourceLimit.StaysBelow(allowed, LeastBytes, wait) is not { } most)
        {
            return false;
        }

        PlayerLines.Tell(PlayerLines.TooLittleAddressSpace(Size(most, up: false), Size(LeastBytes, up: true)));
        return true;
    }

    /// <summary>What the game can have: the limit, raised to what the game needs where the system allows it.</summary>
    private static ulong? Allowed()
    {
        if (ResourceLimit.Get(ResourceLimit.AddressSpace, out var limit) != 0)
        {
            return null;
        }

        return limit.Current >= LeastBytes ? limit.Current
            : limit.Most >= LeastBytes && ResourceLimit.Set(ResourceLimit.AddressSpace, limit with { Current = LeastBytes }) == 0
                ? LeastBytes
            : Math.Min(limit.Current, limit.Most);
    }

    /// <summary>
    /// The size in gibibytes to a tenth, or under one in whole mebibytes, rounded down or up: what the system allows is rounded
    /// down and what the game needs up, so that a limit just short of the need never reads as the need itself.
    /// </summary>
    public static string Size(ulong bytes, bool up)
    {
        var (unit, name, parts) = bytes >= GiB ? (GiB, "GiB", TenthsPerUnit) : (MiB, "MiB", 1UL);
        var scaled = (UInt128)bytes * parts;
        var count = (ulong)(scaled / unit) + (up && scaled % unit != 0 ? 1UL : 0UL);
        var shown = parts == 1 || count % parts == 0 ? $"{count / parts}" : $"{count / parts}.{count % parts}";
        return string.Create(CultureInfo.InvariantCulture, $"{shown} {name}");
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetAllocatorOption(int option, int value);
}
