using Longshot.Desktop.Terminal;

namespace Longshot.Desktop.Kernel;

/// <summary>
/// Every assembly the game loads, its driver's libraries and its own files each hold a file open; past the system's limit a
/// load fails deep inside the runtime with a trace no player can read. The limit is checked before the game's code is loaded,
/// raised up to what the system allows, and a limit too low for the game refuses the start in one line.
/// </summary>
internal static class OpenFileLimit
{
    /// <summary>About 120 are open in a level; screens met later load more code, so the game wants twice that.</summary>
    public const int LeastFiles = 256;

    /// <summary>Raises the limit if it must and may; when it can't, tells the player why the game does not start.</summary>
    /// <returns>Whether the game can't run.</returns>
    public static bool Refuses() => OperatingSystem.IsLinux() && Refuses(Allowed, ResourceLimit.Wait);

    /// <param name="allowed">Reads what the game can have, raised where the system allows.</param>
    /// <param name="wait">Waits between readings.</param>
    public static bool Refuses(Func<ulong?> allowed, Action<TimeSpan> wait)
    {
        if (ResourceLimit.StaysBelow(allowed, LeastFiles, wait) is not { } most)
        {
            return false;
        }

        PlayerLines.Tell(PlayerLines.TooFewOpenFiles(most, LeastFiles));
        return true;
    }

    /// <summary>What the game can have: the limit, raised to what the game needs where the system allows it.</summary>
    private static ulong? Allowed()
    {
        if (ResourceLimit.Get(ResourceLimit.OpenFiles, out var limit) != 0)
        {
            return null;
        }

        return limit.Current >= LeastFiles ? limit.Current
            : limit.Most >= LeastFiles && ResourceLimit.Set(ResourceLimit.OpenFiles, limit with { Current = LeastFiles }) == 0
                ? LeastFiles
            : Math.Min(limit.Most, limit.Current);
    }
}
