using Longshot.Content;
using Longshot.Testing;
using MessagePack;

namespace Longshot.Tests.Saving;

/// <summary>
/// Files beside the save that this version can't read, or didn't write: a newer version's save, a backup that does not decode
/// or is no file, and one that can't be replaced. None of them is ever written over.
/// </summary>
public sealed class KeptSaveTests : StateTest
{
    private const uint Coins = 1234;

    /// <summary>The save's form of MessagePack, which has no 8-bit text header and no binary type.</summary>
    private static readonly MessagePackSerializerOptions Wire = MessagePackSerializerOptions.Standard.WithOldSpec();

    private static string SaveFile => GameData.DefaultDataFile;

    private static string Backup => Persister.BackupOf(SaveFile);

    /// <summary>
    /// What a newer version added anywhere that a record is reached through fields alone is written back where it was, through
    /// every later save. What it added to the elements of a list, which this version may reorder, is kept in a copy of the
    /// whole file as it was, made before anything is written over it.
    /// </summary>
    [IsolatedFact]
    public void WhatANewerVersionAddedIsNeverWrittenOverWithLess()
    {
        GameContent.Register();
        (string Case, Func<object[], object[]> Add, Func<object[], object> Find, object Added, bool? InPlace)[] cases =
        [
            ("a 17th field of the local record", pair => Set(pair, [0], With(Local(pair), "newer")),
                pair => Local(pair)[16], "newer", true),
            ("a record of a kind this version lacks", pair => Set(pair, [0], With(Local(pair), Record())),
                pair => Local(pair)[16], Record(), true),
            ("a field of a record within a record", pair => Set(pair, [0, 3], With(At(pair, 0, 3), 7)),
                pair => At(pair, 0, 3)[^1], 7, true),
            ("a field of a record three deep", pair => Set(pair, [0, 4, 0], With(At(pair, 0, 4, 0), "deep")),
                pair => At(pair, 0, 4, 0)[^1], "deep", true),
            ("a third record of the pair", pair => With(pair, Record()), pair => pair[2], Record(), true),
            ("a field of the remote record", pair => Set(pair, [1], With(At(pair, 1), 9)), pair => At(pair, 1)[16], 9, true),
            ("what a newer version put in the reserved field", pair => Set(pair, [0, 11], new object[] { new object[] { 5 } }),
                pair => At(pair, 0, 11), new object[] { new object[] { 5 } }, true),
            ("a conversion that this version does not know", pair => Set(pair, [0, 7], new object[] { new object[] { "FUTURE" } }),
                pair => At(pair, 0, 7), new object[] { new object[] { "FUTURE" } }, null),
            ("a field of an element of a list", pair => Set(pair, [0, 2, 0, 0], With(At(pair, 0, 2, 0, 0), "newer")),
                pair => At(pair, 0, 2, 0, 0), new object[] { 2, Coins }, false),
        ];
        foreach (var (name, add, find, added, inPlace) in cases)
        {
            Array.ForEach(Directory.GetFiles(Device.DataFolder, "game.dat*"), File.Delete);
            var logged = Host.Log.Count;
            var data = Manager();
            SaveCoins(data, 1);
            var newer = Encrypted(Serialize(add(Pair(File.ReadAllBytes(SaveFile), data.AesSecret))), data.AesSecret);
            File.WriteAllBytes(SaveFile, newer);

            data = Manager();
            Assert.True(data.TryLoadOrCreateNew().Status == LoadOrCreateStatus.LOAD, $"{name}: {string.Join("/", TakeErrors())}");
            SaveCoins(data, 2);
            SaveCoins(data, 2);

            var pair = Pair(File.ReadAllBytes(SaveFile), data.AesSecret);
            Assert.True(Json(added) == Json(find(pair)), $"{name}: {Json(find(pair))}");
            Assert.True(Json(new object[] { 2, Coins }) == Json(At(pair, 0, 2, 0, 0)), $"{name}: the coins are {Json(At(pair, 0, 2, 0))}");
            var copies = Directory.GetFiles(Device.DataFolder, $"game.dat{Persister.NewerMark}*");
            Assert.True(copies.Length == (inPlace == false ? 1 : 0), $"{name}: {copies.Length} copies");
            Assert.True(inPlace != false || newer.SequenceEqual(File.ReadAllBytes(copies[0])), name);

            // A value of a field that this version knows, such as the name of a conversion, is kept as any other value is.
            var told = inPlace switch { true => "are kept as they were", false => "so the save is kept aside too, as it was", null => "" };
            var lines = Host.Log.Skip(logged).Count(entry => entry.Message.Contains("written by a newer version", StringComparison.Ordinal)
                && entry.Message.Contains(told, StringComparison.Ordinal));
            var log = string.Join("/", Host.Log.Skip(logged).Select(entry => entry.Message));
            Assert.True(lines == (inPlace is null ? 0 : 1), $"{name}: {log}");
            TakeErrors();
        }

        static object[] Record() => [new object[] { 1, "x" }, Array.Empty<object>()];
    }

    /// <summary>
    /// A newer version's save that must be copied aside before it is written over is never written over while the copy can't be
    /// made: each save fails until one makes the copy, which then holds the newer save as it was.
    /// </summary>
    [IsolatedTheory]
    [InlineData(GateCall.Open, SystemError.NoSpace)]
    [InlineData(GateCall.Sync, SystemError.InputOutput)]
    [InlineData(GateCall.Rename, SystemError.Denied)]
    public void ANewerSaveWhoseCopyFailsIsNotWrittenOver(GateCall call, int error)
    {
        GameContent.Register();
        var data = Manager();
        SaveCoins(data, 1);
        var pair = Pair(File.ReadAllBytes(SaveFile), data.AesSecret);
        var newer = Encrypted(Serialize(Set(pair, [0, 2, 0, 0], With(At(pair, 0, 2, 0, 0), "newer"))), data.AesSecret);
        File.WriteAllBytes(SaveFile, newer);

        using (GateCalls.Plant().Fail(call, error, on: path => DataFile.IsTemporaryName(Path.GetFileName(path))))
        {
            // The copy is made at the load, and tried again before each save until it is made.
            data = Loaded(1);
            Save.Inventory.SetItemAmount(Coins, 2);
            Assert.False(data.SaveLocal().IsOk());
        }

        Assert.Equal(newer, File.ReadAllBytes(SaveFile));
        Assert.Empty(Directory.GetFiles(Device.DataFolder, $"game.dat{Persister.NewerMark}*"));

        SaveCoins(data, 3);
        Assert.Equal(newer, File.ReadAllBytes(Assert.Single(Directory.GetFiles(Device.DataFolder, $"game.dat{Persister.NewerMark}*"))));
        Assert.Equal(3u, LoadedCoins());
        TakeErrors();
    }

    /// <summary>
    /// A backup beside a good save that a rotation would replace is set aside first when it does not decode or is no file; a
    /// backup that decodes is the save before, and is replaced as ever.
    /// </summary>
    [IsolatedFact]
    public void ABackupThatDoesNotDecodeIsSetAsideBeforeTheRotationTakesItsName()
    {
        GameContent.Register();
        var outside = Path.Combine(Device.DataFolder, "..", "outside");
        File.WriteAllText(outside, "the player's");
        (string Case, Action Plant)[] cases =
        [
            ("damaged", () => File.WriteAllBytes(Backup, [.. Enumerable.Range(0, 512).Select(i => (byte)(i * 37))])),
            ("of another device", () => File.WriteAllBytes(Backup, Encrypted(Plain(File.ReadAllBytes(SaveFile)), "another device"))),
            ("empty", () => File.WriteAllBytes(Backup, [])),
            ("a folder", () => Directory.CreateDirectory(Path.Combine(Backup, "inside"))),
            ("a link to a file of the player's", () => File.CreateSymbolicLink(Backup, outside)),
            ("a FIFO", () => FileEntry.MakeFifo(Backup)),
        ];
        foreach (var (name, plant) in cases)
        {
            Array.ForEach(Directory.GetFileSystemEntries(Device.DataFolder, "game.dat*"), Remove);
            var data = Manager();
            SaveCoins(data, 1);
            plant();
            var planted = FileEntry.Of(Backup);
            var bytes = File.Exists(Backup) && planted?.Type == FileEntry.RegularType ? File.ReadAllBytes(Backup) : null;
            var saved = File.ReadAllBytes(SaveFile);

            SaveCoins(Loaded(1), 2);

            var aside = $"{SaveFile}.unreadable-1";
            Assert.True(FileEntry.Of(aside) == planted, name);
            Assert.True(bytes is null || bytes.SequenceEqual(File.ReadAllBytes(aside)), name);
            Assert.True(saved.SequenceEqual(File.ReadAllBytes(Backup)), name);
            Assert.Contains(Host.Log, entry => entry.Message.Contains($"The backup {Backup} is kept before", StringComparison.Ordinal));
            TakeErrors();
        }

        Assert.Equal("the player's", File.ReadAllText(outside));
        Assert.Equal(2u, LoadedCoins());
    }

    /// <summary>
    /// A backup that can't be set aside (another user's, in a shared folder whose sticky bit keeps others from renaming it), or
    /// that decodes but can't be replaced, is left as it is, and the save is written without a backup. The line names it.
    /// </summary>
    [IsolatedTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABackupThatCanNotBeReplacedDoesNotStopTheSave(bool decodes)
    {
        GameContent.Register();
        var data = Manager();
        SaveCoins(data, 1);
        SaveCoins(data, 2);
        if (!decodes)
        {
            File.WriteAllText(Backup, "another user's");
        }

        var backup = File.ReadAllBytes(Backup);
        using (var calls = GateCalls.Plant()
            .Fail(GateCall.Open, decodes ? 0 : SystemError.Denied, on: path => path == Backup)
            .Fail(GateCall.Rename, SystemError.NotPermitted, on: path => path == Backup || (decodes && path == SaveFile)))
        {
            SaveCoins(Loaded(2), 3);
        }

        Assert.Equal(backup, File.ReadAllBytes(Backup));
        Assert.Equal(3u, LoadedCoins());
        Assert.Contains(Host.Log, entry => entry.Message.Contains(
            $"The save is written without a backup of the one before: the backup {Backup} is in the way", StringComparison.Ordinal));
        Assert.Empty(Directory.GetFiles(Device.DataFolder, "game.dat.unreadable-*"));
        TakeErrors();
    }

    /// <summary>Ten thousand saves set aside before take no name from the next: the damaged save is kept, and the game saves.</summary>
    [IsolatedFact]
    public void ASaveIsSetAsideHoweverManyAreSetAsideBefore()
    {
        const int Taken = 10_000;
        GameContent.Register();
        var data = Manager();
        SaveCoins(data, 1);
        SaveCoins(data, 2);
        for (var n = 1; n <= Taken; n++)
        {
            File.WriteAllBytes($"{SaveFile}.unreadable-{n}", []);
        }

        File.WriteAllText(SaveFile, "damaged");
        SaveCoins(Loaded(1), 3);

        Assert.Equal("damaged", File.ReadAllText($"{SaveFile}.unreadable-{Taken + 1}"));
        Assert.Equal(3u, LoadedCoins());
        TakeErrors();
    }

    private static GameData Manager() => SaveFileTests.Manager(Save.Inventory, Save.Migration);

    /// <summary>A manager that has loaded the save, which holds <paramref name="coins"/>.</summary>
    private static GameData Loaded(uint coins)
    {
        var data = Manager();
        Assert.Equal(LoadOrCreateStatus.LOAD, data.TryLoadOrCreateNew().Status);
        Assert.Equal(coins, Save.Inventory.GetItemAmount(Coins));
        return data;
    }

    private static uint? LoadedCoins()
    {
        Save.Inventory.SetItemAmount(Coins, 0);
        return Manager().TryLoadOrCreateNew().Status == LoadOrCreateStatus.LOAD ? Save.Inventory.GetItemAmount(Coins) : null;
    }

    private static void SaveCoins(GameData data, uint coins)
    {
        Save.Inventory.SetItemAmount(Coins, coins);
        Assert.True(data.SaveLocal().IsOk());
    }

    private static byte[] Plain(byte[] file)
    {
        var plain = new MemoryStream();
        AES.Decrypt(new MemoryStream(file), plain, Manager().AesSecret);
        return plain.ToArray();
    }

    private static object[] Pair(byte[] file, string secret)
    {
        var plain = new MemoryStream();
        AES.Decrypt(new MemoryStream(file), plain, secret);
        return MessagePackSerializer.Deserialize<object[]>(plain.ToArray(), Wire);
    }

    private static byte[] Serialize(object[] pair) => MessagePackSerializer.Serialize(pair, Wire);

    private static byte[] Encrypted(byte[] plain, string secret)
    {
        var file = new MemoryStream();
        AES.Encrypt(new MemoryStream(plain), file, secret);
        return file.ToArray();
    }

    private static string Json(object value) => MessagePackSerializer.SerializeToJson(value, Wire);

    private static object[] Local(object[] pair) => (object[])pair[0];

    private static object[] At(object[] pair, params int[] road) =>
        (object[])road.Aggregate((object)pair, (at, index) => ((object[])at)[index]);

    private static object[] With(object[] record, object added) => [.. record, added];

    /// <summary>Puts <paramref name="value"/> at the end of the road, and returns the pair.</summary>
    private static object[] Set(object[] pair, int[] road, object value)
    {
        At(pair, road[..^1])[road[^1]] = value;
        return pair;
    }

    private static void Remove(string entry)
    {
        if (Directory.Exists(entry) && new FileInfo(entry).LinkTarget is null)
        {
            Directory.Delete(entry, recursive: true);
        }
        else
        {
            File.Delete(entry);
        }
    }
}
