/*
 * Builds two homes whose save files hold something the program can't decode, runs the program on
 * each through StartAndQuit, then judges the files left on disk. The newer save is made by
 * decrypting the seed's save, splitting it into its two encoded records, adding a field to the
 * first and encrypting it again; the damaged backup is plain bytes written beside an untouched
 * save. Each case gathers its verdict in one conditional chain where the first failed check gives
 * the message and null means a pass.
 */
using System.Runtime.Versioning;
using Quillon;

namespace Longshot.Playtest.Abuse.Hostile;

/// <summary>
/// Files beside the save that this version can't read: a newer version's save, with a field that this one doesn't know, and a
/// backup that does not decode beside a good save. A real run and its save on the quit must write neither over with less.
/// </summary>
[SupportedOSPlatform("linux")]
internal sealed class KeptSaveCases : IHostileCases
{
    /// <summary>A text, as the save encodes it, in a 17th field of the local record.</summary>
    private static readonly byte[] NewerField = [0xa5, .. "newer"u8];

    public string Family => "saves";

    public IEnumerable<HostileCase> Cases =>
    [
        new("a newer version's save, with a field that this one doesn't know", NewerSave),
        new("a backup that does not decode beside a good save", DamagedBackup),
    ];

    private static HostileResult NewerSave(HostileBench bench)
    {
        var home = bench.NewHome();
        var file = SaveProbe.FileIn(HostileBench.DataOf(home));
        var secret = DesktopProgram.DeviceId.Reverse();
        var (local, remote) = Records(File.ReadAllBytes(file), secret);
        // In MessagePack 0xdc opens an array whose count follows in two big-endian bytes, so 00 10
        // is 16 fields. The edit below replaces just these three bytes, so any other header must
        // stop the case here.
        if (local[..3] is not [0xdc, 0x00, 0x10])
        {
            return HostileResult.Fail("the seed's local record is not one of 16 fields");
        }

        // 0x92 opens the outer array of two that Records stepped over. The local header now counts
        // 0x11, 17 fields, so the new one must come straight after the old 16 and before the
        // remote record.
        File.WriteAllBytes(file, Encrypted([0x92, 0xdc, 0x00, 0x11, .. local[3..], .. NewerField, .. remote], secret));
        var (_, program) = bench.StartAndQuit(home);
        using (program)
        {
            // This decodes before the exit is judged: a save that can't be decoded throws, and the
            // verb reports the case as failed.
            var (after, _) = Records(File.ReadAllBytes(file), secret);
            var failure = !program.HasExited || program.ExitCode != 0 ? $"it did not end well: {program.Errors.Trim()}"
                : !program.Log.Contains($"{Persister.SavedToFile}{file}, OK", StringComparison.Ordinal) ? "the quit did not save"
                : !program.Log.Contains("was written by a newer version", StringComparison.Ordinal)
                    ? "it did not say that the save is newer"
                : after[..3] is not [0xdc, 0x00, 0x11] || !after.AsSpan().EndsWith(NewerField) ? "the save lost the newer field"
                : bench.KeptProgress(home);
            return failure is null ? HostileResult.Pass("the newer field was saved back as it was") : HostileResult.Fail(failure);
        }
    }

    private static HostileResult DamagedBackup(HostileBench bench)
    {
        var home = bench.NewHome();
        var save = SaveProbe.FileIn(HostileBench.DataOf(home));
        // The cast keeps the low byte: 0, 7, 14, and at n = 37, 259 becomes 3.
        byte[] damaged = [.. Enumerable.Range(0, 1024).Select(n => (byte)(n * 7))];
        File.WriteAllBytes(Persister.BackupOf(save), damaged);
        var (_, program) = bench.StartAndQuit(home);
        using (program)
        {
            var kept = $"{save}.unreadable-1";
            // The copy must match byte for byte, so a kept but shortened or rewritten backup fails
            // too.
            var failure = !program.HasExited || program.ExitCode != 0 ? $"it did not end well: {program.Errors.Trim()}"
                : !program.Log.Contains($"{Persister.SavedToFile}{save}, OK", StringComparison.Ordinal) ? "the quit did not save"
                : !File.Exists(kept) || !File.ReadAllBytes(kept).AsSpan().SequenceEqual(damaged) ? "the damaged backup was not kept"
                : bench.KeptProgress(home);
            return failure is null
                ? HostileResult.Pass($"the damaged backup was kept as {Path.GetFileName(kept)}")
                : HostileResult.Fail(failure);
        }
    }

    /// <summary>The pair's two records, each as it is encoded.</summary>
    private static (byte[] Local, byte[] Remote) Records(byte[] file, string secret)
    {
        var plain = new MemoryStream();
        AES.Decrypt(new MemoryStream(file), plain, secret);
        // Decryption leaves the stream at its end, and the reader starts from the current
        // position.
        plain.Position = 0;
        var reader = new MsgPackDataReader(plain);
        reader.BeginContainer();
        reader.ReadEncoded(out var local);
        reader.ReadEncoded(out var remote);
        return (local, remote);
    }

    private static byte[] Encrypted(byte[] plain, string secret)
    {
        var file = new MemoryStream();
        AES.Encrypt(new MemoryStream(plain), file, secret);
        return file.ToArray();
    }
}
