using Longshot.Testing;

namespace Longshot.Engine.Tests.Platform;

/// <summary>
/// A claim's lock belongs to the open file description, which a child process shares from its fork until its exec closes the
/// gate's descriptors. A test beside these that starts a process would hold a claim released here for that moment, and the
/// claim after it would find the file held: so these run while no other test does, in a process that starts none meanwhile.
/// </summary>
[Collection(nameof(NoOtherTest))]
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class ClaimTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("claim-").FullName;

    private string Path_ => Path.Combine(_folder, "file.json");

    private string Outside => Path.Combine(_folder, "outside");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void OneClaimHoldsAFileAgainstAnother()
    {
        using (DataFile.Claim(Path_))
        {
            Assert.Throws<FileHeldException>(() => DataFile.Claim(Path_));
        }

        DataFile.Claim(Path_).Dispose();
        File.Delete(Path_);
        File.WriteAllText(Outside, "outside");
        File.CreateSymbolicLink(Path_, Outside);
        Assert.Throws<InvalidDataException>(() => DataFile.Claim(Path_));
        File.Delete(Path_);
        FileEntry.MakeHardLink(Outside, Path_);
        Assert.Throws<InvalidDataException>(() => DataFile.Claim(Path_));
        Assert.Equal("outside", File.ReadAllText(Outside));
    }
}

/// <summary>The tests that must run while no other test does.</summary>
[CollectionDefinition(nameof(NoOtherTest), DisableParallelization = true)]
public sealed class NoOtherTest;
