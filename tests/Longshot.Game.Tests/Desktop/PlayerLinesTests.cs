using Longshot.Desktop.Kernel;
using Longshot.Desktop.Machine;
using Longshot.Desktop.Terminal;
using Longshot.Engine.Platform;

namespace Longshot.Tests.Desktop;

/// <summary>What a line shows of what came from outside, its figures, and the system's reasons in it.</summary>
public sealed class PlayerLinesTests : IDisposable
{
    private const ulong GiB = 1UL << 30;
    private const ulong KiB = 1UL << 10;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("longshot-lines-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Theory]
    [InlineData("--fullscreen", "'--fullscreen'")]
    [InlineData("--a\nb", "'--a\\nb'")]
    [InlineData("--\r\t", "'--\\r\\t'")]
    [InlineData("--\u001b[2J\u001b]0;title\u0007", "'--\\x1b[2J\\x1b]0;title\\x07'")]
    [InlineData("--\u007f\u009b", "'--\\x7f\\x9b'")]
    [InlineData("--abc\u202edcba\u2066\u200f", "'--abc\\u202edcba\\u2066\\u200f'")]
    [InlineData("--a\u2028b\u2029", "'--a\\u2028b\\u2029'")]
    [InlineData("--\U000e0041", "'--\\U000e0041'")]
    [InlineData("--été-ёж-😀-\ufffd", "'--été-ёж-😀-\ufffd'")]
    public void AWordFromOutsideIsQuotedWithWhatATerminalActsOnEscaped(string word, string shown) =>
        Assert.Equal(shown, PlayerLines.Quoted(word));

    [Fact]
    public void ALongWordIsCutAndNeverBetweenTheHalvesOfACharacter()
    {
        Assert.Equal($"'{new string('a', PlayerLines.MostWordCharacters)}…'", PlayerLines.Quoted(new string('a', 100_000)));

        var pairs = string.Concat(Enumerable.Repeat("😀", PlayerLines.MostWordCharacters));
        var shown = PlayerLines.Quoted("-" + pairs);
        Assert.EndsWith("…'", shown);
        Assert.False(char.IsHighSurrogate(shown[^3]));

        // A half without the other, as a word cut elsewhere may hold.
        Assert.Equal("'--\\ud800x\\udc00'", PlayerLines.Quoted("--\ud800x\udc00"));
    }

    [Fact]
    public void ALineIsOneLineWhateverItHolds()
    {
        var line = PlayerLines.Line("The data folder /home/a\nb\u001b[31m/longshot can't be written: the disk is read-only.");
        Assert.Equal("longshot: The data folder /home/a\\nb\\x1b[31m/longshot can't be written: the disk is read-only.\n", line);

        var long_ = PlayerLines.Line("The data folder /" + new string('a', 100_000) + " can't be written.");
        Assert.Single(long_.TrimEnd('\n').Split('\n'));
        Assert.True(long_.Length < PlayerLines.MostLineCharacters + 64);
    }

    /// <summary>
    /// A line is held to its length as it is shown: one of characters that are each shown as an escape many times their size
    /// is cut after they are escaped, and never between the halves of a character, at either side of the cut.
    /// </summary>
    [Theory]
    [InlineData("\u001b")]
    [InlineData("\n")]
    [InlineData("\U000e0041")]
    [InlineData("😀")]
    [InlineData("a😀")]
    public void ALineOfEscapesIsHeldToItsLengthAsShown(string repeated)
    {
        var text = PlayerLines.Line("The data folder /" + string.Concat(Enumerable.Repeat(repeated, 50_000)) + " is odd.");
        var shown = text[$"{PlayerLines.Program}: ".Length..^1];

        Assert.InRange(shown.Length, PlayerLines.MostLineCharacters - 2, PlayerLines.MostLineCharacters);
        Assert.StartsWith("The data folder /", shown);
        Assert.EndsWith(" is odd.", shown);
        var cut = shown.IndexOf('…', StringComparison.Ordinal);
        Assert.False(char.IsHighSurrogate(shown[cut - 1]) || char.IsLowSurrogate(shown[cut + 1]), shown[(cut - 2)..(cut + 3)]);
    }

    /// <summary>
    /// A data folder whose path is too long for the system refuses the start in a line that the path alone would fill: it is cut
    /// in its middle, and the reason at the end of the line is whole.
    /// </summary>
    [Fact]
    public void ADataFolderPathTooLongForALineKeepsTheReasonAtItsEnd()
    {
        var data = Path.Combine([_folder.FullName, .. Enumerable.Repeat(new string('d', 200), 50), "longshot"]);
        var refused = Assert.Throws<StartupException>(() => UserFolders.Claim(data, data).Dispose());
        var line = PlayerLines.Line(refused.Message);

        Assert.True(refused.Message.Length > PlayerLines.MostLineCharacters, $"{refused.Message.Length}");
        Assert.StartsWith($"{PlayerLines.Program}: The data folder {_folder.FullName}/ddd", line);
        Assert.EndsWith("dd/longshot can't be written: a name on its path is too long.\n", line);
    }

    /// <summary>What the system allows is always shown below what the game needs, however close it comes.</summary>
    [Theory]
    [InlineData(4_190_000 * KiB, "3.9 GiB")]
    [InlineData(AddressSpaceLimit.LeastBytes - 1, "3.9 GiB")]
    [InlineData(3 * GiB, "3 GiB")]
    [InlineData((3 * GiB) + (GiB / 2), "3.5 GiB")]
    [InlineData(GiB - 1, "1023 MiB")]
    [InlineData(500 * KiB * KiB, "500 MiB")]
    [InlineData(0UL, "0 MiB")]
    public void TheAllowedSizeIsRoundedDown(ulong allowed, string shown)
    {
        Assert.Equal(shown, AddressSpaceLimit.Size(allowed, up: false));
        Assert.Equal("4 GiB", AddressSpaceLimit.Size(AddressSpaceLimit.LeastBytes, up: true));
        Assert.Equal("4.1 GiB", AddressSpaceLimit.Size(AddressSpaceLimit.LeastBytes + 1, up: true));
        Assert.Equal("17179869183.9 GiB", AddressSpaceLimit.Size(ulong.MaxValue, up: false));
    }

    /// <summary>The gate's own failures, as a refused start words them.</summary>
    [Theory]
    [InlineData(GateCall.Open, SystemError.ReadOnlyFileSystem, "the disk is read-only")]
    [InlineData(GateCall.Open, SystemError.NoSpace, "the disk has no room left for another file")]
    [InlineData(GateCall.Open, SystemError.Denied, "the system denies this user access to it")]
    [InlineData(GateCall.Open, SystemError.NameTooLong, "a name on its path is too long")]
    [InlineData(GateCall.Open, SystemError.InputOutput, "the disk failed to read or write")]
    [InlineData(GateCall.MakeFolder, SystemError.ReadOnlyFileSystem, "the disk is read-only")]
    [InlineData(GateCall.MakeFolder, SystemError.Exists, "something that is not a folder stands in its place")]
    [InlineData(GateCall.MakeFolder, SystemError.NotFolder, "a folder on its path is missing")]
    [InlineData(GateCall.Open, SystemError.Busy, "device or resource busy")]
    public void TheSystemsReasonIsInTheLine(GateCall call, int error, string reason)
    {
        var data = Path.Combine(_folder.FullName, "data", "longshot");
        using (GateCalls.Plant().Fail(call, error))
        {
            var refused = Assert.Throws<StartupException>(() => UserFolders.Claim(data, data).Dispose());
            Assert.StartsWith($"The data folder {data} can't be written: {reason}", refused.Message);
            Assert.EndsWith(".", refused.Message);
            Assert.DoesNotContain("..", refused.Message);
        }
    }
}
