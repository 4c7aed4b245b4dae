using System.Runtime.InteropServices;
using Longshot.Desktop.Kernel;

namespace Longshot.Tests.Desktop;

/// <summary>The user's mask keeps its say over the group's and others' bits of what the process makes, never over the owner's.</summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class FileMaskTests
{
    /// <summary>The mask is the process's, so each row runs in a process of its own.</summary>
    [IsolatedTheory]
    [InlineData(0b111_111_111, 0b000_111_111)]
    [InlineData(0b011_111_111, 0b000_111_111)]
    [InlineData(0b111_000_000, 0)]
    [InlineData(0b000_010_010, 0b000_010_010)]
    [InlineData(0b000_111_111, 0b000_111_111)]
    [InlineData(0, 0)]
    public void TheOwnersBitsAreTakenOutOfTheMaskAndTheRestKept(int mask, int kept)
    {
        umask(mask);
        FileMask.KeepOwnersOwn();
        Assert.Equal(Convert.ToString(kept, 8), Convert.ToString(umask(0), 8));
    }

    [DllImport("libc")]
    private static extern int umask(int mask);
}
