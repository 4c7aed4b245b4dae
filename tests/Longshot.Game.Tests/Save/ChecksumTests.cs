/*
 * Checks the file CRC32 against a known value, a wrong value and a missing file, and Adler32
 * without a buffer.
 */
namespace Longshot.Tests.Saving;

/// <summary>The checksums that the game checks its files by.</summary>
public sealed class ChecksumTests : StateTest
{
    [IsolatedFact]
    public void AFileChecksumMatchesOnlyItsOwnBytesAndAMissingFileFailsQuietly()
    {
        var path = Path.Combine(Device.DataFolder, "check.bin");
        File.WriteAllText(path, "123456789");

        // 0xCBF43926 is CRC-32's standard check value for the text "123456789"; the error below
        // prints it in decimal, as 3421780262.
        Assert.True(Hash.CheckFileCRC32(path, 0xCBF43926));
        Assert.False(Hash.CheckFileCRC32(path, 1));
        Assert.Contains($"File CRC32 error: {path} 3421780262 VS 1", Assert.Single(TakeErrors()));
        Assert.False(Hash.CheckFileCRC32($"{path}.missing", 0xCBF43926));
        Assert.Equal(1, Veltrane.Crc.Adler32.Compute(1, null, 0, 3));
    }
}
