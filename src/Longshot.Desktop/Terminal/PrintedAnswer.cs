using System.Runtime.InteropServices;
using System.Text;
using Longshot.Desktop.Kernel;

namespace Longshot.Desktop.Terminal;

/// <summary>
/// The text that a run was asked for, such as its help or its version, is that run's whole job: it succeeds only once every byte
/// has reached the standard output. A full disk, a pipe whose reader has gone or that nobody reads, or a closed stream fail it,
/// with a line on the standard error, where the console's own writer would pass over some of these, crash with a trace on
/// others, or wait for ever. A stream that the runtime opened in a closed one's place counts as closed.
/// </summary>
internal static class PrintedAnswer
{
    /// <param name="what">What the text is, for the line that tells of a failure: "the help", say.</param>
    /// <returns>The program's exit code.</returns>
    public static int Print(string text, string what)
    {
        if (OperatingSystem.IsWindows())
        {
            Console.Out.WriteLine(text);
            return 0;
        }

        if (Descriptor.WriteAll(Descriptor.StandardOutput, Encoding.UTF8.GetBytes(text + "\n")) is var error and not 0)
        {
            var reason = error switch
            {
                Descriptor.NotGiven => "it is closed",
                Descriptor.NoRoom => "it took nothing",
                Descriptor.TookNothing => "nothing could be written",
                _ => Marshal.GetPInvokeErrorMessage(error),
            };
            PlayerLines.Tell(PlayerLines.NotPrinted(what, reason));
            return 1;
        }

        return 0;
    }
}
