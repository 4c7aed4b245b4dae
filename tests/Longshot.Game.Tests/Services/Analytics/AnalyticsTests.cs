/*
 * Sends analytics events and reads them back from the journal file in the data folder, where each
 * line is one JSON record. Both tests subscribe the journal side first, since an event sent
 * earlier would have no listener. The first compares names, parameters and key order as text; the
 * second runs the clock past the play-time milestones and then times a tutorial step.
 */
using Longshot.Tests.Framework;
using Orvik.AnalyticsLog;
using System.Globalization;
using System.Text.Json;

namespace Longshot.Tests.Services;

public sealed class AnalyticsTests : FrameworkTest
{
    [IsolatedFact]
    public void EventsReachTheJournalWithTheirKeysInOrder()
    {
        AnalyticsFirebase.Subscribe();
        AnalyticsService.SetFirstApplicationLaunch(true);

        // Three hits from four shots give an accuracy of 75.00, and 12.5 seconds is written as
        // 12.50; both are text, while the counts stay numbers.
        new LevelCompleteAnalyticsEvent(new(1, 2, 3, 4, 5, hit: 3, shotsFired: 4, durationSec: 12.5f, 6, 7)).Send();
        AnalyticsService.SendLoadEvent(AnalyticLoadGame.Show_gamefield);
        // The repeated load event must leave no second line in the journal.
        AnalyticsService.SendLoadEvent(AnalyticLoadGame.Show_gamefield);
        // A part without a colon becomes the message, 5 and 1.5 become numbers, and -1 stays text.
        AnalyticsManager.LogEvent("parsed", "note;n: 5;x:1.5;t:-1");
        // With 41 characters the name is one over the limit, so it raises an error and never
        // reaches the journal.
        AnalyticsManager.Log(new string('x', 41));
        SceneManager.Load(Away);

        Assert.Contains("1..40 characters", Assert.Single(TakeErrors()));
        Assert.Equal(
            [
                """Level_complete {"level_index_map":1,"level_index_id":2,"weapon_id":3,"duration_sec":"12.50","enemies_killed":4,"""
                + "\"headshots\":5,\"hit\":3,\"shots_fired\":4,\"accuracy\":\"75.00\",\"coins_earned\":6,\"player_health\":7}",
                "Show_gamefield {}",
                """parsed {"message":"note","n":5,"x":1.5,"t":"-1"}""",
                """screen_view {"screen_class":"game.scene","screen_name":"Away"}""",
            ],
            File.ReadLines(Path.Combine(Device.DataFolder, AnalyticsJournal.FileName)).Select(line => JsonElement.Parse(line))
                .Select(line => $"{line.GetProperty("name")} {line.GetProperty("parameters")}"));
    }

    [IsolatedFact]
    public void ANewPlayersTimeMilestonesComeOnceEachAndATutorialStepReportsItsLength()
    {
        AnalyticsFirebase.Subscribe();
        AnalyticsService.SetFirstApplicationLaunch(true);
        AnalyticsService.InitializeSpendTimer();
        // The last milestone is at 300 seconds, so 301 passes all four.
        Host.Run(301f);
        // A second call after the milestones must neither repeat them nor leave a timer in the
        // scene.
        AnalyticsService.InitializeSpendTimer();

        var step = new TutorialProcessAnalytics(TutorialStepType.shoot_gastank, new GameObject("Lesson").Transform);
        step.TutorialStarted();
        Host.Run(2.5f);
        step.TutorialCompleted();
        Host.Run(1f);

        Assert.Null(SceneManager.FindFirst<AnalyticsSpendTimer>());
        var lines = File.ReadLines(Path.Combine(Device.DataFolder, AnalyticsJournal.FileName)).Select(line => JsonElement.Parse(line))
            .ToList();
        Assert.Equal(
            [
                "Timespend_30_sec {}", "Timespend_1_min {}", "Timespend_3_min {}", "Timespend_5_min {}",
                """tutorial_step_start {"step_type":"shoot_gastank","step_number":4}""", "tutorial_step_complete",
            ],
            lines.Select(line => line.GetProperty("name").GetString() is "tutorial_step_complete" and var name ? name
                : $"{line.GetProperty("name")} {line.GetProperty("parameters")}"));
        // The completion event is compared above by name only, because its measured length depends
        // on frame timing; it is the last line, and its duration is checked here with a tolerance.
        var length = lines[^1].GetProperty("parameters").GetProperty("duration_sec").GetString()!;
        Assert.Equal(2.5f, float.Parse(length, CultureInfo.InvariantCulture), 0.05f);
    }
}
