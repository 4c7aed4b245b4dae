/*
 * Plays chosen levels with the bot from the command line and tells whether the result was the
 * expected one. Run crosses the levels that KeysOf finds with the seeds and frame rates asked for.
 * A lone combination is played in this process by PlayHere, while several go to Workers as
 * separate play commands, each narrowed to one key, seed and frame rate.
 */
using Longshot.Content.Levels;

namespace Longshot.Playtest.Bot;

internal sealed class PlayVerb : IVerb
{
    /// <summary>Long enough for the window that follows the level to play out, since its errors count too.</summary>
    private const float AftermathSeconds = 5f;

    /// <summary>
    /// Flags without a value, repeated in each worker's command. One that is missing here would be
    /// lost as soon as there is more than one run.
    /// </summary>
    private static readonly string[] Switches = ["--window", "--idle", "--slow", "--trace"];

    public string Usage =>
        "play [--levels 1-60] [--location NAME] [--operations] [--alternates] [--key forest/03] [--seed 1-3] [--fps 30,144] [--window] "
        + "[--remote-config FILE] [--idle] [--slow] [--trace]";

    public bool Run(Arguments arguments)
    {
        // Two levels with seeds 1-3 and rates 30,144 make 2 x 3 x 2 = 12 runs.
        var runs = (from key in KeysOf(arguments)
                    from seed in arguments.Numbers("--seed", 1)
                    from fps in arguments.Numbers("--fps", 60)
                    select (key, seed, fps)).ToList();
        return runs switch
        {
            [] => throw new UsageException("No level matches."),
            [var only] => PlayHere(only.key, only.seed, only.fps, arguments),
            _ => Workers.RunAll(runs.Select(run =>
                (string[])["play", "--key", run.key, "--seed", $"{run.seed}", "--fps", $"{run.fps}", .. Switches.Where(arguments.Has),
                .. RemoteConfigFile.PassedOn(arguments)])),
        };
    }

    private static IEnumerable<string> KeysOf(Arguments arguments)
    {
        var campaign = LevelLauncher.Campaign;
        string?[] folders =
        [
            arguments.Text("--location"),
            arguments.Has("--alternates") ? LevelCatalogue.AlternatesFolder : null,
            arguments.Has("--operations") ? LevelCatalogue.OperationsFolder : null,
        ];
        // Level numbers start at 1, so 0 and numbers past the end both give null and become a
        // usage error. The query is lazy: the error surfaces when Run calls ToList.
        return arguments.Numbers("--levels")
            .Select(number => campaign.ElementAtOrDefault(number - 1) ?? throw new UsageException($"There is no level {number}."))
            .Concat(LevelCatalogue.Keys.Where(key =>
                key == arguments.Text("--key") || folders.OfType<string>().Any(folder => LevelLauncher.IsIn(key, folder))));
    }

    /// <summary>
    /// Without errors, a steady shooter passes by winning and an idle one by not winning: a win
    /// with --idle compares true with true and fails.
    /// </summary>
    private static bool PlayHere(string key, int seed, int fps, Arguments arguments)
    {
        Report.Progress($"Playing {key}, seed {seed}, {fps} frames a second");
        using var host = arguments.Has("--window")
            ? new WindowedHost(seed: seed, framesPerSecond: fps) { DrawsEveryFrame = true }
            : new HeadlessHost(seed, fps);
        RemoteConfigFile.Place(arguments);
        LevelLauncher.Start(host, key);
        var marksman = new Marksman(host, seed)
        {
            HoldsFire = arguments.Has("--idle"),
            Pace = arguments.Has("--slow") ? Pace.Slow : Pace.Steady,
            Trace = arguments.Has("--trace") ? text => Report.Progress($"{key} {Time.RealTime,6:F1} {text}") : null,
        };
        var run = LevelRun.Play(host, marksman, key);
        host.Run(AftermathSeconds);

        RemoteConfigFile.Refusals(host).ToList().ForEach(refusal => Report.Progress($"{key}: {refusal}"));
        // An error raised three times is printed once, yet counts as three in the report below.
        host.Errors.Distinct().ToList().ForEach(error => Report.Progress($"{key}: {error}"));
        Report.Line(run with { Errors = host.Errors.Count });
        // A slow player is there to be measured: he may lose, but not break anything.
        return host.Errors.Count == 0 && (marksman.Pace == Pace.Slow || run.Was(Outcome.Won) != marksman.HoldsFire);
    }
}
