using System.Runtime.CompilerServices;
using Longshot.Content;
using Longshot.Desktop.Hosting;

StandardStreams.KeepOpen();
if (OpenFileLimit.Refuses())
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

        return DesktopHost.Run(options.Developer, GameContent.Start);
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
