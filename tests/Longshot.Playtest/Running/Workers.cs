using System.Diagnostics;

namespace Longshot.Playtest;

/// <summary>The game keeps process-wide state, so each run of it is this program started again.</summary>
internal static class Workers
{
    /// <summary>Runs the commands on all cores and prints their results in the order given.</summary>
    /// <returns>Whether all succeeded.</returns>
    public static bool RunAll(IEnumerable<string[]> commands, int? atOnce = null)
    {
        var cores = new SemaphoreSlim(atOnce ?? Environment.ProcessorCount);
        var runs = commands.Select(async command =>
        {
            await cores.WaitAsync().ConfigureAwait(false);
            try
            {
                return await RunAsync(command).ConfigureAwait(false);
            }
            finally
            {
                cores.Release();
            }
        }).ToList();

        runs.ForEach(run => Console.Write(run.Result.Output));
        return runs.TrueForAll(run => run.Result.Succeeded);
    }

    public static async Task<(bool Succeeded, string Output)> RunAsync(string[] command)
    {
        using var child = Process.Start(
            new ProcessStartInfo("dotnet", [typeof(Workers).Assembly.Location, .. command]) { RedirectStandardOutput = true })!;
        var output = await child.StandardOutput.ReadToEndAsync().ConfigureAwait(false);
        await child.WaitForExitAsync().ConfigureAwait(false);
        return (child.ExitCode == 0, output);
    }
}
