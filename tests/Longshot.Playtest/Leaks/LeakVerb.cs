using Longshot.Content.Levels;
using Longshot.Playtest.Bot;

namespace Longshot.Playtest.Leaks;

/// <summary>
/// Starts levels and goes back to the menu again and again in one process, and fails when what the run holds keeps growing.
/// The first count is taken once every level has been seen, so that what is built once and kept doesn't count.
/// </summary>
internal sealed class LeakVerb : IVerb
{
    private const int CyclesPerCount = 10;
    private const int LevelInLocation = 4;
    private const float FightSeconds = 3f;
    private const float MenuSeconds = 1f;

    /// <summary>Longer than any graphics cache keeps what goes unused.</summary>
    private const int SettlingFrames = 320;

    public string Usage => "leaks [--cycles 100]";

    public bool Run(Arguments arguments)
    {
        var cycles = arguments.Number("--cycles", 100);
        List<string> levels =
            [.. LevelLauncher.Campaign.GroupBy(Path.GetDirectoryName).Select(location => location.ElementAt(LevelInLocation))];
        using var host = new SampledHost();
        LevelLauncher.StartMenu(host, LevelCatalogue.LevelsPerLocation * levels.Count);
        LeakCounts? first = null;
        List<string> growth = [];
        for (var cycle = 1; cycle <= cycles; cycle++)
        {
            var key = levels[(cycle - 1) % levels.Count];
            Report.Progress($"Cycle {cycle}: {key}");
            PlayAndLeave(host, key);
            if (cycle % CyclesPerCount == 0 || cycle == cycles)
            {
                host.Present(SettlingFrames);
                var counts = LeakCounts.Take(cycle, host);
                Report.Line(counts);
                first ??= counts;
                growth = [.. counts.GrowthSince(first)];
            }
        }

        growth.ForEach(Report.Progress);
        host.Errors.ForEach(Report.Progress);
        Report.Line(new { Cycles = cycles, Grew = growth, Errors = host.Errors.Count });
        return growth.Count == 0 && host.Errors.Count == 0;
    }

    private static void PlayAndLeave(SampledHost host, string key)
    {
        GameContext.Instance.CurrentConfLevel = LevelCatalogue.RecordOf(key);
        SceneLoader.SwitchToScene(GameContext.Instance.CurrentConfLevel.Scene);
        if (!LevelLauncher.AwaitStart(host))
        {
            throw new InvalidOperationException($"The level {key} did not start.\n{string.Join('\n', host.Errors)}");
        }

        var end = Time.RealTime + FightSeconds;
        new Marksman(host).Play(enough: () => Time.RealTime > end);
        SceneLoader.SwitchToScene(Scenes.game);
        host.RunUntil(() => !SceneLoaderBase.IsLoadingLevel);
        host.Run(MenuSeconds);
    }

    /// <summary>Draws now and then, so that the renderer's caches fill and empty as in play, at a fraction of the cost.</summary>
    private sealed class SampledHost : WindowedHost
    {
        private const int FramesPerDrawing = 15;

        private int _frame;

        public void Present(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                Step();
                Window.Present();
            }
        }

        protected override void RunFrame()
        {
            base.RunFrame();
            if (++_frame % FramesPerDrawing == 0)
            {
                Window.Present();
            }
        }
    }
}
