/*
 * Starts a scratch level from YAML and checks that OpeningPictureCheck reports a target covered by
 * the player's own model or by his ride.
 */
using Longshot.Playtest.Bot;
using Longshot.Playtest.Checks;

namespace Longshot.Tests.Levels.Building;

public sealed class OpeningPictureCheckTests : LevelTest
{
    [IsolatedTheory]
    [InlineData("""
        stages:
          - from: sawmill_ridge
            look: sawmill_yard
            units: [{ name: open, at: sawmill_yard }, { name: close, at: sawmill_ridge -0.3 6 }]
        """, "close is hidden at the start by the player's own model")]
    [InlineData("""
        type: helicopter
        ride: { kind: helicopter }
        stages:
          - from: sawmill_ridge
            units: [{ name: open, at: sawmill_door }, { name: low, at: sawmill_gate_left }]
        """, "low is hidden at the start by his ride's Cradle/Body")]
    public void ATargetBehindThePlayerOrHisRideIsFound(string yaml, string finding)
    {
        // The check looks at the running host, so the level has to be started first, not just
        // built.
        ScratchLevel.Start(Host, yaml);

        var problems = OpeningPictureCheck.Look(Host, "scratch").ConvertAll(problem => problem.Problem);

        Assert.Contains(problems, problem => problem.StartsWith(finding, StringComparison.Ordinal));
        // The unit named open stands in plain view in both drafts, which catches a check that
        // reports targets indiscriminately.
        Assert.DoesNotContain(problems, problem => problem.StartsWith("open", StringComparison.Ordinal));
    }
}
