using System.Diagnostics;
using System.Reflection;
using System.Text.Json;

namespace Longshot.Isolation;

/// <summary>Both ends of running one method of a test assembly in a child process.</summary>
public static class TestProcess
{
    private static readonly TimeSpan HangLimit = TimeSpan.FromMinutes(10);
    private static readonly SemaphoreSlim Cores = new(Environment.ProcessorCount);

    /// <summary>Runs a method in a fresh process; a test can use this too, to see what survives a restart.</summary>
    public static async Task<(bool Passed, string Output)> RunAsync(Type type, string method, params object?[] arguments)
    {
        string[] command = [type.Assembly.Location, type.FullName!, method, .. arguments.Select(value => JsonSerializer.Serialize(value))];
        await Cores.WaitAsync().ConfigureAwait(false);
        try
        {
            using var child = Process.Start(new ProcessStartInfo("dotnet", command)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,

                // A test spends most of its short life being compiled, which this makes quicker.
                Environment = { ["DOTNET_EnableWriteXorExecute"] = "0" },
            })!;
            using var limit = new CancellationTokenSource(HangLimit);
            using var killer = limit.Token.Register(() => child.Kill(entireProcessTree: true));
            var texts = await Task.WhenAll(child.StandardError.ReadToEndAsync(), child.StandardOutput.ReadToEndAsync())
                .ConfigureAwait(false);
            await child.WaitForExitAsync().ConfigureAwait(false);
            return (child.ExitCode == 0, (limit.IsCancellationRequested ? "The test hung.\n" : "") + string.Concat(texts));
        }
        finally
        {
            Cores.Release();
        }
    }

    /// <summary>The whole of a test assembly's entry point.</summary>
    public static int Serve(string[] command)
    {
        const BindingFlags any = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        try
        {
            var type = Assembly.GetEntryAssembly()!.GetType(command[0], throwOnError: true)!;
            var method = type.GetMethod(command[1], any)!;
            var arguments = method.GetParameters()
                .Zip(command.Skip(2), (parameter, json) => JsonSerializer.Deserialize(json, parameter.ParameterType));
            var fixture = method.IsStatic ? null : Activator.CreateInstance(type);
            using (fixture as IDisposable)
            {
                (method.Invoke(fixture, BindingFlags.DoNotWrapExceptions, null, [.. arguments], null) as Task)?.GetAwaiter().GetResult();
            }

            return 0;
        }
        catch (Exception exception)
        {
            Console.Error.WriteLine(exception);
            return 1;
        }
    }
}
