using System.Runtime.CompilerServices;
using Longshot.Content;
using Longshot.Desktop.Hosting;
using Longshot.Desktop.Kernel;
using Longshot.Desktop.Terminal;

// First, before anything opens a descriptor.
StandardStreams.KeepOpen();

// Before anything asks for a culture.
Locale.HoldInvariant();

// Before anything makes a file.
FileMask.KeepOwnersOwn();
OpenFileReserve.Take();
if (AddressSpaceLimit.Refuses() || OpenFileLimit.Refuses() || ThreadLimit.Refuses() || !ThreadLimit.StartPool()
    || !OpenFileReserve.Watch())
{
    return 1;
}

return Run(args);

// Apart, so that the game's assemblies load only once the limits are known to allow them.
[MethodImpl(MethodImplOptions.NoInlining)]
static int Run(string[] args)
{
    try
    {
        var options = CommandLine.Parse(args);
        if (options.Help)
        {
            return PrintedAnswer.Print(CommandLine.Usage, "the help");
        }

        if (options.Version)
        {
            return PrintedAnswer.Print($"Longshot {GameContent.ReadSettings()["version"]}", "the version");
        }

        var ended = DesktopHost.Run(options.Developer, GameContent.Start);
        EndingSignals.EndIsOver();
        if (ended == 0 && OpenFileReserve.Ending is > 0 and var files)
        {
            PlayerLines.Tell(PlayerLines.EndedForFewerFiles(files, OpenFileLimit.LeastFiles));
        }

        return ended;
    }
    catch (StartupException exception)
    {
        return exception.Report();
    }
    catch (StartRefusedException exception)
    {
        return new StartupException(exception.Message).Report();
    }
}
