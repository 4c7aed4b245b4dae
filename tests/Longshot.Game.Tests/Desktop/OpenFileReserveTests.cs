
using Longshot.Desktop.Kernel;

namespace Longshot.Tests.Desktop;

/// <summary>The descriptors held for a quit under a lowered open-file limit.</summary>
public sealed class OpenFileReserveTests
{
    private const string Descriptors = "/proc/self/fd";
    private const int ClosedOnExec = 0x80000;

    /// <summary>The runtime's own threads may open a few files while the test runs.</summary>
    private const int OpenedMeanwhile = 4;

    /// <summary>
    /// Only the lowest numbers are any use under a limit cut below what is open, and only what is let go makes room there. Run
    /// alone, so that no other test takes numbers meanwhile.
    /// </summary>
    [IsolatedFact]
    public void TheReserveHoldsTheLowestFreeNumbersUntilLetGoLowestLastAndNoChildInheritsIt()
    {
        // Once first, for the code that each step loads holds files of its own.
        OpenFileReserve.Take();
        _ = (OpenFileReserve.Descriptors, TargetOf(0), FlagsOf(0), LowestFree(1));
        OpenFileReserve.Release();
        var free = LowestFree(OpenFileReserve.Held);

        OpenFileReserve.Take();
        var held = OpenFileReserve.Descriptors;
        var kinds = held.Select(descriptor => (TargetOf(descriptor), FlagsOf(descriptor) & ClosedOnExec)).ToList();
        OpenFileReserve.Release(keeping: OpenFileReserve.QuitNeeds);
        var kept = OpenFileReserve.Descriptors;
        OpenFileReserve.Release();
        var after = held.Select(TargetOf).ToList();

        Assert.Equal(OpenFileReserve.Held, held.Count);
        Assert.InRange(held[^1], free[^1], free[^1] + OpenedMeanwhile);
        Assert.All(kinds, kind => Assert.Equal((NullDevice, ClosedOnExec), kind));
        Assert.Equal(held.Take(OpenFileReserve.QuitNeeds), kept);
        Assert.Empty(OpenFileReserve.Descriptors);
        Assert.DoesNotContain(NullDevice, after);
    }

    private const string NullDevice = "/dev/null";

    private static string? TargetOf(int descriptor) => new FileInfo($"{Descriptors}/{descriptor}").LinkTarget;

    private static List<int> LowestFree(int count)
    {
        // The listing's own descriptor is in it, and closed by now.
        var open = Directory.GetFiles(Descriptors).Where(path => new FileInfo(path).LinkTarget is not null)
            .Select(path => int.Parse(Path.GetFileName(path))).ToHashSet();
        return [.. Enumerable.Range(0, int.MaxValue).Where(descriptor => !open.Contains(descriptor)).Take(count)];
    }

    /// <summary>The open flags, which the system gives in octal.</summary>
    private static int FlagsOf(int descriptor)
    {
        var flags = File.ReadLines($"/proc/self/fdinfo/{descriptor}").Single(line => line.StartsWith("flags:", StringComparison.Ordinal));
        return Convert.ToInt32(flags["flags:".Length..].Trim(), 8);
    }
}
