using System.Diagnostics;
using System.Globalization;
using Longshot.Desktop.Machine;

namespace Longshot.Tests.Desktop;

/// <summary>The driver's mapped index gets its room on the disk before the driver maps it, or the driver keeps no cache.</summary>
public sealed class ShaderCacheTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("longshot-cache-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void ASparseIndexGetsRoomForEveryByteAndKeepsWhatItHolds()
    {
        var index = Path.Combine(_folder.FullName, "index");
        using (var file = new FileStream(index, FileMode.CreateNew))
        {
            file.Write("held"u8);
            file.SetLength(ShaderCache.IndexBytes);
        }

        Assert.True(AllocatedBytes(index) < ShaderCache.IndexBytes);
        Assert.Null(ShaderCache.TakeRoom(index, ShaderCache.IndexBytes));
        Assert.True(AllocatedBytes(index) >= ShaderCache.IndexBytes);
        Assert.Equal(ShaderCache.IndexBytes, new FileInfo(index).Length);
        Assert.Equal("held"u8.ToArray(), File.ReadAllBytes(index)[..4]);
    }

    [Fact]
    public void AnIndexThatIsALinkIsNotFollowed()
    {
        var elsewhere = Path.Combine(_folder.FullName, "elsewhere");
        File.WriteAllText(elsewhere, "");
        var index = Path.Combine(_folder.FullName, "index");
        File.CreateSymbolicLink(index, elsewhere);

        Assert.Contains("is not a regular file", ShaderCache.TakeRoom(index, ShaderCache.IndexBytes));
        Assert.Equal(0, new FileInfo(elsewhere).Length);
    }

    [IsolatedTheory]
    [InlineData("a folder of its own", true)]
    [InlineData("a cache folder that is a file", false)]
    [InlineData("the player's own folder", true)]
    [InlineData("the cache turned off by the player", false)]
    public void TheDriverKeepsACacheOnlyWhereItsIndexHasRoom(string setting, bool kept)
    {
        var warnings = new List<string>();
        EngineLog.Logged += entry => warnings.Add(entry.Message);
        var (cache, folder) = (Path.Combine(_folder.FullName, "longshot"), Path.Combine(_folder.FullName, "longshot"));
        switch (setting)
        {
            case "a cache folder that is a file":
                File.WriteAllText(cache, "");
                break;
            case "the player's own folder":
                folder = Path.Combine(_folder.FullName, "chosen");
                Environment.SetEnvironmentVariable("MESA_SHADER_CACHE_DIR", folder);
                break;
            case "the cache turned off by the player":
                Environment.SetEnvironmentVariable("MESA_SHADER_CACHE_DISABLE", "1");
                break;
        }

        Assert.Equal(kept, ShaderCache.Prepare(cache));
        if (kept)
        {
            Assert.Equal(folder, Environment.GetEnvironmentVariable("MESA_SHADER_CACHE_DIR"));
            Assert.True(AllocatedBytes(Path.Combine(folder, ShaderCache.DriverFolder, "index")) >= ShaderCache.IndexBytes);
            Assert.Empty(warnings);
        }
        else if (setting == "a cache folder that is a file")
        {
            Assert.Equal("true", Environment.GetEnvironmentVariable("MESA_SHADER_CACHE_DISABLE"));
            Assert.Contains("compiled afresh", Assert.Single(warnings));
        }
    }

    private static long AllocatedBytes(string path)
    {
        using var stat = Process.Start(new ProcessStartInfo("stat", ["-c", "%b %B", path]) { RedirectStandardOutput = true })!;
        var words = stat.StandardOutput.ReadToEnd().Split(' ');
        stat.WaitForExit();
        return long.Parse(words[0], CultureInfo.InvariantCulture) * long.Parse(words[1], CultureInfo.InvariantCulture);
    }
}
