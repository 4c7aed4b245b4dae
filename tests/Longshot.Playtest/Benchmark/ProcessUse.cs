using System.Globalization;
using System.Runtime.InteropServices;

namespace Longshot.Playtest.Benchmark;

/// <summary>
/// What a running process has used so far, as the system counts it: its processor time, and each thread's switches, each of
/// which is a wake from a wait or a preemption.
/// </summary>
internal sealed record ProcessUse(double ProcessorSeconds, IReadOnlyDictionary<int, (string Name, long Switches)> Threads)
{
    private const int ClockTicksSetting = 2;
    private const int UserTimeField = 11;
    private const int SystemTimeField = 12;

    private static readonly double TicksPerSecond = ClockTicks(ClockTicksSetting);

    /// <summary>The process's figures now; null once it has gone.</summary>
    public static ProcessUse? Of(int process)
    {
        try
        {
            var stat = File.ReadAllText($"/proc/{process}/stat");

            // The name in brackets may hold spaces; the fields after it are counted from the state.
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            var ticks = long.Parse(fields[UserTimeField], CultureInfo.InvariantCulture)
                + long.Parse(fields[SystemTimeField], CultureInfo.InvariantCulture);
            Dictionary<int, (string, long)> threads = [];
            foreach (var task in Directory.EnumerateDirectories($"/proc/{process}/task"))
            {
                if (ThreadOf(task) is { } thread)
                {
                    threads[int.Parse(Path.GetFileName(task), CultureInfo.InvariantCulture)] = thread;
                }
            }

            return new ProcessUse(ticks / TicksPerSecond, threads);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The processor's share that the process took from <paramref name="before"/> to this, in percent of one processor.</summary>
    public double PercentSince(ProcessUse before, TimeSpan between) =>
        100 * (ProcessorSeconds - before.ProcessorSeconds) / between.TotalSeconds;

    /// <summary>Wakes a second of the threads that lived through both readings, all together and of the busiest one.</summary>
    public (double All, double Busiest, string BusiestName) WakesSince(ProcessUse before, TimeSpan between)
    {
        var wakes = Threads.Where(thread => before.Threads.ContainsKey(thread.Key))
            .Select(thread => (thread.Value.Name, Count: thread.Value.Switches - before.Threads[thread.Key].Switches))
            .ToList();
        var busiest = wakes.MaxBy(thread => thread.Count);
        return (wakes.Sum(thread => thread.Count) / between.TotalSeconds, busiest.Count / between.TotalSeconds, busiest.Name ?? "");
    }

    private static (string, long)? ThreadOf(string task)
    {
        try
        {
            var lines = File.ReadAllLines(Path.Combine(task, "status"));
            long Field(string name) => lines.FirstOrDefault(line => line.StartsWith(name, StringComparison.Ordinal)) is { } line
                ? long.Parse(line[name.Length..].Trim(), CultureInfo.InvariantCulture)
                : 0;
            var name = lines.FirstOrDefault(line => line.StartsWith("Name:", StringComparison.Ordinal))?[5..].Trim() ?? "";
            return (name, Field("voluntary_ctxt_switches:") + Field("nonvoluntary_ctxt_switches:"));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The thread ended between the listing and the reading.
            return null;
        }
    }

    [DllImport("libc", EntryPoint = "sysconf")]
    private static extern long ClockTicks(int setting);
}
