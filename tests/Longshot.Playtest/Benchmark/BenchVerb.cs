using Longshot.Content;
using Longshot.Content.Levels;
using Longshot.Desktop.Hosting;
using Longshot.Playtest.Bot;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Longshot.Playtest.Benchmark;

internal sealed class BenchVerb : IVerb
{
    private const string Menu = "menu";
    private const string Crowd = "crowd";
    private const string Start = "start";
    private const int StartBudgetMs = 1500;
    private const int LightestPresetIndex = 3;
    private const float QuietSeconds = 4f;

    /// <summary>
    /// The fight is the level as the bot plays it from its first stage, until it ends or for this long. A real fight lasts 30 to
    /// 90 seconds, and a much shorter one would weigh the costs of first sight, the first kill and the first fall far more than a
    /// player feels them.
    /// </summary>
    private const float FightSeconds = 30f;

    /// <summary>Twelve people in one view, going about their business: the cost of the world and of animation, without a fight.</summary>
    private const string CrowdLevel = """
        stages:
          - from: sawmill_ridge
            units: [{ patrol: [sawmill_patrol] }, { patrol: [sawmill_crossing], mode: ping_pong }, { at: sawmill_saw },
              { at: sawmill_logs }, { at: sawmill_balcony_left }, { at: sawmill_balcony }, { at: sawmill_gate_left },
              { at: sawmill_gate }, { at: sawmill_door }, { at: sawmill_planks }, { at: sawmill_roof_crates },
              { at: sawmill_yard_right }]
        """;

    private static readonly TimeSpan BootScreenTime = TimeSpan.FromSeconds(5.4);

    public string Usage =>
        "bench [--scene start|menu|crowd|forest/03] [--preset default|lightest] | bench --scene background [--program PATH] [--shots DIR]";

    public bool Run(Arguments arguments)
    {
        var scene = arguments.Text("--scene");
        if (scene == BackgroundScene.Name)
        {
            return BackgroundScene.Measure(arguments.Text("--program"), arguments.Text("--shots"));
        }

        var startIsWell = scene is not (null or Start) || MeasureStart();
        if (scene == Start)
        {
            return startIsWell;
        }

        if (scene is not null && arguments.Text("--preset") is { } preset)
        {
            return Measure(scene, preset);
        }

        // One at a time, since each needs the whole machine.
        return Workers.RunAll(
            from name in scene is not null ? [scene] : HeaviestLevels().Prepend(Crowd).Prepend(Menu)
            from quality in arguments.Text("--preset") is { } chosen
                ? [chosen]
                : (string[])[BenchResult.DefaultPreset, BenchResult.LightestPreset]
            select (string[])["bench", "--scene", name, "--preset", quality],
            atOnce: 1) && startIsWell;
    }

    /// <summary>From the process's start to the first frame of the boot screen, in the published program.</summary>
    private static bool MeasureStart()
    {
        Report.Progress("Measuring the start");
        var milliseconds = StartTime.Measure();
        Report.Line(new { Scene = Start, StartMs = milliseconds });
        if (milliseconds > StartBudgetMs)
        {
            Report.Progress($"start: StartMs is {milliseconds}, over {StartBudgetMs}");
        }

        return milliseconds <= StartBudgetMs;
    }

    /// <summary>Of each location, the level with the most things to draw.</summary>
    private static List<string> HeaviestLevels()
    {
        GameContent.Register();
        static int Weight(string key) => ResourceStore.Require<GameObject>(LevelCatalogue.TemplatePathOf(key))
            .GetComponentsInChildren<MeshRenderer>().Sum(renderer => renderer.Mesh?.TriangleCount ?? 0);
        return [.. LevelLauncher.Campaign.GroupBy(Path.GetDirectoryName).Select(location => location.MaxBy(Weight)!)];
    }

    private static bool Measure(string scene, string preset)
    {
        Report.Progress($"Measuring {scene} on the {preset} preset");
        using var host = new MeasuringHost();
        var beforeLoad = 0.0;
        void Prepare()
        {
            if (preset == BenchResult.LightestPreset)
            {
                GameContext.Instance.QualityPresetController.CurrentPresetIdx = LightestPresetIndex;
            }

            // As in the game, the boot screen is drawn first, and the code warms up for as long as it shows. The game goes on
            // drawing it, now with all that every frame needs, which the second frame stands for.
            var warmUp = WarmUp.Begin();
            host.Step();
            host.Window.Renderer.TakesSnapshots = false;
            host.Window.Present();
            host.Window.Renderer.TakesSnapshots = true;
            host.Window.Renderer.Prepare();
            host.Step();
            host.Window.Present();
            _ = warmUp?.Join(BootScreenTime);
            beforeLoad = host.TotalMilliseconds;
        }

        if (scene == Menu)
        {
            LevelLauncher.StartMenu(host, LevelCatalogue.LevelsPerLocation + 2, Prepare);
        }
        else
        {
            LevelLauncher.Start(host, scene == Crowd ? ScratchLevel.Key : scene, Prepare);
        }

        var firstDraw = Stopwatch.StartNew();
        host.Window.Present();
        var load = host.TotalMilliseconds - beforeLoad + firstDraw.Elapsed.TotalMilliseconds;

        if (scene == Crowd)
        {
            ScratchLevel.Replace(CrowdLevel);
            host.Run(1f);
            host.Window.Present();
        }

        host.BeginMeasuring();
        if (scene is Menu or Crowd)
        {
            host.Run(QuietSeconds);
        }
        else
        {
            var end = Time.RealTime + FightSeconds;
            new Marksman(host).Play(enough: () => Time.RealTime > end);
        }

        var result = host.Summarise(scene, preset, load);
        Report.Line(result);
        var complaints = result.Overruns().Concat(host.Errors).ToList();
        complaints.ForEach(Report.Progress);
        return complaints.Count == 0;
    }
}
