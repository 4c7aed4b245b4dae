namespace Longshot.Playtest.Abuse.Hostile;

/// <summary>
/// One family of hostile cases against the real program, such as planted files or signals. Every implementation in this
/// assembly is run by the <c>hostile</c> verb, so a family is added by adding its class.
/// </summary>
internal interface IHostileCases
{
    /// <summary>The class of fault, as the verb's lines name it: "files", "signals", "disks", "saves" or "remote".</summary>
    string Family { get; }

    IEnumerable<HostileCase> Cases { get; }
}

/// <summary>One hostile case: it sets up a home, runs the program on it and judges what is left.</summary>
/// <param name="Name">Short and unique within its family, such as "fifo game.dat".</param>
/// <param name="Waits">
/// The case spends most of its time waiting out a stall or a stop that it made, with the program idle; such cases run beside the
/// others rather than in their turn.
/// </param>
internal sealed record HostileCase(string Name, Func<HostileBench, HostileResult> Run, bool Waits = false);

/// <param name="Well">Whether the program came through as it must: a working game or one clear line, with nothing lost.</param>
/// <param name="What">What happened, in a few words, for the verb's line.</param>
/// <param name="Skipped">The case can't be tried here, for the reason in <paramref name="What"/>.</param>
internal sealed record HostileResult(bool Well, string What, bool Skipped = false)
{
    public static HostileResult Pass(string what) => new(true, what);

    public static HostileResult Fail(string what) => new(false, what);

    public static HostileResult Skip(string why) => new(true, why, Skipped: true);
}
