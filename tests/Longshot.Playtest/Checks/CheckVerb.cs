namespace Longshot.Playtest.Checks;

internal sealed class CheckVerb : IVerb
{
    public string Usage => "check [--only NAME]";

    public bool Run(Arguments arguments)
    {
        var checks = Verbs.AllOf<IContentCheck>();
        if (arguments.Text("--only") is { } name)
        {
            return RunHere(checks.Find(check => NameOf(check) == name)
                ?? throw new UsageException($"The checks are: {string.Join(' ', checks.Select(NameOf))}"));
        }

        var problems = 0;
        foreach (var (check, run) in checks.Select(check => (check, Workers.RunAsync(["check", "--only", NameOf(check)]))).ToList())
        {
            var (succeeded, output) = run.Result;
            Console.Write(output);
            problems += output.Count('\n');
            if (!succeeded && output.Length == 0)
            {
                Report.Line(new Finding("The check crashed.", NameOf(check)));
                problems++;
            }
        }

        Report.Line(new { Problems = problems });
        return problems == 0;
    }

    private static string NameOf(IContentCheck check) => check.GetType().Name;

    private static bool RunHere(IContentCheck check)
    {
        Report.Progress($"Running {NameOf(check)}");
        using var host = new HeadlessHost();
        List<Finding> findings = [];
        EngineLog.Guard(() => findings.AddRange(check.Run(host)));
        findings.AddRange(host.Errors.Select(error => new Finding(error, NameOf(check))));
        findings.Distinct().ToList().ForEach(finding => Report.Line(finding));
        return findings.Count == 0;
    }
}
