/*
 * Follows faults in a level's YAML to the two places where they surface. A draft that refers to
 * something unusable makes Templates.Build throw, with file, stage and unit in front of the
 * message. A draft that builds but plays badly goes to LevelCheck, which returns findings with a
 * Where and a Problem instead of throwing. The content is registered before anything is built, and
 * the tests work on the built templates without starting a level.
 */
using Longshot.Content;
using Longshot.Playtest.Checks;

namespace Longshot.Tests.Levels.Building;

public sealed class LevelCheckTests : LevelTest
{
    [IsolatedFact]
    public void ABrokenLevelIsReportedFaultByFault()
    {
        GameContent.Register();
        var level = Templates.Build(() => Draft("""
            type: hostage
            stages:
              - from: sawmill_ridge
                look: sawmill_yard
                units:
                  - { at: sawmill_yard }
                  - { at: sawmill_yard 0.2 0 }
                  - { at: sawmill_door 0 16 }
                  - { at: sawmill_tower, cover: sawmill_planks }
                  - { at: sawmill_door 0 70 60 }
                  - { at: sawmill_ridge 8 -1 }
              - { from: sawmill_post, units: [{ at: sawmill_door 0 17, cover: sawmill_yard }] }
              - {}
            """));
        // The party is changed on the built unit, after Build has finished, so the party finding
        // comes from the object and not from the YAML.
        level.Units[0].UnitObject._party = EnumParty.EVIL;

        // Where and Problem are joined so that one expected text can span both, as "stage 2:
        // Nobody is in sight" does.
        var findings = LevelCheck.Inspect([level]).ConvertAll(finding => $"{finding.Where}: {finding.Problem}");

        string[] expected =
        [
            "needs a hostage", "stand in one another", "unit 3: His head at sawmill_door 0 16 is hidden", "unit 4: There is no way on foot",
            "unit 5: His head at sawmill_door 0 70 60 is out of range", "unit 6: His head at sawmill_ridge 8 -1 is outside the view",
            "stage 2: Nobody is in sight", "Stage 3 has no goal", "not of the party GROUP_BAD",
        ];
        Assert.All(expected, problem => Assert.Contains(findings, finding => finding.Contains(problem)));
        // Units 1 and 2 stand 0.2 apart, yet the overlap must not be listed under the first of
        // them.
        Assert.DoesNotContain(findings, finding => finding.Contains("stage 1, unit 1"));
    }

    [IsolatedFact]
    public void AMistakeNamesItsFileAndEntry()
    {
        GameContent.Register();
        (string Unit, string Message)[] cases =
        [
            ("{ at: nowhere }", "MainForest has no place 'nowhere'"),
            ("{ at: sawmill_patrol }", "is a route"),
            ("{ at: sawmill_patrol.9 }", "has the points 0 to 3"),
            ("{ at: sawmill_door left }", "is not a place"),
            ("{ at: sawmill_sky }", "in the air"),
            ("{ role: boss, covers: [sawmill_logs, sawmill_planks] }", "not 2 stages"),
            ("{ role: teammate, at: sawmill_door, script: [{ waitFor: nobody }] }", "named 'nobody'"),
        ];
        Assert.All(cases, mistake =>
        {
            // The faulty entry follows a good one, so a message that says "unit 2" proves the
            // entries are counted from one and the right one is blamed.
            var yaml = $"stages: [{{ from: sawmill_ridge, units: [{{ at: sawmill_gate }}, {mistake.Unit}] }}]";
            var message = Assert.Throws<InvalidDataException>(() => Templates.Build(() => Draft(yaml))).Message;
            Assert.StartsWith("levels/forest/02.yaml, stage 1, unit 2: ", message);
            Assert.Contains(mistake.Message, message);
        });
    }

    [IsolatedFact]
    public void LevelsOfALocationOpenEachOnAViewOfItsOwn()
    {
        GameContent.Register();
        (string Key, string From)[] openings =
        [
            ("forest/01", "sawmill_ridge"), ("forest/03", "sawmill_ridge"), ("forest/04", "sawmill_rocks"),
            ("forest/05", "sawmill_knoll"), ("alternates/04", "sawmill_rocks"),
        ];
        // Each draft gets its own key, because the findings name levels by it.
        var levels = Array.ConvertAll(openings, opening => Templates.Build(() =>
            Draft($"stages: [{{ from: {opening.From}, units: [{{ at: sawmill_yard }}] }}]", opening.Key)));

        var findings = LevelCheck.SharedOpenings(levels).Select(finding => $"{finding.Where}: {finding.Problem}").ToList();

        // The knoll sees the same yard from its side; the alternative design takes the place of the fourth level, and never meets it.
        string[] expected =
        [
            "forest/03.yaml, stage 1: It opens from the combat point of forest/01, sawmill_ridge.",
            "forest/04.yaml, stage 1: From sawmill_rocks it opens on nearly the view of forest/01 from sawmill_ridge",
            "forest/04.yaml, stage 1: From sawmill_rocks it opens on nearly the view of forest/03 from sawmill_ridge",
            "alternates/04.yaml, stage 1: From sawmill_rocks it opens on nearly the view of forest/01",
            "alternates/04.yaml, stage 1: From sawmill_rocks it opens on nearly the view of forest/03",
        ];
        // Five openings make ten pairs. The five expected texts leave five pairs silent: the four
        // with forest/05, and forest/04 with its alternative. The count catches a finding for any
        // of those.
        Assert.Equal(expected.Length, findings.Count);
        Assert.All(expected, problem => Assert.Contains(findings, finding => finding.Contains(problem, StringComparison.Ordinal)));
    }
}
