using Longshot.Content;
using Longshot.Desktop.Hosting;

StandardStreams.KeepOpen();
try
{
    var options = CommandLine.Parse(args);
    if (options.Help || options.Version)
    {
        Console.WriteLine(options.Help ? CommandLine.Usage : $"Longshot {GameContent.ReadSettings()["version"]}");
        return 0;
    }

    DesktopHost.Run(options.Developer, GameContent.Start);
    return 0;
}
catch (StartupException exception)
{
    return exception.Report();
}
catch (StartRefusedException exception)
{
    return new StartupException(exception.Message).Report();
}
