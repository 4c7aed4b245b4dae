/*
 * Plays a one-guard level to victory with the bot and inspects the events it leaves behind. The
 * saved level is raised to 5 before the win, so that finishing also triggers the request for
 * notifications. Key names are compared in order, and values only where the stage fixes them.
 */
using Longshot.Playtest.Bot;
using Longshot.Tests.Levels;

namespace Longshot.Tests.Services;

public sealed class PlayedLevelTests : LevelTest
{
    [IsolatedFact]
    public void AWonLevelLeavesItsEventsAndAsksForNotificationsOnceEnoughAreDone()
    {
        Play("stages: [{ from: ranger_rocks, units: [{ role: guard, at: ranger_porch }] }]");
        Save.Progress.SetLevel(5);
        Assert.False(Save.Progress.WasAskedNotificationPermission);

        Assert.Equal(Outcome.Won, new Marksman(Host).Play());
        // Gives the end of the level half a second to send its events and ask for permission.
        Host.Run(0.5f);

        Assert.Equal("level_index_map level_index_id weapon_id stage_count", KeysOf("Level_start"));
        Assert.Equal(
            "level_index_map level_index_id weapon_id duration_sec enemies_killed headshots hit shots_fired accuracy coins_earned "
                + "player_health",
            KeysOf("Level_complete"));
        Assert.Equal(1, (int)Reported("Level_complete").Single()["enemies_killed"]!);
        Assert.True(Save.Progress.WasAskedNotificationPermission);
    }

    /// <summary>
    /// Takes the latest report of that name and fails if there is none.
    /// </summary>
    private static string KeysOf(string name) => string.Join(' ', Reported(name)[^1].AsObject().Select(pair => pair.Key));
}
