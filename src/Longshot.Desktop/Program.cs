using System.Runtime.CompilerServices;
using Longshot.Content;
using Longshot.Desktop.Hosting;
using Longshot.Desktop.Kernel;
using Longshot.Desktop.Terminal;

if (StartRefused())
{
    return 1;
}

return Run(args);

// Compiled as written, without the calls drawn into it: compiling a call's code in place loads the assemblies that it names,
// on its paths not taken too, and under a tight limit on open files those leave no room to tell the player of the limit.
[MethodImpl(MethodImplOptions.NoInlining | MethodImplOptions.NoOptimization)]
static bool StartRefused()
{
    // First, before anything opens a descriptor.
    StandardStreams.KeepOpen();

    // Before anything asks for a culture.
    Locale.HoldInvariant();

    // Before anything makes a file.
    FileMask.KeepOwnersOwn();
    OpenFileReserve.Take();
    return AddressSpaceLimit.Refuses() || OpenFileLimit.Refuses() || ThreadLimit.Refuses() || !ThreadLimit.StartPool()
        || !OpenFileReserve.Watch();
}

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
