using System.Runtime.InteropServices;

namespace Longshot.Desktop.Kernel;

/// <summary>
/// Writes to an open descriptor by the system's own call, which loads nothing more and hides no failure: for the standard
/// streams when the console's writers may be unable to load, or would pass over a failure that the caller must know of.
/// </summary>
internal static partial class Descriptor
{
    public const int StandardOutput = 1;
    public const int StandardError = 2;

    private const int Interrupted = 4;

    /// <summary>Writes every byte, again after each partial write or interruption.</summary>
    /// <returns>0 once all is written; else the system's error number, or -1 where the descriptor took nothing.</returns>
    public static int WriteAll(int descriptor, ReadOnlySpan<byte> bytes)
    {
        for (var written = 0; written < bytes.Length;)
        {
            var count = Write(descriptor, bytes[written..], bytes.Length - written);
            if (count > 0)
            {
                written += (int)count;
            }
            else if (count == 0)
            {
                return -1;
            }
            else if (Marshal.GetLastPInvokeError() is var error and not Interrupted)
            {
                return error;
            }
        }

        return 0;
    }

    [LibraryImport("libc", EntryPoint = "write", SetLastError = true)]
    private static partial nint Write(int descriptor, ReadOnlySpan<byte> bytes, nint count);
}
