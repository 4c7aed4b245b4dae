/*
 * Drives GameData against real files in the device's folder and checks what a load finds after a
 * restart, damage, a refused system call, a reset or a blocked save. Manager builds a GameData
 * over chosen structures of Save, which are shared by the managers of a process, so a test sets a
 * value, saves it, and sees a later load put the file's value back. Tests that damage the content
 * rather than the file decrypt it, change the plaintext, and wrap it again with Encrypted.
 * GateCalls makes chosen file calls fail until it is disposed.
 */
using System.Security.Cryptography;
using Longshot.Content;
using MessagePack;
using Quillon;

namespace Longshot.Tests.Saving;

public sealed class SaveFileTests : StateTest
{
    /// <summary>
    /// Serves in two roles: PlayALittle adds this amount of money, while SaveCoins uses it as the
    /// id of the item whose amount it sets.
    /// </summary>
    private const uint Coins = 1234;
    /// <summary>
    /// The cipher's block size in bytes; damage is dealt in these units where a file's length alone
    /// must not give it away.
    /// </summary>
    private const int Block = 16;

    private static string SaveFile => GameData.DefaultDataFile;

    /// <summary>
    /// Lists the folder anew at each use, so it shows the files set aside so far. It finds files
    /// only; a folder set aside needs GetFileSystemEntries.
    /// </summary>
    private static string[] KeptFiles => Directory.GetFiles(Device.DataFolder, "game.dat.unreadable-*");

    [IsolatedFact]
    public async Task EveryStructureSurvivesARestart()
    {
        StartServices();
        PlayALittle();
        Application.Shutdown();
        // The check runs in a new process on the same folder, so nothing left in this process's
        // static state can pass for something read from the file.
        var (passed, output) =
            await TestProcess.RunAsync(typeof(SaveFileTests), nameof(FindTheSameGame), Device.DataFolder).ConfigureAwait(false);
        Assert.True(passed, output);
    }

    [IsolatedFact]
    public void AnIndependentReaderDecodesTheFile()
    {
        StartServices();
        PlayALittle();
        // The pause makes the game save, which puts the file on disk while the game still runs.
        Application.SetPaused(true);

        // Decodes with the platform's cryptography and the MessagePack library alone, so an error
        // that the game's writer and reader share can't hide. A change to the format or to the
        // key's derivation must fail here, since existing saves would no longer load.
        using var cipher = Aes.Create();
        cipher.Key = Rfc2898DeriveBytes.Pbkdf2("ecived-sseldaeh"u8, "Qm4#Tr9pWd2!Kx7v"u8, 1000, HashAlgorithmName.SHA1, 16);
        // Padding is left in place, so that the assertions below can see what fills the last block
        // after the message.
        var plain = cipher.DecryptCbc(File.ReadAllBytes(SaveFile), "Jb8*Nz3qRf6^Yc1w"u8, PaddingMode.None);
        var pair = MessagePackSerializer.Deserialize<object[][]>(plain, out var length);

        // The message is filled up with zeros to a whole block, which takes at most 15 bytes.
        Assert.InRange(plain.Length - length, 0, 15);
        Assert.All(plain[length..], padding => Assert.Equal(0, padding));
        Assert.Equal([16, 16], pair.Select(game => game.Length));
        var pistol = Id("weapons/pistol/default");
        // An item is written as its amount and then its id, so the 1234 here is the money that
        // PlayALittle added.
        Assert.Equal($"[[[1234,166039439],[1,{pistol}]],[[3,[{pistol}]]],[{pistol}]]", MessagePackSerializer.SerializeToJson(pair[0][2]));
        Assert.Equal("""["03/02/2026 12:00:00","03/02/2026 12:00:00"]""", MessagePackSerializer.SerializeToJson(pair[0][6]));
        // PlayALittle sets one upgrade, to level 4, but the list holds four: the others are
        // written at level 0.
        Assert.Equal("[[[12438812,4],[166093419,0],[129866573,0],[2582655,0]]]", MessagePackSerializer.SerializeToJson(pair[0][14]));
    }

    /// <summary>
    /// The disk fills up at each call of a save's in turn that a full disk can fail: the folder made, the new file's open, its
    /// write (some of whose bytes get out first), its sync, the save moved to its backup, the new file renamed, and the folder's
    /// open and sync.
    /// </summary>
    [IsolatedFact]
    public void AFailureAtAnyFileOperationLeavesTheOldGameOrTheNew()
    {
        StartServices();
        var data = Manager(Save.Inventory);
        // The calls are recorded from a real save, so the loop below reaches each of them without
        // a list kept by hand.
        var operations = OperationsOfASave(data);
        // Folder calls are left out of this comparison, but they stay in operations and are failed
        // in turn too.
        Assert.Equal(
            [GateCall.Open, GateCall.Write, GateCall.Sync, GateCall.Rename, GateCall.Rename, GateCall.Open, GateCall.Sync],
            operations.Select(operation => operation.Call).Where(call => call != GateCall.MakeFolder));
        // The index just past the last rename. Counting only the seven calls above, that rename is
        // at 4, so renamed is 5, and a failure at 5 or 6 finds the new game already in place.
        var renamed = operations.FindLastIndex(operation => operation.Call == GateCall.Rename) + 1;
        // Each round fails the next call in order. The round after the last one plants nothing, so
        // its save succeeds and ends the loop.
        for (var (failAt, saved) = (0, false); !saved; failAt++)
        {
            // As a process killed in the middle of a write leaves it; a name like it that the save never makes is not its own.
            File.WriteAllBytes(DataFile.TemporaryOf(SaveFile), [1, 2, 3]);
            File.WriteAllBytes($"{SaveFile}.~0.{failAt}", [1, 2, 3]);
            // The old game holds 1 and the new one 2, so the amount that loads tells which of them
            // survived.
            Save.Inventory.SetItemAmount(EnumStock.MONEY.GetID(), 1);
            data.SaveLocal();

            Save.Inventory.SetItemAmount(EnumStock.MONEY.GetID(), 2);
            PersistError result;
            using (var calls = GateCalls.Plant())
            {
                if (failAt < operations.Count)
                {
                    var (call, after) = operations[failAt];
                    // Two bytes reach the file before the write fails, as when a disk fills up
                    // partway.
                    Action<string>? someBytesOut = call == GateCall.Write ? path => File.AppendAllBytes(path, [4, 5]) : null;
                    // Lets the earlier calls of this kind through and fails one, so the second
                    // rename, for example, has an after of 1.
                    calls.Fail(call, SystemError.NoSpace, times: 1, before: someBytesOut, after: after);
                }

                result = data.SaveLocal();
            }

            saved = result.IsOk();
            Assert.Equal(failAt < operations.Count ? PersistCode.IO_ERR_DISK_FULL : PersistCode.OK, result.Code);

            // Once the new game has its name, only the folder's sync is left, whose failure says that it may not last.
            Assert.Equal(LoadOrCreateStatus.LOAD, data.TryLoadOrCreateNew().Status);
            Assert.Equal(saved || failAt >= renamed ? 2u : 1u, Save.Inventory.GetStockItemAmount(EnumStock.MONEY));
            // The leftover planted under a temporary name of the save's own is gone by now, as is
            // whatever the failed save left behind.
            Assert.DoesNotContain(
                Directory.GetFiles(Device.DataFolder, "game.dat.~*"), name => DataFile.IsTemporaryName(Path.GetFileName(name)));
            Assert.True(File.Exists($"{SaveFile}.~0.{failAt}"));
        }
    }

    [IsolatedFact]
    public void ADamagedSaveThatCannotBeMovedAsideIsNeverOverwritten()
    {
        StartServices();
        PlayALittle();
        File.WriteAllText(SaveFile, "a bad file");

        var data = Manager(Save.Inventory);
        // Only a rename from the save's own path fails, which is the step that sets the damaged
        // file aside.
        using (GateCalls.Plant().Fail(GateCall.Rename, SystemError.Busy, on: path => path == SaveFile))
        {
            Assert.Equal(LoadOrCreateStatus.NEW, data.TryLoadOrCreateNew().Status);
            // With the damaged file still under the save's name, a save would destroy it, so the
            // manager refuses until the file can be moved.
            Assert.False(data.SaveLocal().IsOk());
            Assert.Equal("a bad file", File.ReadAllText(SaveFile));
        }

        // The same manager recovers by itself: once the rename works, this save moves the damaged
        // file aside and then writes.
        Assert.True(data.SaveLocal().IsOk());
        File.WriteAllText(SaveFile, "a second bad file");
        data.TryLoadOrCreateNew();
        // Names set aside are numbered upward, so sorting them gives the order in which the files
        // were damaged.
        Assert.Equal(["a bad file", "a second bad file"], KeptFiles.Order().Select(File.ReadAllText));
    }

    [IsolatedFact]
    public void DamagedFilesStartANewGameAndAreKept()
    {
        const int FilesOfEachKind = 750;
        StartServices();
        PlayALittle();
        // The save is written again through the manager under test, so that its own structures are
        // the ones in the file to be damaged.
        var data = Manager(Save.Progress, Save.Inventory, Save.GlobalTime, Save.Quests, Save.BattlePass, Save.Upgrades, Save.Tutorial);
        data.SaveLocal();
        var good = File.ReadAllBytes(SaveFile);
        var plain = new MemoryStream();
        AES.Decrypt(new MemoryStream(good), plain, data.AesSecret);
        // The fixed seed makes each run try the same damage, so a failure can be repeated.
        var random = new RandomStream(7);

        for (var i = 0; i < FilesOfEachKind; i++)
        {
            // A cut that takes only optional fields of the remote record, which comes last, loses nothing.
            Assert.True(IsRefused(good[..random.Range(0, good.Length)]) || Save.BattlePass.CurrentExp() == 120);
            // A good plaintext under another secret: the file is well formed but decrypts to
            // noise.
            Assert.True(IsRefused(Encrypted(plain.ToArray(), $"device {i}")));
            // The length is a multiple of 16, so these files can't be refused for a broken last
            // block; their content has to be.
            Assert.True(IsRefused([.. Enumerable.Range(0, random.Range(1, 64) * 16).Select(_ => (byte)random.NextBits())]));

            // The format has no checksum, so a flip that leaves a well-formed game is accepted. That game must be playable.
            IsRefused(Flipped(good));
            IsRefused(Encrypted(Flipped(plain.ToArray()), data.AesSecret));
        }

        // A text's length or an array's count that the file can't hold is damage, found before anything of that size is made.
        var bytes = plain.ToArray();
        foreach (var (at, claim) in ShortHeaders(bytes).Take(FilesOfEachKind / 10))
        {
            // One header byte gives way to five: 0xDD or 0xDB and a 32-bit size. The rest of the
            // plaintext follows unchanged, so only the claim is false.
            Assert.True(IsRefused(Encrypted([.. bytes[..at], .. claim, .. bytes[(at + 1)..]], data.AesSecret)));
        }

        // Loads the given bytes as the save and tells whether the game started anew. It also
        // checks what must hold either way: bounded allocation, and a boss and a level that exist.
        bool IsRefused(byte[] file)
        {
            File.WriteAllBytes(SaveFile, file);
            var before = GC.GetAllocatedBytesForCurrentThread();
            var refused = data.TryLoadOrCreateNew().Status == LoadOrCreateStatus.NEW;

            // A flipped id may name no quest or task; that is logged and dropped.
            TakeErrors();
            // The limit of 20 MB lies below what the claimed sizes would take, so a reader that
            // allocates before it checks the length fails here.
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 20_000_000);
            Assert.NotNull(Save.Progress.BossConf);
            Assert.NotNull(Save.Progress.GetCurrentLevelConf());
            if (refused)
            {
                // A refused file must leave nothing half loaded in the shared structures: they are
                // as in a new game.
                Assert.Equal((0, 0u), (Save.Progress.CompletedLevels, Save.Inventory.GetStockItemAmount(EnumStock.MONEY)));
                Assert.Equal(file, File.ReadAllBytes(Assert.Single(KeptFiles)));
                // The kept file is removed, so that the next round's Assert.Single sees only its
                // own and a later load doesn't try this one.
                File.Delete(KeptFiles[0]);
            }

            return refused;
        }

        // Each short header of an array or a text, and in its place a long one that claims 16 million elements or 64 MiB:
        // far more than the file, and less than the runtime refuses to make at once.
        static IEnumerable<(int At, byte[] Claim)> ShortHeaders(byte[] plain) => plain.Index()
            .Where(at => at.Item is >= 0x90 and <= 0xBF)
            .Select(at => (at.Index, at.Item < 0xA0 ? new byte[] { 0xDD, 0x01, 0x00, 0x00, 0x00 } : [0xDB, 0x04, 0x00, 0x00, 0x00]));

        byte[] Flipped(byte[] bytes)
        {
            // Works on a copy, because good is damaged afresh each round and must stay whole.
            byte[] copy = [.. bytes];
            copy[random.Range(0, copy.Length)] ^= (byte)(1 << random.Range(0, 8));
            return copy;
        }
    }

    [IsolatedFact]
    public void NoSingleFlippedBitOfTheFileDecodes()
    {
        const int TrialsPerBlock = 20;
        StartServices();
        PlayALittle();
        // More structures than in the other tests are registered, so that noise also lands in the
        // variables and the migration's data.
        var data = Manager(Save.Progress, Save.Inventory, Save.GlobalTime, Save.Quests, Save.BattlePass, Save.Upgrades, Save.Tutorial,
            GameContext.Instance.LMemory, Save.Migration);
        data.SaveLocal();
        var plain = new MemoryStream();
        AES.Decrypt(new MemoryStream(File.ReadAllBytes(SaveFile)), plain, data.AesSecret);
        var random = new RandomStream(11);
        // Collects the block numbers instead of failing at once, so the final assertion shows
        // which parts of the file let damage through.
        var decoded = new List<int>();
        for (var block = 0; block < plain.Length / Block; block++)
        {
            for (var trial = 0; trial < TrialsPerBlock; trial++)
            {
                // What one flipped bit of the ciphertext does to the plaintext: its block turns to noise, and the same bit of
                // the next block flips.
                var copy = plain.ToArray();
                for (var i = block * Block; i < (block + 1) * Block; i++)
                {
                    copy[i] = (byte)random.NextBits();
                }

                // The last block has no block after it, so there only the noise applies.
                if ((block + 1) * Block < copy.Length)
                {
                    var bit = random.Range(0, Block * 8);
                    // A bit number from 0 to 127 is split into a byte and a bit: 37 becomes byte
                    // 4, bit 5 of the next block.
                    copy[((block + 1) * Block) + (bit / 8)] ^= (byte)(1 << (bit % 8));
                }

                File.WriteAllBytes(SaveFile, Encrypted(copy, data.AesSecret));
                if (data.TryLoadOrCreateNew().Status == LoadOrCreateStatus.LOAD)
                {
                    decoded.Add(block);
                }

                // Each refused trial leaves a file set aside; without this they would pile up and
                // be tried by the loads that follow.
                Array.ForEach(KeptFiles, File.Delete);
                TakeErrors();
            }
        }

        Assert.Empty(decoded);
    }

    [IsolatedFact]
    public void ASaveThatDoesNotDecodeGivesWayToTheSaveBefore()
    {
        StartServices();
        var data = Manager(Save.Inventory);
        (string Case, Action Damage, int Kept)[] cases =
        [
            ("a flipped bit", () => Damage(file => Flip(file, file.Length / 2)), 1),
            ("a flipped bit in the last block", () => Damage(file => Flip(file, file.Length - 1)), 1),
            ("truncated", () => Damage(file => file[..^5]), 1),
            ("truncated to whole blocks", () => Damage(file => file[..^Block]), 1),
            ("emptied", () => File.WriteAllBytes(SaveFile, []), 1),
            ("random bytes", () => File.WriteAllBytes(SaveFile, [.. Enumerable.Range(0, 512).Select(i => (byte)(i * 37))]), 1),
            ("missing", () => File.Delete(SaveFile), 0),
            ("a folder", () => { File.Delete(SaveFile); Directory.CreateDirectory(Path.Combine(SaveFile, "inside")); }, 1),
            ("a count of levels of -1", () => Damage(file => WithCompleted(file, "d2ffffffff", data.AesSecret)), 1),
            ("a count of levels past its type", () => Damage(file => WithCompleted(file, "d3ffffffffffffffff", data.AesSecret)), 1),
        ];
        foreach (var (name, damage, kept) in cases)
        {
            // Clears the save, its backup and the files set aside by the case before, any of which
            // this case's load could otherwise find.
            Array.ForEach(Directory.GetFileSystemEntries(Device.DataFolder, "game.dat*"), Remove);
            SaveCoins(data, 1);
            // The second save moves the first to the backup, so the save holds 2 and the backup 1.
            // Loading 1 below proves that the backup was used.
            SaveCoins(data, 2);
            damage();
            // Null where there are no bytes to compare: the save is missing, or is a folder.
            var damaged = Directory.Exists(SaveFile) ? null : File.Exists(SaveFile) ? File.ReadAllBytes(SaveFile) : null;

            Assert.True(data.TryLoadOrCreateNew().Status == LoadOrCreateStatus.LOAD, name);
            Assert.True(Save.Inventory.GetItemAmount(Coins) == 1, name);
            // Counts entries rather than files, because in one case a folder is what gets set
            // aside.
            Assert.True(Directory.GetFileSystemEntries(Device.DataFolder, "game.dat.unreadable-*").Length == kept, name);
            var why = name == "missing" ? "is missing" : "did not decode";
            Assert.Contains(Host.Log, entry =>
                entry.Message.TrimEnd().EndsWith($"{why}, so the game goes on from {SaveFile}.bak", StringComparison.Ordinal));

            // The next save takes the place of the one set aside, and the one before stays as it was.
            SaveCoins(data, 3);
            Assert.Equal(LoadOrCreateStatus.LOAD, data.TryLoadOrCreateNew().Status);
            Assert.True(Save.Inventory.GetItemAmount(Coins) == 3, name);
            if (damaged is not null)
            {
                Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(KeptFiles)));
            }

            TakeErrors();
        }

        static byte[] Flip(byte[] file, int at)
        {
            // Changes one bit in place; the array was just read from the file, and nobody else
            // holds it.
            file[at] ^= 8;
            return file;
        }

        static void Damage(Func<byte[], byte[]> change) => File.WriteAllBytes(SaveFile, change(File.ReadAllBytes(SaveFile)));

        // The count of completed levels, as the number that the hex encodes, which no writer of the game's writes there.
        static byte[] WithCompleted(byte[] file, string hex, string secret)
        {
            // A marker to search for. MessagePack writes it as 0xCE and four bytes, cec0ffee11,
            // which tells the field's place without knowing the layout before it.
            const uint Marked = 0xC0FFEE11;
            var plain = new MemoryStream();
            AES.Decrypt(new MemoryStream(file), plain, secret);
            // Decryption leaves the stream at its end, and the reader starts from the current
            // position.
            plain.Position = 0;
            DataSave save = default;
            var reading = MetaSyncContext.NewForRead(AutogenBundle.createById, new MsgPackDataReader(plain));
            Assert.Equal(MetaIoError.NONE, Meta.SyncSafe(reading, ref save));
            // Only the count is replaced; the other fields of the progress keep what was read.
            save.local.progress = save.local.progress with { completed = Marked };
            var written = new MemoryStream();
            Meta.Sync(MetaSyncContext.NewForWrite(new MsgPackDataWriter(written)), ref save);
            var bytes = written.ToArray();
            // If the marker is not in the bytes, the index is -1 and the slice below throws, so
            // the case can't pass without its damage.
            var at = bytes.AsSpan().IndexOf(Convert.FromHexString("cec0ffee11"));
            // Cuts out the marker's five bytes and puts the given encoding there, such as
            // d2ffffffff, a signed 32-bit -1. The result is encrypted properly, so only the value
            // is wrong.
            return Encrypted([.. bytes[..at], .. Convert.FromHexString(hex), .. bytes[(at + 5)..]], secret);
        }

        static void Remove(string entry)
        {
            if (Directory.Exists(entry))
            {
                // The planted folder has another inside it, so it can only be deleted recursively.
                Directory.Delete(entry, recursive: true);
            }
            else
            {
                File.Delete(entry);
            }
        }
    }

    [IsolatedFact]
    public void AStartUnderAnotherDeviceLeavesTheRealSaveToBeFoundAgain()
    {
        StartServices();
        var device = Device.Info;
        SaveCoins(Manager(Save.Inventory), 1);
        var data = Manager(Save.Inventory);
        // The real save now holds 2 and its backup 1.
        SaveCoins(data, 2);

        Device.Info = device with { Id = "another device" };
        var elsewhere = Manager(Save.Inventory);
        // The secret depends on the device's id, so neither the save nor the backup decodes here.
        // Both are set aside instead of overwritten.
        Assert.Equal(LoadOrCreateStatus.NEW, elsewhere.TryLoadOrCreateNew().Status);
        SaveCoins(elsewhere, 5);
        SaveCoins(elsewhere, 6);

        Device.Info = device;
        // The save and backup of the other device, with 6 and 5, don't decode under the first id.
        // The load then turns to the files set aside, and finds the real save with 2.
        Assert.Equal(LoadOrCreateStatus.LOAD, Manager(Save.Inventory).TryLoadOrCreateNew().Status);
        Assert.Equal(2u, Save.Inventory.GetItemAmount(Coins));
        // Two files were set aside at each change of device, and the one that was loaded stays
        // where it is.
        Assert.Equal(4, KeptFiles.Length);
        TakeErrors();
    }

    [IsolatedTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void AReadThatTheFileSystemRefusesEndsTheStartAndWritesNothing(bool denied)
    {
        GameContent.Register();
        SaveCoins(Manager(Save.Inventory), 1);
        SaveCoins(Manager(Save.Inventory), 2);
        // Holds the bytes of the save and its backup in name order, so the comparison below also
        // notices a file added or lost.
        var before = Directory.GetFiles(Device.DataFolder, "game.dat*").Order().Select(File.ReadAllBytes).ToList();

        // The save is there, but the system won't give it out: as for a file of another user, or a failing disk.
        using var unreadable = GateCalls.Plant()
            .Fail(GateCall.Open, denied ? SystemError.Denied : SystemError.InputOutput, on: path => path == SaveFile);
        var data = Manager(Save.Inventory);
        // Unlike damage, a refused read says nothing about the content, so the load throws even
        // though a good backup with 1 lies beside it.
        var refusal = Assert.Throws<StartRefusedException>(() => data.TryLoadOrCreateNew());
        var reason = denied ? $"Access to {SaveFile} is denied." : $"{SaveFile}: Input/output error";
        Assert.Equal($"The save {SaveFile} can't be read: {reason}", refusal.Message);
        // The manager stays blocked after the refusal, so it can't write a new game over a save
        // that it never read.
        Assert.False(data.SaveLocal().IsOk());

        // The whole start stops, and the quit after it neither saves nor says that it could not.
        Assert.Throws<StartRefusedException>(GameContext.Initialize);
        Application.Shutdown();
        Assert.Equal(before, Directory.GetFiles(Device.DataFolder, "game.dat*").Order().Select(File.ReadAllBytes));
        Assert.Empty(TakeErrors());
    }

    [IsolatedFact]
    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    public void ASaveIsTheGatesReplaceWithABackupAndIsTheOwnersAlone()
    {
        GameContent.Register();
        var data = Manager(Save.Inventory);
        SaveCoins(data, 1);
        var first = File.ReadAllBytes(SaveFile);
        var ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        // The first save has nothing to move, so there is no backup yet, and its file is open to
        // its owner alone.
        Assert.Equal((ownerOnly, false), (File.GetUnixFileMode(SaveFile), File.Exists(Persister.BackupOf(SaveFile))));

        // The save before becomes the backup as it was, and the new save keeps its permissions.
        var shared = ownerOnly | UnixFileMode.GroupRead;
        File.SetUnixFileMode(SaveFile, shared);
        // The old file becomes the backup by a rename, which keeps its mode; the new file has to
        // be given the same mode.
        SaveCoins(data, 2);
        Assert.Equal((shared, shared), (File.GetUnixFileMode(SaveFile), File.GetUnixFileMode(Persister.BackupOf(SaveFile))));
        Assert.Equal(first, File.ReadAllBytes(Persister.BackupOf(SaveFile)));
    }

    /// <summary>A save larger than a load takes would be damage at the next start: it is not written, and the one before stays.</summary>
    [IsolatedFact]
    public void ASaveLargerThanALoadTakesIsNotWrittenAndTheOneBeforeStays()
    {
        StartServices();
        var data = Manager(Save.Inventory, Save.Tutorial);
        SaveCoins(data, 1);
        var before = File.ReadAllBytes(SaveFile);
        Save.Inventory.SetItemAmount(Coins, 2);
        // At one byte a letter, this text alone fills the whole allowance, and the rest of the
        // save takes it past the limit.
        Save.Tutorial.AddCompleted(new string('x', (int)Persister.MostSaveBytes));

        var refused = data.SaveLocal();
        Assert.False(refused.IsOk());
        Assert.Contains("that the game reads back", refused.ToString(), StringComparison.Ordinal);
        Assert.Equal(before, File.ReadAllBytes(SaveFile));
        // The refused save leaves no temporary file, and it has not moved the good save to the
        // backup either.
        Assert.Equal([SaveFile], Directory.GetFiles(Device.DataFolder, "game.dat*"));
        Assert.Equal(LoadOrCreateStatus.LOAD, Manager(Save.Inventory).TryLoadOrCreateNew().Status);
        Assert.Equal(1u, Save.Inventory.GetItemAmount(Coins));
        TakeErrors();
    }

    [IsolatedFact]
    public void ALoadTriesOnlyTheNewestFilesSetAside()
    {
        // Four more than a load tries, so files 1 to 4, the oldest, are left out.
        const int kept = Persister.MostSetAsideTried + 4;
        GameContent.Register();
        var data = Manager(Save.Inventory);
        SaveCoins(data, 7);
        var good = File.ReadAllBytes(SaveFile);
        Array.ForEach(Directory.GetFiles(Device.DataFolder, "game.dat*"), File.Delete);
        var start = Device.Clock.UtcNow.AddDays(-1);
        for (var n = 1; n <= kept; n++)
        {
            // The oldest would load, but lies past the files tried.
            File.WriteAllBytes($"{SaveFile}.unreadable-{n}", n == 1 ? good : [.. Enumerable.Repeat((byte)n, Block)]);
            // Age goes by the time of writing: each file is a minute newer than the one before,
            // and all are about a day old.
            File.SetLastWriteTimeUtc($"{SaveFile}.unreadable-{n}", start.AddMinutes(n));
        }

        using (var calls = GateCalls.Plant())
        {
            Assert.Equal(LoadOrCreateStatus.NEW, data.TryLoadOrCreateNew().Status);
            // Counts down from the highest number to 5, the newest file first, which is the order
            // the load must open them in.
            var newest = Enumerable.Range(kept - Persister.MostSetAsideTried + 1, Persister.MostSetAsideTried).Reverse();
            var read = calls.Made.Where(made => made.Call == GateCall.Open).Select(made => Path.GetFileName(made.Path))
                .Where(name => name.StartsWith("game.dat", StringComparison.Ordinal) && !DataFile.IsTemporaryName(name));
            // The save and its backup were deleted, so the files set aside are the only saves
            // opened.
            Assert.Equal(newest.Select(n => $"game.dat.unreadable-{n}"), read);
        }

        var tooMany = $"{kept} unreadable saves are kept beside {SaveFile}; only the newest {Persister.MostSetAsideTried} are tried";
        Assert.Single(Host.Log, entry => entry.Message.Contains(tooMany, StringComparison.Ordinal));

        // The good file becomes the newest without a change to its name or content, and so comes
        // within the files tried.
        File.SetLastWriteTimeUtc($"{SaveFile}.unreadable-1", Device.Clock.UtcNow);
        Assert.Equal(LoadOrCreateStatus.LOAD, data.TryLoadOrCreateNew().Status);
        Assert.Equal(7u, Save.Inventory.GetItemAmount(Coins));
        Assert.Equal(kept, KeptFiles.Length);
        TakeErrors();
    }

    [IsolatedFact]
    public void AResetWritesAFreshGameAndBlocksLaterSaves()
    {
        StartServices();
        PlayALittle();
        GameContext.Instance.SaveGameState();
        GameContext.Instance.ResetProgress(preserve_identity: false);
        // The quit would normally save; after a reset it must not, or the game still in memory
        // could replace the fresh one.
        Application.Shutdown();

        Assert.False(Device.Preferences.Has("last_save_file"));
        // LOAD rather than NEW shows that the reset itself wrote a file, and the amount of 0 that
        // it is not the old game.
        Assert.Equal(LoadOrCreateStatus.LOAD, Manager(Save.Inventory).TryLoadOrCreateNew().Status);
        Assert.Equal(0u, Save.Inventory.GetStockItemAmount(EnumStock.MONEY));
    }

    [IsolatedFact]
    public void NeitherPreferencesNorDiagnosticsGiveAwayThePassPhrase()
    {
        StartServices();
        GameContext.Instance.SaveGameState();
        Device.Preferences.Save();
        var diagnostics = Manager().CollectSaveDiagnostics(new PersistError(PersistCode.NO_FILE));

        Assert.False(diagnostics.IsOk());
        Assert.EndsWith($"NO_FILE(), device ids: {diagnostics.LastSaveDeviceID} vs {diagnostics.LastSaveDeviceID}.", $"{diagnostics}");
        // The device's id goes into the save's secret, so it must appear in neither text; the
        // diagnostics print LastSaveDeviceID instead.
        Assert.DoesNotContain(Device.Info.Id, diagnostics + File.ReadAllText(Path.Combine(Device.DataFolder, "preferences.json")));
    }

    [IsolatedFact]
    public void ForbiddenSavesWriteNothingAndTheSpareReadsChangeNothing()
    {
        StartServices();
        var data = Manager(Save.Inventory);
        Assert.Equal(PersistCode.NO_FILE, data.TryLoadOrCreateNew().PersistError.Code);
        data.ForbidSaves();
        data.ForbidSaves();
        // Forbidding is counted: two calls less one leave the counter at 1, so saves are still
        // blocked.
        data.AllowSaves();
        // A forbidden save reports OK, with no bytes written. A caller that must know whether a
        // file was made has to look at Bytes.
        Assert.Equal(new PersistError(PersistCode.OK), data.SaveLocal());
        Assert.False(File.Exists(SaveFile));

        data.ResetForbidSaves();
        // At zero, a further AllowSaves stays at zero instead of going below, as the last of the
        // counters shows.
        data.AllowSaves();
        Assert.True(data.SaveLocal().Bytes > 0);
        string[] counters =
            ["ForbidSaves, counter: 1", "ForbidSaves, counter: 2", "AllowSaves, counter: 1", "All saves allowed", "AllowSaves, counter: 0"];
        Assert.Equal(counters, Host.Log.Select(entry => entry.Message).Where(counters.Contains));

        data.RememberSuccessfulSave();
        Assert.Equal(("", false, false, true), (data.GetLastSuccessfulSaveExtId(), data.IsAttachedToServer(), data.IsRemoteStateSynced(),
            data.ValidateSave(default)));

        // A file that cannot be read changes nothing in memory.
        Save.Inventory.AddItemAmount(Coins, 1);
        File.WriteAllBytes(SaveFile, [1, 2, 3]);
        // The file has three bytes and can't decode; the amount of 1 added just before must
        // survive the attempt.
        data.Load();
        Assert.Equal(1u, Save.Inventory.GetItemAmount(Coins));

        Manager(new SaveDataDebug()).Load(new DataSave { local = new DataGame(), remote = new DataGame() });
        Assert.Contains(Host.Log, entry => entry.Message.Contains("DataGame\n  extId (String):"));
    }

    /// <summary>
    /// Gives the saved structures values that differ from a new game's. FindTheSameGame and
    /// AnIndependentReaderDecodesTheFile expect exactly these, so the three change together.
    /// </summary>
    private static void PlayALittle()
    {
        Save.Inventory.AddStockItemAmount(EnumStock.MONEY, Coins);
        Save.Inventory.SetDefaultEquip(EnumItemType.PISTOL);
        Save.Upgrades.SetLevel(Id("upgrades/pistol_upgrades"), 4);
        Save.Progress.SetLevel(3);
        Save.Progress.LevelReward.ChangeItemWithProgress(Id("rewards/reward_assault"), 0.4f);
        Save.Tutorial.AddCompleted("PLAY_BUTTON");
        // The text is not ASCII, so the trip through the file also tests how its letters are
        // encoded.
        GameContext.Instance.LMemory.SetString(new VarName("motto"), "Тише едешь");

        var now = Device.Clock.UtcNow;
        var daily = Configs.Get<ConfQuest>("quests/daily");
        Save.Quests.AddNewQuest(daily.ProtoId, now.AddDays(1), daily.tasks[..2]).Tasks[1].SetValue(1000);
        // Runs after the second task got its value of 1000, since the restart must find that task
        // completed.
        Save.Quests.SaveCompletedTasks();
        Save.BattlePass.SetBattlePass(Configs.Get<ConfBattlePass>("battle_pass/winter_season/winter_season_0"),
            now, now, now.AddDays(7), true);
        Save.BattlePass.AddExp(120);
        Save.BattlePass.SetFreeRewardCollected(2, true);
    }

    /// <summary>
    /// Runs in the child process of EveryStructureSurvivesARestart, on the folder that the parent
    /// filled. It starts the game from the file alone; a failed assertion reaches the parent as a
    /// failed run with its output.
    /// </summary>
    private static void FindTheSameGame(string folder)
    {
        using var host = new HeadlessHost(dataFolder: folder);
        GameContent.Register();
        GameContext.Initialize();
        host.Run(1f);

        Assert.Equal(Coins, Save.Inventory.GetStockItemAmount(EnumStock.MONEY));
        Assert.True(Save.Inventory.IsItemEquipped(Id("weapons/pistol/default")));
        Assert.Equal(4u, Save.Upgrades.GetLevel(Id("upgrades/pistol_upgrades")));
        // Three completed levels put the player on level 4.
        Assert.Equal((3, 4u, 0.4f), (Save.Progress.CompletedLevels, Save.Progress.LevelId, Save.Progress.LevelReward.Progress));
        Assert.True(Save.Tutorial.IsCompleted("PLAY_BUTTON"));
        Assert.False(Save.GlobalTime.IsFirstEntry);
        Assert.Equal("Тише едешь", GameContext.Instance.LMemory.GetOrString(new VarName("motto")));
        Assert.True(Save.Quests.TaskWasCompleted(Save.Quests.GetFirstCompletedNotReceived()));
        Assert.True(Save.BattlePass.IsActiveState() && Save.BattlePass.IsFreeRewardCollected(2));
        Assert.Equal(120, Save.BattlePass.CurrentExp());
        Assert.Empty(host.Errors);
    }

    private static void SaveCoins(GameData data, uint coins)
    {
        Save.Inventory.SetItemAmount(Coins, coins);
        Assert.True(data.SaveLocal().IsOk());
    }

    /// <summary>
    /// A manager writes and loads only the structures registered here, so a test passes those whose
    /// values it checks. Other test classes build theirs through it too.
    /// </summary>
    internal static GameData Manager(params IPersistent[] structures)
    {
        var data = new GameData("test");
        data.RegisterPersistentStructures(structures);
        return data;
    }

    private static byte[] Encrypted(byte[] plain, string secret)
    {
        // Encrypts under the given secret, so a test can make a file that decrypts properly but
        // holds damaged content, or one that belongs to another device.
        var file = new MemoryStream();
        AES.Encrypt(new MemoryStream(plain), file, secret);
        return file.ToArray();
    }

    /// <summary>
    /// The calls of a save over an old one that a full disk can fail, in order, each with how many of its kind came before it.
    /// </summary>
    private static List<(GateCall Call, int After)> OperationsOfASave(GameData data)
    {
        // Calls of other kinds are not recorded as steps, so a new kind of call that a full disk
        // can fail has to be added here.
        GateCall[] failing = [GateCall.MakeFolder, GateCall.Open, GateCall.Write, GateCall.Sync, GateCall.Rename];

        // Two saves before, for a save to move to the backup over a backup. The backup's read, which tells that it may be
        // written over, is no step of the save's own: a failure there sets the backup aside, which loses nothing.
        Assert.True(data.SaveLocal().IsOk());
        Assert.True(data.SaveLocal().IsOk());
        using var calls = GateCalls.Plant();
        Assert.True(data.SaveLocal().IsOk());
        var made = calls.Made.Where(made => failing.Contains(made.Call)).ToList();
        // The earlier calls of a kind are counted before the backup's own are filtered out,
        // because the planted failure counts those too. If the backup is opened first, the new
        // file's open has an After of 1.
        return
        [
            .. made.Select((call, at) => (call.Call, After: made.Take(at).Count(earlier => earlier.Call == call.Call), call.Path))
                .Where(call => call.Path != Persister.BackupOf(SaveFile))
                .Select(call => (call.Call, call.After)),
        ];
    }
}
