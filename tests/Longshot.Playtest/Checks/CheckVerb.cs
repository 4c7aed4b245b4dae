/*
 * Runs the content checks and the play checks, either in this process or spread over worker
 * processes. A named content check, or a named play check with a key, runs here through RunHere;
 * otherwise Run builds one command per check, or per check and level, and hands them to Workers.
 * Those commands carry the very options that lead to RunHere, so a worker does not start workers
 * of its own.
 */
namespace Longshot.Playtest.Checks;

internal sealed class CheckVerb : IVerb
{
    public string Usage => "check [--only NAME] [--key forest/03]";

    public bool Run(Arguments arguments)
    {
        var (checks, playing) = (Verbs.AllOf<IContentCheck>(), Verbs.AllOf<ILevelPlayCheck>());
        var names = checks.Select(NameOf).Concat(playing.Select(NameOf)).ToList();
        var name = arguments.Text("--only");
        if (name is not null && !names.Contains(name))
        {
            throw new UsageException($"The checks are: {string.Join(' ', names)}");
        }

        if (checks.Find(check => NameOf(check) == name) is { } content)
        {
            return RunHere(NameOf(content), content.Run);
        }

        if (playing.Find(check => NameOf(check) == name) is { } only && arguments.Text("--key") is { } key)
        {
            return RunHere($"{NameOf(only)} on {key}", host => only.Run(host, key));
        }

        // Here the name is either absent, which selects everything, or that of a play check
        // without a key, which selects all its levels.
        List<(string Name, string[] Command)> runs =
        [
            .. checks.Where(check => name is null).Select(check => (NameOf(check), Command(NameOf(check)))),
            .. from check in playing
               where name is null || NameOf(check) == name
               from level in check.Keys
               select ($"{NameOf(check)} on {level}", Command(NameOf(check), "--key", level)),
        ];
        var problems = 0;
        // Results are matched to runs by position, so RunEach has to give them in the order of the
        // commands.
        foreach (var (run, (succeeded, output)) in runs.Zip(Workers.RunEach(runs.Select(run => run.Command))))
        {
            Console.Write(output);
            // Each line that a worker prints counts as one problem, so three lines add 3.
            problems += output.Count('\n');
            if (!succeeded && output.Length == 0)
            {
                Report.Line(new Finding("The check crashed.", run.Name));
                problems++;
            }
        }

        Report.Line(new { Problems = problems });
        return problems == 0;
    }

    private static string NameOf(object check) => check.GetType().Name;

    private static string[] Command(string name, params string[] more) => ["check", "--only", name, .. more];

    private static bool RunHere(string name, Func<HeadlessHost, IEnumerable<Finding>> check)
    {
        Report.Progress($"Running {name}");
        using var host = new HeadlessHost();
        List<Finding> findings = [];
        // AddRange enumerates the check inside the guard, so findings that are yielded lazily are
        // worked out there, before the host's errors are read.
        EngineLog.Guard(() => findings.AddRange(check(host)));
        findings.AddRange(host.Errors.Select(error => new Finding(error, name)));
        findings.Distinct().ToList().ForEach(finding => Report.Line(finding));
        return findings.Count == 0;
    }
}
