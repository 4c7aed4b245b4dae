using Longshot.Content;
using Longshot.Playtest.Bot;

namespace Longshot.Playtest.Journeys;

/// <summary>Random input and interruptions, after which the game must still be playable.</summary>
internal sealed class MonkeyVerb : IVerb
{
    private const int MostAttempts = 6;
    private const uint PocketMoney = 20_000;
    private const float BootSeconds = 6f;

    /// <summary>Levels completed in the saves that it starts from; the seed picks one.</summary>
    private static readonly int[] Saves = [0, 4, 9, 17, 36, 59];

    public string Usage => "monkey [--seed 1-30] [--minutes M] [--remote-config FILE] [--trace]";

    public bool Run(Arguments arguments)
    {
        var minutes = arguments.Number("--minutes", 1);
        var remote = arguments.Text("--remote-config") is { } file ? Path.GetFullPath(file) : null;
        string[] passed = remote is null ? [] : ["--remote-config", remote];
        return arguments.Numbers("--seed", 1) switch
        {
            [var seed] => Rampage(seed, minutes, remote, arguments.Has("--trace")),
            var seeds => Workers.RunAll(
                seeds.Select(seed => (string[])["monkey", "--seed", $"{seed}", "--minutes", $"{minutes}", .. passed])),
        };
    }

    /// <param name="remote">A remote configuration for the game to find in its data folder, as a player might leave one.</param>
    private static bool Rampage(int seed, int minutes, string? remote, bool trace)
    {
        Report.Progress($"Monkey {seed}");
        using var host = new HeadlessHost(seed);
        if (remote is not null)
        {
            File.Copy(remote, Path.Combine(Device.DataFolder, "remote-config.json"));
        }

        var completed = Saves[seed % Saves.Length];
        if (completed == 0)
        {
            GameContent.Start();
        }
        else
        {
            LevelLauncher.StartMenu(host, completed, () => Save.Inventory.AddStockItemAmount(EnumStock.MONEY, PocketMoney));

            // The launcher skips the boot screen, behind which the services have time to start.
            host.Run(BootSeconds);
        }

        var monkey = new Monkey(host, seed)
        {
            Trace = trace ? text => Report.Progress($"{Time.RealTime,6:F1} {text}; {Navigator.Describe()}") : null,
        };
        while (Time.RealTime < minutes * 60)
        {
            monkey.Act();
        }

        host.Release();
        var stuck = !CanStillWin(host, seed);
        host.Errors.Distinct()
            .Concat(stuck ? [$"Stuck with {Navigator.Describe()}"] : [])
            .ToList()
            .ForEach(text => Report.Progress($"Monkey {seed}: {text}"));
        Report.Line(new { Seed = seed, Errors = host.Errors.Count, Stuck = stuck });
        return host.Errors.Count == 0 && !stuck;
    }

    private static bool CanStillWin(HeadlessHost host, int seed)
    {
        var (navigator, marksman) = (new Navigator(host), new Marksman(host, seed));
        var outcome = Outcome.Lost;
        for (var attempt = 0; outcome == Outcome.Lost && attempt < MostAttempts && navigator.GoToLevel(); attempt++)
        {
            outcome = marksman.Play();
        }

        return outcome == Outcome.Won;
    }
}
