using System.Diagnostics;

namespace Longshot.Playtest.Abuse.Hostile;

/// <summary>
/// A small memory disk mounted over a folder, holding what the folder held, which a case can fill, free or make read-only while
/// the program runs. At the end what it holds is copied back into the folder, so that judging afterwards reads the real outcome.
/// Mounting needs root.
/// </summary>
internal sealed class SmallDisk : IDisposable
{
    public const long DefaultBytes = 96L << 20;

    private const string FillerName = "filler";

    private readonly string _folder;
    private readonly string _filler;
    private int _mounts = 1;

    private SmallDisk(string folder, string filler) => (_folder, _filler) = (folder, filler);

    /// <summary>Why a case can't mount one here, or null where it can.</summary>
    public static HostileResult? Unavailable => HostileBench.IsRoot ? null : HostileResult.Skip("mounting a small disk needs root");

    /// <param name="filler">Where the filler goes: any folder on the disk, by default its top.</param>
    public static SmallDisk Over(string folder, long bytes = DefaultBytes, string? filler = null)
    {
        var kept = Directory.CreateTempSubdirectory("longshot-disk-").FullName;
        CopyFiles(folder, kept);
        Run("mount", "-t", "tmpfs", "-o", $"size={bytes}", "tmpfs", folder);
        CopyFiles(kept, folder);
        Directory.Delete(kept, recursive: true);
        return new SmallDisk(folder, Path.Combine(filler ?? folder, FillerName));
    }

    /// <summary>Takes every free byte, as another program would.</summary>
    public void Fill()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(_filler)!);
        var chunk = new byte[1 << 16];
        try
        {
            using var filler = new FileStream(_filler, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
            while (true)
            {
                filler.Write(chunk);
            }
        }
        catch (IOException)
        {
            // Full. Writes of less than a chunk may still fit.
        }

        try
        {
            using var filler = new FileStream(_filler, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
            while (true)
            {
                filler.Write(chunk.AsSpan(0, 1));
            }
        }
        catch (IOException)
        {
        }
    }

    public void Free() => File.Delete(_filler);

    /// <summary>
    /// For what is opened from now on: a read-only view of the disk over it, since the disk itself can't be made read-only while
    /// the program holds files on it open for writing.
    /// </summary>
    public void MakeReadOnly()
    {
        Run("mount", "--bind", _folder, _folder);
        _mounts++;
        Run("mount", "-o", "remount,bind,ro", _folder);
    }

    public void Dispose()
    {
        var kept = Directory.CreateTempSubdirectory("longshot-disk-").FullName;
        try
        {
            File.Delete(_filler);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Read-only: the filler goes with the disk.
        }

        CopyFiles(_folder, kept);
        for (; _mounts > 0; _mounts--)
        {
            Run("umount", "--lazy", _folder);
        }

        foreach (var file in Directory.GetFiles(_folder))
        {
            File.Delete(file);
        }

        CopyFiles(kept, _folder);
        Directory.Delete(kept, recursive: true);
    }

    private static void CopyFiles(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from).Where(file => Path.GetFileName(file) != FillerName))
        {
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)), overwrite: true);
        }
    }

    private static void Run(string command, params string[] words)
    {
        using var process = OutsidePrograms.Start(new ProcessStartInfo(command, words) { RedirectStandardError = true });
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{command} {string.Join(' ', words)} failed: {errors}");
        }
    }
}
