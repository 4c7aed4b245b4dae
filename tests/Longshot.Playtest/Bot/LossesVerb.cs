using System.Text.Json.Serialization;
using Longshot.Content.Levels;

namespace Longshot.Playtest.Bot;

/// <summary>What the lose window is answered with.</summary>
internal enum Choice
{
    Revive,
    Skip,
    Restart,
}

/// <summary>One level lost in one way, the lose window answered, and the game played on to a win.</summary>
/// <param name="Result">Of the level played after the choice: after a skip, the next one; "missed" when the loss did not come.</param>
internal sealed record LossRun(string Level, string Type, string Cause, string Choice, string Result, double Seconds, int Errors)
{
    /// <summary>The operations' remote choice of revive offer.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? ReviveType { get; init; }
}

/// <summary>Loses each level in every way that it allows, answers the lose window, and wins afterwards.</summary>
internal sealed class LossesVerb : IVerb
{
    /// <summary>Long enough for the window that follows the level to play out, since its errors count too.</summary>
    private const float AftermathSeconds = 5f;

    /// <summary>The lose window's offer shows after 0.9 s and its other buttons after 1.9 s.</summary>
    private const float ChoicePatienceSeconds = 10f;

    private const string OperationType = "operation";

    /// <summary>The operations' revive offer on a timer, and the plain one.</summary>
    private static readonly int[] ReviveTypes = [1, 0];

    private static readonly Choice[] Rotation = [Choice.Revive, Choice.Skip, Choice.Restart];

    public string Usage => "losses [--levels 1-60] [--operations] [--key forest/06] [--cause player] [--choice revive] "
        + "[--revive-type 1] [--seed 1] [--shots DIR] [--trace]";

    public bool Run(Arguments arguments)
    {
        if (arguments.Text("--cause") is { } cause)
        {
            return LoseHere(arguments, arguments.Text("--key") ?? throw new UsageException("--cause needs --key."), Parse<Cause>(cause));
        }

        var tries = Tries(arguments);
        if (tries.Count == 0)
        {
            throw new UsageException("No level matches.");
        }

        string[] passed = [.. arguments.Has("--trace") ? ["--trace"] : (string[])[],
            .. arguments.Text("--shots") is { } folder ? ["--shots", Path.GetFullPath(folder)] : (string[])[]];
        var seed = $"{arguments.Number("--seed", 1)}";
        return Workers.RunAll(tries.Select(one => (string[])
        [
            "losses", "--key", one.Key, "--cause", Lower(one.Cause), "--choice", Lower(one.Choice), "--seed", seed,
            .. one.ReviveType is { } type ? ["--revive-type", $"{type}"] : (string[])[], .. passed,
        ]));
    }

    /// <summary>
    /// Every way to lose each level, each answered by the next choice in turn; but the first loss of each kind in each type of
    /// level is revived, since a revive is what has to bring a level's stage back as it was.
    /// </summary>
    public static List<(string Key, Cause Cause, Choice Choice, int? ReviveType)> Tries(Arguments arguments)
    {
        var campaign = LevelLauncher.Campaign;
        var keys = arguments.Numbers("--levels")
            .Select(number => campaign.ElementAtOrDefault(number - 1) ?? throw new UsageException($"There is no level {number}."))
            .Concat(LevelCatalogue.Keys.Where(key => key == arguments.Text("--key")
                || (arguments.Has("--operations") && LevelLauncher.IsIn(key, LevelCatalogue.OperationsFolder))))
            .Distinct();

        var revived = new HashSet<(string, Cause)>();
        var tries = new List<(string, Cause, Choice, int?)>();
        foreach (var key in keys)
        {
            if (IsOperation(key))
            {
                tries.AddRange(ReviveTypes.Select(type => (key, Cause.Player, Choice.Revive, (int?)type)));
                continue;
            }

            foreach (var cause in Defeat.CausesIn(key))
            {
                var choice = revived.Add((TypeOf(key), cause)) ? Choice.Revive : Rotation[tries.Count % Rotation.Length];
                tries.Add((key, cause, arguments.Text("--choice") is { } given ? Parse<Choice>(given) : choice, null));
            }
        }

        return tries;
    }

    private static bool IsOperation(string key) => LevelLauncher.IsIn(key, LevelCatalogue.OperationsFolder);

    private static string TypeOf(string key) => IsOperation(key) ? OperationType : Lower(LevelCatalogue.RecordOf(key).levelType);

    private static bool LoseHere(Arguments arguments, string key, Cause cause)
    {
        var (seed, choice) = (arguments.Number("--seed", 1), Parse<Choice>(arguments.Text("--choice") ?? "revive"));
        int? reviveType = arguments.Text("--revive-type") is { } type ? arguments.Number("--revive-type", 1) : null;
        var shots = arguments.Text("--shots");
        var name = $"{key.Replace('/', '-')}-{Lower(cause)}-{Lower(choice)}{reviveType}";
        Report.Progress($"Losing {key} by {Lower(cause)}, then {Lower(choice)}");

        using var host = shots is null ? new HeadlessHost(seed) : new WindowedHost(seed: seed);
        void Shoot(string moment)
        {
            if (host is WindowedHost window)
            {
                window.Capture(Path.Combine(shots!, $"{name}-{moment}.png"));
            }
        }

        WriteRemoteConfig(choice, reviveType);
        LevelLauncher.Start(host, key);
        Action<string>? trace = arguments.Has("--trace") ? text => Report.Progress($"{key} {Time.RealTime,6:F1} {text}") : null;
        var started = Time.RealTime;
        var (taken, result) = (choice, "missed");

        Cause? observed;
        using (var defeat = new Defeat(host, cause, seed, trace))
        {
            var outcome = defeat.Play();
            observed = defeat.Observed;
            if (observed != cause)
            {
                Report.Progress($"{key}: meant to lose by {Lower(cause)}, but the level was {Lower(outcome)}"
                    + (observed is { } other ? $" by {Lower(other)}" : ""));
            }
        }

        if (observed == cause && Answer(host, choice, shots is null ? null : Shoot) is { } answered)
        {
            taken = answered;
            host.Run(1f);
            Shoot("2-after");
            var won = new Marksman(host, seed) { Trace = trace }.Play();
            result = Lower(won);
            host.Run(1.5f);
            Shoot("3-end");
            if (won != Outcome.Won)
            {
                Report.Progress($"{key}: after {Lower(taken)}, {GameContext.Instance.CurrentConfLevel?.prefabPath} was {result}");
            }
        }

        host.Run(AftermathSeconds);
        host.Errors.Distinct().ToList().ForEach(error => Report.Progress($"{key}: {error}"));
        Report.Line(new LossRun(key, TypeOf(key), Lower(cause), Lower(taken), result, Math.Round(Time.RealTime - started, 1),
            host.Errors.Count)
        { ReviveType = reviveType });
        return result == Lower(Outcome.Won) && host.Errors.Count == 0;
    }

    /// <summary>The skip offer stands where the revive offer would, by the remote choice; the operations' revive by its own.</summary>
    private static void WriteRemoteConfig(Choice choice, int? reviveType)
    {
        var values = new List<string>();
        if (choice == Choice.Skip)
        {
            values.Add("\"SkipOrRevive\":{\"SkipOrRevive\":1}");
        }

        if (reviveType is { } type)
        {
            values.Add($"\"MissionReviveType\":{type}");
        }

        File.WriteAllText(Path.Combine(Device.DataFolder, "remote-config.json"), $"{{{string.Join(',', values)}}}");
    }

    /// <summary>Taps the chosen way on in the lose window, and waits until a level runs again.</summary>
    /// <returns>What was chosen, which is a restart where the window offers no revive; nothing when it didn't work out.</returns>
    private static Choice? Answer(HeadlessHost host, Choice choice, Action<string>? shoot)
    {
        var hand = new Hand(host);
        if (!host.RunUntil(() => Navigator.Shown<LoseWindow>() is not null, ChoicePatienceSeconds))
        {
            Report.Progress($"No lose window, with {Navigator.Describe()}");
            return null;
        }

        var window = Navigator.Shown<LoseWindow>()!;
        host.RunUntil(() => IsPlainToSee(window._restartButton), ChoicePatienceSeconds);
        if (shoot is not null)
        {
            // Without an offer the buttons are plain to see at once, while the window still slides in.
            host.Run(1f);
            shoot("1-lose");
        }

        var offer = choice switch
        {
            Choice.Skip => window._skipLevelReward._button,
            Choice.Revive when window._timerReviveSection.GameObject.ActiveInHierarchy => window._timerReviveSection._rewardButton._button,
            Choice.Revive => window._defaultReviveReward._button,
            _ => null,
        };
        if (offer is not null && !offer.GameObject.ActiveInHierarchy)
        {
            Report.Progress($"The lose window offers no {Lower(choice)}: it is restarted.");
            (offer, choice) = (null, Choice.Restart);
        }

        var tapped = offer ?? window._restartButton;
        if (!hand.Tap(() => IsPlainToSee(tapped) ? tapped : null, ChoicePatienceSeconds))
        {
            Report.Progress($"Could not tap {tapped.Name} in the lose window.");
            return null;
        }

        // The window goes before the level that follows a skip or a restart begins; the next level may be reached through the menu.
        var arrived = host.RunUntil(() => Navigator.Shown<LoseWindow>() is null, ChoicePatienceSeconds)
            && (choice == Choice.Skip ? new Navigator(host).GoToLevel() : LevelLauncher.AwaitStart(host));
        if (!arrived)
        {
            Report.Progress($"No level runs after {Lower(choice)}, with {Navigator.Describe()}");
            return null;
        }

        return choice;
    }

    private static bool IsPlainToSee(Component button) =>
        button.GameObject.ActiveInHierarchy && button.GetComponentInParent<CanvasGroup>() is not { Alpha: < 1f };

    private static T Parse<T>(string text) where T : struct, Enum =>
        Enum.TryParse<T>(text, ignoreCase: true, out var value) && Enum.IsDefined(value)
            ? value
            : throw new UsageException($"Choose one of {string.Join(", ", Enum.GetNames<T>().Select(n => n.ToLowerInvariant()))}.");

    private static string Lower(Enum value) => value.ToString().ToLowerInvariant();
}
