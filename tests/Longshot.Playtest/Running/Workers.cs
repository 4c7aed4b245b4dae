using System.Diagnostics;

namespace Longshot.Playtest;

/// <summary>The game keeps process-wide state, so each run of it is this program started again.</summary>
internal static class Workers
{
    /// <summary>Set in a worker's environment, so that it leaves telling of a missing program to the verb that started it.</summary>
    private const string WorkerVariable = "LONGSHOT_PLAYTEST_WORKER";

    /// <summary>Whether this process runs for another one of this program.</summary>
    public static bool IsWorker => Environment.GetEnvironmentVariable(WorkerVariable) is not null;

    /// <summary>Runs the commands on all cores and prints their results in the order given.</summary>
    /// <returns>Whether all succeeded.</returns>
    /// <exception cref="MissingProgramException">A worker lacked a program; those not yet started are not started.</exception>
    public static bool RunAll(IEnumerable<string[]> commands, int? atOnce = null)
    {
        var results = RunEach(commands, atOnce);
        results.ForEach(result => Console.Write(result.Output));
        return results.TrueForAll(result => result.Succeeded);
    }

    /// <summary>Runs the commands on all cores.</summary>
    /// <returns>What each printed, in the order given.</returns>
    /// <exception cref="MissingProgramException">A worker lacked a program; those not yet started are not started.</exception>
    public static List<(bool Succeeded, string Output)> RunEach(IEnumerable<string[]> commands, int? atOnce = null)
    {
        var cores = new SemaphoreSlim(atOnce ?? Environment.ProcessorCount);
        var missing = 0;
        var runs = commands.Select(async command =>
        {
            await cores.WaitAsync().ConfigureAwait(false);
            try
            {
                if (Volatile.Read(ref missing) == 1)
                {
                    return (Succeeded: false, Output: "");
                }

                return await RunAsync(command).ConfigureAwait(false);
            }
            catch (MissingProgramException)
            {
                Volatile.Write(ref missing, 1);
                throw;
            }
            finally
            {
                cores.Release();
            }
        }).ToList();

        // This waits for every worker, so that none outlives this process when one lacked a program.
        try
        {
            Task.WaitAll(runs);
        }
        catch (AggregateException failure)
        {
            throw OutsidePrograms.MissingIn(failure) ?? (Exception)failure;
        }

        return runs.ConvertAll(run => run.Result);
    }

    /// <exception cref="MissingProgramException">The worker lacked a program.</exception>
    public static async Task<(bool Succeeded, string Output)> RunAsync(string[] command)
    {
        using var child = OutsidePrograms.Start(new ProcessStartInfo("dotnet", [typeof(Workers).Assembly.Location, .. command])
        {
            RedirectStandardOutput = true,
            Environment = { [WorkerVariable] = "1" },
        });
        var output = await child.StandardOutput.ReadToEndAsync().ConfigureAwait(false);
        await child.WaitForExitAsync().ConfigureAwait(false);
        return child.ExitCode == Verbs.MissingProgram
            ? throw new MissingProgramException(output.TrimEnd().Split('\n')[^1])
            : (child.ExitCode == 0, output);
    }
}
