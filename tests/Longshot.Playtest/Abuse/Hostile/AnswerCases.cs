using System.Runtime.Versioning;

namespace Longshot.Playtest.Abuse.Hostile;

/// <summary>
/// <c>--help</c> and <c>--version</c> where their text can't go: into a full device, a pipe whose reader has gone, or a
/// closed standard output, whose number the runtime may have taken for a pipe of its own. The text is the run's whole job, so
/// the run must fail, in one line.
/// </summary>
[SupportedOSPlatform("linux")]
internal sealed class AnswerCases : IHostileCases
{
    /// <param name="Launcher">Runs the program with its standard output where the case puts it.</param>
    private sealed record Answer(string Name, string Option, string What, params string[] Launcher);

    /// <summary>Hands a pipe whose reader has already gone to the command as its standard output.</summary>
    private const string ReaderGone =
        "import os, subprocess, sys; r, w = os.pipe(); os.close(r); sys.exit(subprocess.run(sys.argv[1:], stdout=w).returncode)";

    private static readonly Answer[] Answers =
    [
        new("--help into a full device", "--help", "The help", "sh", "-c", "exec \"$@\" > /dev/full", "sh"),
        new("--version into a full device", "--version", "The version", "sh", "-c", "exec \"$@\" > /dev/full", "sh"),
        new("--help into a pipe whose reader has gone", "--help", "The help", "python3", "-c", ReaderGone),
        new("--version with the standard output closed", "--version", "The version", "sh", "-c", "exec \"$@\" >&-", "sh"),

        // The runtime's own pipe then takes both numbers before the program's first line runs.
        new("--help with input and output closed", "--help", "The help", "sh", "-c", "exec \"$@\" <&- >&-", "sh"),
        new("--version with input and output closed", "--version", "The version", "sh", "-c", "exec \"$@\" <&- >&-", "sh"),
    ];

    public string Family => "answers";

    public IEnumerable<HostileCase> Cases => Answers.Select(answer => new HostileCase(answer.Name, bench => Answered(bench, answer)));

    /// <summary>The text asked for is the run's whole job: where it can't be written, the run fails in one line.</summary>
    private static HostileResult Answered(HostileBench bench, Answer answer)
    {
        if (answer.Launcher[0] == "python3")
        {
            OutsidePrograms.Require("python3");
        }

        var (exited, code, errors) = WholeRun.Run(bench, bench.NewHome(), answer.Launcher, answer.Option);
        var told = $"longshot: {answer.What} could not be written to the standard output: ";
        return QuitEnding.FailedInOneLine(exited, code, errors, told) is { } problem ? HostileResult.Fail(problem)
            : HostileResult.Pass($"ended with {code}: {errors.Trim()}");
    }
}
