using System.Text.Json.Nodes;
using Longshot.Playtest.Bot;
using static Veltrane.Autogen.EnumLevelResult;

namespace Longshot.Tests.Levels.Flow;

/// <summary>A revive allows one more end: whatever way a level was lost, it can then be won, and lost again.</summary>
public sealed class ReviveTests : LevelTest
{
    private const string Guard = "{ name: guard, at: sawmill_gate }";

    public static TheoryData<string, bool> Causes
    {
        get
        {
            var rows = new TheoryData<string, bool>();
            foreach (var cause in (string[])["player", "hostage", "teammate", "escape", "kidnapper", "kamikaze"])
            {
                rows.Add(cause, true);
                rows.Add(cause, false);
            }

            return rows;
        }
    }

    [IsolatedTheory]
    [MemberData(nameof(Causes))]
    public void ALevelLostAndRevivedCanBeWonOrLostAgain(string cause, bool won)
    {
        ScratchLevel.Start(Host, LevelFor(cause));
        var placed = Root.GetComponentsInChildren<EnemyUnit>().ToDictionary(unit => unit, unit => unit.Transform.Position);
        AwaitStage(0);
        Lose(cause, again: false);
        var counted = GoalTexts();
        Host.Run(1f);

        // The living stand where the level placed them, and play their parts again from there; the dead stay down.
        Controller.RevivePlayerAndContinueLevel();
        Host.Step();
        foreach (var (unit, place) in placed.Where(unit => unit.Key.IsAlive))
        {
            Assert.InRange(Vector3.Distance(place, unit.Transform.Position), 0f, 0.05f);
        }

        Host.Run(1f);
        Assert.All(placed.Keys, unit => Assert.InRange(unit.GetComponentsInChildren<StatBar>(includeInactive: true).Count, 0, 1));
        Assert.False(Level.IsEnded);
        Assert.Equal(counted, GoalTexts());
        if (cause == "escape")
        {
            Assert.Equal(EnemyMoveOnPathState.WalkingSpeed, Unit("carrier").navMeshAgent.Speed);
        }

        if (won)
        {
            Assert.Equal(Outcome.Won, new Marksman(Host).Play());

            // Nothing is measured after the defeat, but the stage that it cut short is reported once, with the win.
            Assert.Equal(["Level_lose", "Level_stage_progress 0", "Level_complete"], EndReports());
        }
        else
        {
            Lose(cause, again: true);
            Assert.Equal(["Level_lose", "Level_lose"], EndReports());
        }
    }

    [IsolatedFact]
    public void AStageCutShortTwiceIsReportedOnceWithTheWin()
    {
        Play("""
            stages:
              - { from: sawmill_ridge, units: [{ name: first, at: sawmill_gate }] }
              - { from: sawmill_post, units: [{ name: second, at: sawmill_yard }, { name: third, at: sawmill_door }] }
            """);
        Hit(Unit("first"));
        AwaitStage(1);
        for (var revive = 0; revive < 2; revive++)
        {
            Hit(Player);
            AwaitEnd(DEFEAT);
            Host.Run(1f);
            Controller.RevivePlayerAndContinueLevel();
            Host.Run(1f);
        }

        Hit(Unit("second"));
        Hit(Unit("third"));
        AwaitEnd(VICTORY);
        Assert.Equal(["Level_stage_progress 0", "Level_lose", "Level_lose", "Level_stage_progress 1", "Level_complete"], EndReports());
    }

    /// <summary>
    /// A boss lost to in his second stage stands where that stage found him and runs to its cover again, unbidden as he did then,
    /// and not to the first, which may be out of reach.
    /// </summary>
    [IsolatedFact]
    public void ABossRevivedInALaterStageFightsFromItsCover()
    {
        Play("""
            type: boss
            stages:
              - from: fort_ridge
                bossHits: 1
                units: [{ name: boss, role: boss, at: fort_yard, covers: [fort_yard_left, fort_yard_right], health: 3 }]
              - {}
            """);
        var boss = Unit("boss");
        var covers = boss.FindPoints<EnemyCombatPointsContainer>()!.Points.ConvertAll(point => point.Transform.Position);
        bool IsAt(int cover) => Vector3.Distance(boss.Transform.Position.Flat, covers[cover].Flat) < 1f;
        Hit(boss);
        AwaitStage(1);
        Assert.True(Host.RunUntil(() => IsAt(1), 10f), "He did not take his second cover.");

        Hit(Player);
        AwaitEnd(DEFEAT);
        Host.Run(1f);
        Controller.RevivePlayerAndContinueLevel();
        Host.Step();
        Assert.True(IsAt(0), "He was not set back at his first cover.");
        Assert.True(Host.RunUntil(() => IsAt(1), 10f), "After the revive he did not take his second cover again.");
        Assert.Equal(Outcome.Won, new Marksman(Host).Play());
    }

    /// <summary>The courier with the case, in the campaign's own level, gets away every time nobody shoots.</summary>
    [IsolatedTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheCourierOfTheSixthLevelStandsAgainAfterARevive(bool won)
    {
        LevelLauncher.Start(Host, "forest/06");
        AwaitEnd(DEFEAT, 60f);
        Assert.Equal(LoseLevelReasonType.targets_not_destroyed, Level.LoseLevelReasonType);
        Tap(() => UI.GetWindow<LoseWindow>()?._defaultReviveReward._button);
        if (won)
        {
            Assert.Equal(Outcome.Won, new Marksman(Host).Play());
        }
        else
        {
            AwaitEnd(DEFEAT, 60f);
            Assert.Equal(LoseLevelReasonType.targets_not_destroyed, Level.LoseLevelReasonType);
        }
    }

    private static string LevelFor(string cause) => cause switch
    {
        "player" => OneStage(Guard),
        "hostage" => OneStage(Guard, "{ name: hostage, role: hostage, at: sawmill_door }"),
        "teammate" => OneStage(Guard, "{ name: mate, role: teammate, at: sawmill_yard_left, script: [{ waitFor: guard }, { wait: 4 }] }"),
        "escape" => "type: case\naccessory: case\n" + OneStage("{ name: carrier, role: carrier, path: [sawmill_door, sawmill_yard] }"),
        "kidnapper" => OneStage(
            "{ name: kidnapper, role: kidnapper, at: sawmill_yard }", "{ name: hostage, role: hostage, at: sawmill_yard_left }"),
        "kamikaze" => OneStage(Guard, "{ name: bomber, role: kamikaze, at: sawmill_yard, alert: true }"),
        _ => throw new ArgumentOutOfRangeException(nameof(cause)),
    };

    private static string OneStage(params string[] units) =>
        "stages:\n  - from: sawmill_ridge\n    units:\n" + string.Concat(units.Select(unit => $"      - {unit}\n"));

    /// <summary>Brings the defeat about, and waits for it.</summary>
    private void Lose(string cause, bool again)
    {
        var reason = LoseLevelReasonType.player_died;
        switch (cause, again)
        {
            case ("hostage", false):
                Hit(Unit("hostage"));
                reason = LoseLevelReasonType.hostage_died;
                break;
            case ("teammate", false):
                Hit(Unit("mate"));
                break;
            case ("escape", _):
                // The first time, the alarm sets him running.
                if (!again)
                {
                    EventBus.Fire(new GameUnitShootEvent(Player));
                }

                reason = LoseLevelReasonType.targets_not_destroyed;
                break;
            case ("kidnapper", _):
                // Held, the hostage comes to harm the second time.
                Assert.True(Host.RunUntil(() => Unit("kidnapper").Hostage is not null, 5f), "He seized nobody.");
                Hit(again ? Unit("hostage") : Player);
                reason = again ? LoseLevelReasonType.hostage_died : reason;
                break;
            case ("kamikaze", false):
                // Low enough that his vest is the end of him.
                Player.Health = new Health(5f, Player.Health.Max);
                break;
            default:
                Hit(Player);
                break;
        }

        AwaitEnd(DEFEAT, 30f);
        Assert.Equal(reason, Level.LoseLevelReasonType);
    }

    private static List<string> GoalTexts() => [.. Level.Goals.OfType<EnemyLevelGoal>().Select(goal => goal.GetStatusText())];

    /// <summary>The ends of the level and the stages reported, in order.</summary>
    private static List<string> EndReports()
    {
        var lines = File.ReadLines(Path.Combine(Device.DataFolder, AnalyticsJournal.FileName)).Select(line => JsonNode.Parse(line)!);
        return
        [
            .. from line in lines
               let name = (string)line["name"]!
               where name is "Level_lose" or "Level_stage_progress" or "Level_complete"
               select name == "Level_stage_progress" ? $"{name} {(int)line["parameters"]!["stage_index"]!}" : name,
        ];
    }
}
