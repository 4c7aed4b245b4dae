using Longshot.Content;

namespace Longshot.Tests.Files;

/// <summary>Which files a load takes up, and which of their bytes it accepts.</summary>
public sealed class SaveLoadTests : StateTest
{
    private const int Block = 16;

    private static string SaveFile => GameData.DefaultDataFile;

    /// <summary>
    /// Bytes past the last whole block are no part of the cipher's output: a save with them is damaged, however good the blocks
    /// before them are, and the game goes on from the backup with the file kept as it was.
    /// </summary>
    [IsolatedTheory]
    [InlineData(3)]
    [InlineData(Block - 1)]
    [InlineData(Block + 3)]
    public void ASaveWithBytesPastItsLastWholeBlockIsNotTaken(int appended)
    {
        GameContent.Register();
        CoinSaves.SaveCoins(1);
        CoinSaves.SaveCoins(2);
        byte[] damaged = [.. File.ReadAllBytes(SaveFile), .. Enumerable.Repeat((byte)0, appended)];
        File.WriteAllBytes(SaveFile, damaged);

        Assert.Equal(1u, CoinSaves.LoadedCoins());
        CoinSaves.SaveCoins(3);
        Assert.Equal(damaged, File.ReadAllBytes($"{SaveFile}.unreadable-1"));
    }

    /// <summary>
    /// The files set aside are found by one listing of the folder, never by asking for each name they might have, and only
    /// the names that a set-aside gives count.
    /// </summary>
    [IsolatedFact]
    public void TheFilesSetAsideAreFoundByOneListing()
    {
        string[] given = ["1", "2", "10", "9999", "10000", "10001", $"{int.MaxValue}"];
        string[] others = ["0", "007", "+3", "-4", "1e3", "", "x", $"{int.MaxValue + 1L}", "3.bak", "٣"];
        Directory.CreateDirectory(Device.DataFolder);
        foreach (var (suffix, n) in given.Concat(others).Select((suffix, n) => (suffix, n)))
        {
            File.WriteAllBytes($"{SaveFile}.unreadable-{suffix}", []);
            File.SetLastWriteTimeUtc($"{SaveFile}.unreadable-{suffix}", DateTime.UnixEpoch.AddMinutes(n));
        }

        using var calls = GateCalls.Plant();
        var order = Persister.LoadOrder(SaveFile);

        Assert.Equal(given.Reverse().Select(suffix => $"{SaveFile}.unreadable-{suffix}"), order);
        Assert.Equal((GateCall.List, Path.GetFullPath(Device.DataFolder)), Assert.Single(calls.Made, call => call.Call == GateCall.List));
        Assert.DoesNotContain(
            calls.Made, call => call.Call == GateCall.Status && call.Path.Contains(".unreadable-", StringComparison.Ordinal));
    }

    /// <summary>A folder that can't be listed may hold a save set aside: the start is refused, and the save is left as it was.</summary>
    [IsolatedTheory]
    [InlineData(SystemError.Denied)]
    [InlineData(SystemError.InputOutput)]
    public void AFolderThatCanNotBeListedRefusesTheStart(int error)
    {
        GameContent.Register();
        CoinSaves.SaveCoins(1);
        var save = File.ReadAllBytes(SaveFile);

        using (GateCalls.Plant().Fail(GateCall.List, error))
        {
            var data = CoinSaves.Manager();
            var refusal = Assert.Throws<StartRefusedException>(() => data.TryLoadOrCreateNew());
            Assert.StartsWith($"The folder of the save {SaveFile} can't be read", refusal.Message, StringComparison.Ordinal);
            Assert.False(data.SaveLocal().IsOk());
        }

        Assert.Equal(save, File.ReadAllBytes(SaveFile));
    }

    [IsolatedFact]
    public void AFolderThatIsNotThereHoldsNoSave()
    {
        Directory.Delete(Device.DataFolder, recursive: true);
        Assert.Empty(Persister.LoadOrder(SaveFile));
    }
}
