using System.Collections.Concurrent;

namespace Longshot.Playtest.Abuse.Hostile;

/// <summary>
/// Runs the real program against hostile files, signals and disks, each case in a home of its own, a few at a time. Each case
/// must end in a working game or one clear line, with nothing lost.
/// </summary>
internal sealed class HostileVerb : IVerb
{
    /// <summary>
    /// Each case runs a program that compiles and draws in software, on a small screen, and judges it by what it does within a
    /// timeout; most of a case's time is spent waiting for the program, which then takes a core or two.
    /// </summary>
    private static int DefaultJobs => Math.Clamp(Environment.ProcessorCount / 2, 1, 8);

    /// <summary>Cases that mostly wait, with their program idle, beside the others: they take little of the machine.</summary>
    private const int WaitingJobs = 4;

    public string Usage => "hostile [--only TEXT] [--jobs N]";

    public bool Run(Arguments arguments)
    {
        var only = arguments.Text("--only") ?? "";
        var cases = Verbs.AllOf<IHostileCases>()
            .SelectMany(family => family.Cases.Select(one => (family.Family, Case: one)))
            .Where(entry => $"{entry.Family} {entry.Case.Name}".Contains(only, StringComparison.OrdinalIgnoreCase))
            .ToList();
        if (cases.Count == 0)
        {
            Report.Line(new { Problem = $"no case matches '{only}'" });
            return false;
        }

        var (bench, problem) = HostileBench.Make();
        if (bench is null)
        {
            Report.Line(new { Problem = problem });
            return false;
        }

        using (bench)
        {
            var failures = 0;
            var skips = new ConcurrentBag<(string Family, string Name, string Why)>();
            var missing = new ConcurrentDictionary<string, string>();
            var jobs = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, arguments.Number("--jobs", DefaultJobs)) };
            var waiting = new ParallelOptions { MaxDegreeOfParallelism = Math.Min(WaitingJobs, jobs.MaxDegreeOfParallelism + 1) };
            Parallel.Invoke(
                () => Parallel.ForEach(cases.Where(entry => entry.Case.Waits), waiting, RunOne),
                () => Parallel.ForEach(cases.Where(entry => !entry.Case.Waits), jobs, RunOne));

            void RunOne((string Family, HostileCase Case) entry)
            {
                var (family, one) = entry;
                Report.Progress($"Hostile: {family}, {one.Name}");
                HostileResult result;
                var took = System.Diagnostics.Stopwatch.StartNew();
                try
                {
                    using var display = bench.LeaseDisplay();
                    result = one.Run(bench);
                }
                catch (Exception exception) when (OutsidePrograms.MissingIn(exception) is { } lacking)
                {
                    missing[lacking.Program] = lacking.Message;
                    result = HostileResult.Skip(lacking.Message);
                }
                catch (Exception exception)
                {
                    result = HostileResult.Fail($"the case itself failed: {exception}");
                }

                Interlocked.Add(ref failures, result.Well ? 0 : 1);
                if (result.Skipped)
                {
                    skips.Add((family, one.Name, result.What));
                }

                Report.Line(new
                {
                    Class = family,
                    Case = one.Name,
                    Result = result.Skipped ? "skipped" : result.Well ? "well" : "failed",
                    Seconds = Math.Round(took.Elapsed.TotalSeconds, 1),
                    result.What,
                });
            }

            // A skip for want of root is this machine's limit; a program that ./test.sh installs is missing by mistake.
            foreach (var line in missing.Values.Order(StringComparer.Ordinal))
            {
                Console.Error.WriteLine(line);
            }

            var skipped = skips.Select(skip => $"{skip.Family}, {skip.Name}: {skip.Why}").Order(StringComparer.Ordinal).ToList();
            Report.Line(new { Cases = cases.Count, Failures = failures, Skipped = skipped.Count, Skips = skipped });
            return failures == 0 && missing.IsEmpty;
        }
    }
}
