using System.Runtime.InteropServices;
using System.Text;

namespace Longshot.Desktop.Hosting;

/// <summary>
/// The text that a run was asked for, such as its help or its version, is that run's whole job: it succeeds only once every byte
/// has reached the standard output. A full disk, a pipe whose reader has gone or a closed stream fail it, with a line on the
/// standard error, where the console's own writer would pass over some of these and crash with a trace on others.
/// </summary>
internal static partial class PrintedAnswer
{
    private const int StandardOutput = 1;
    private const int Interrupted = 4;

    /// <param name="what">What the text is, for the line that tells of a failure: "the help", say.</param>
    /// <returns>The program's exit code.</returns>
    public static int Print(string text, string what)
    {
        if (OperatingSystem.IsWindows())
        {
            Console.Out.WriteLine(text);
            return 0;
        }

        if (WriteAll(StandardOutput, Encoding.UTF8.GetBytes(text + "\n")) is var error and not 0)
        {
            var reason = error < 0 ? "nothing could be written" : Marshal.GetPInvokeErrorMessage(error);
            var told = $"{char.ToUpperInvariant(what[0])}{what[1..]} could not be written to the standard output: {reason}.";
            Console.Error.WriteLine($"longshot: {told}");
            return 1;
        }

        return 0;
    }

    /// <summary>Writes every byte to the descriptor by the system's own call, which loads nothing more and hides no failure.</summary>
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
