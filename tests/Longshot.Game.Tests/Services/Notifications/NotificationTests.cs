/*
 * Checks which notifications are written when the game pauses and that resuming removes them. The
 * tests control time through the virtual clock and read the schedule from the notification file,
 * keyed by title. Permission has to be asked for first; until then a pause schedules nothing.
 * Because resuming clears the file, the schedule is read while the game is still paused.
 */
using System.Text.Json.Nodes;

namespace Longshot.Tests.Services;

public sealed class NotificationTests : StateTest
{
    private static VirtualClock Clock => (VirtualClock)Device.Clock;

    private static string FilePath => Path.Combine(Device.DataFolder, NotificationFile.FileName);

    [IsolatedTheory]
    [InlineData(9, "03")]
    [InlineData(-5, "02")]
    public void PausingSchedulesInLocalTimeAndResumingClears(int zoneHours, string firstDay)
    {
        Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("Away", TimeSpan.FromHours(zoneHours), "Away", "Away");
        StartServices();
        Assert.Empty(ScheduledByAPause());

        AllowNotifications();
        var now = Clock.UtcNow;
        Save.BattlePass.SetStartTimestamp(now.AddHours(2));
        // With the season's start still ahead, its notice is due at the start itself.
        Assert.Equal(now.AddHours(2), ScheduledByAPause()["A new season"].UtcDateTime);

        Save.BattlePass.SetStartTimestamp(now.AddDays(-1));
        Save.BattlePass.SetEndTimestamp(now.AddDays(10));
        Save.Quests.AddNewQuest(Id("quests/daily"), now.AddHours(3), []);
        var due = ScheduledByAPause();

        // The single & runs both removals even if the first fails, so both variables are assigned.
        Assert.True(due.Remove("New tasks", out var tasks) & due.Remove("The season ends soon", out var end));
        Assert.True(due.Remove("Your team needs you", out var comeBack));
        // The tasks notice is due with the daily quest's timestamp, the season notice one day
        // before the end (10 days becomes 9), and the come-back reminder after three days.
        Assert.Equal([now.AddHours(3), now.AddDays(9), now.AddDays(3)], [tasks.UtcDateTime, end.UtcDateTime, comeBack.UtcDateTime]);
        // At 18:30 on 2 March it is 09:30 UTC in zone +9 but 23:30 UTC in zone -5. From the same
        // instant the next local 18:30 can therefore fall on different dates.
        var first = DateTimeOffset.Parse($"2026-03-{firstDay}T18:30{zoneHours:+00;-00}:00");
        // The named notices were removed above, so exactly three daily ones may remain.
        Assert.Equal([first, first.AddDays(1), first.AddDays(2)], due.Values.Order());
        Assert.Empty(Scheduled());
    }

    [IsolatedFact]
    public void TheComeBackReminderIsUsedUpByALongAbsence()
    {
        StartServices();
        AllowNotifications();
        // One day away is short of the three-day reminder, so it is scheduled again. Four days
        // pass it and use it up, and a later short absence does not bring it back.
        foreach (var (daysAway, comesAgain) in new[] { (1, true), (4, false), (1, false) })
        {
            Application.SetPaused(true);
            Clock.Advance(TimeSpan.FromDays(daysAway));
            Application.SetPaused(false);
            Assert.Equal(comesAgain, ScheduledByAPause().ContainsKey("Your team needs you"));
        }
    }

    private static Dictionary<string, DateTimeOffset> Scheduled() => !File.Exists(FilePath)
        ? []
        : JsonNode.Parse(File.ReadAllText(FilePath))!["entries"]!.AsArray().Select(entry => entry!["notification"]!)
            .ToDictionary(entry => (string)entry["title"]!, entry => (DateTimeOffset)entry["fireTime"]!);

    private static Dictionary<string, DateTimeOffset> ScheduledByAPause()
    {
        Application.SetPaused(true);
        var scheduled = Scheduled();
        Application.SetPaused(false);
        return scheduled;
    }

    private void AllowNotifications()
    {
        GameContext.Instance.NotificationController.InitNotifications();
        Assert.True(Host.RunUntil(() => Save.Progress.WasAskedNotificationPermission, realSeconds: 1f));
    }
}
