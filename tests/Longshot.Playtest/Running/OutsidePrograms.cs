using System.ComponentModel;
using System.Diagnostics;

namespace Longshot.Playtest;

/// <summary>A program that the playtest needs from the system is not there.</summary>
internal sealed class MissingProgramException(string program) : Exception($"{program} is not installed; ./test.sh installs it.")
{
    public string Program { get; } = program;
}

/// <summary>
/// The one way the playtest starts a program of the system's, such as Xvfb, xdotool, python3 or strace, so that a missing one
/// is told in one line rather than as a stack trace.
/// </summary>
internal static class OutsidePrograms
{
    /// <summary>The system's answer when the file to run does not exist.</summary>
    private const int NoSuchFile = 2;

    /// <exception cref="MissingProgramException">The program is not on the path.</exception>
    public static Process Start(ProcessStartInfo start)
    {
        try
        {
            return Process.Start(start) ?? throw new InvalidOperationException($"{start.FileName} did not start.");
        }
        catch (Win32Exception exception) when (exception.NativeErrorCode == NoSuchFile)
        {
            throw new MissingProgramException(start.FileName);
        }
    }

    /// <summary>Runs a program to its end, with its standard error taken.</summary>
    /// <returns>Its exit status, and what it wrote to standard error.</returns>
    public static (int Status, string Errors) Run(string program, params string[] words)
    {
        using var process = Start(new ProcessStartInfo(program, words) { RedirectStandardError = true });
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, errors);
    }

    /// <summary>For a program that another one runs, such as the command that a shell or a launcher is given.</summary>
    /// <exception cref="MissingProgramException">The program is not on the path.</exception>
    public static void Require(string program)
    {
        if (!IsInstalled(program))
        {
            throw new MissingProgramException(program);
        }
    }

    public static bool IsInstalled(string program) => (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(':', StringSplitOptions.RemoveEmptyEntries).Any(folder => File.Exists(Path.Combine(folder, program)));

    /// <summary>The missing program behind a failure, which may have come through a task or a parallel loop.</summary>
    public static MissingProgramException? MissingIn(Exception exception) => exception switch
    {
        MissingProgramException missing => missing,
        AggregateException all => all.Flatten().InnerExceptions.Select(MissingIn).FirstOrDefault(missing => missing is not null),
        { InnerException: { } inner } => MissingIn(inner),
        _ => null,
    };
}
