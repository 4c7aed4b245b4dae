/*
 * Checks how YAML records become config objects: what is reported when one is malformed, and what
 * a record takes from the one it extends. `GameContent.Register` must run first, since lookups
 * through `Configs` depend on it. Malformed samples go through the same lookup as real records,
 * from a file rewritten for each case.
 */
using Longshot.Content;
using Longshot.Content.Levels;
using Longshot.Content.Records;

namespace Longshot.Tests.Config;

public sealed class RecordReaderTests : GameTest
{
    [IsolatedFact]
    public void AMalformedRecordIsAnErrorThatNamesItsFileAndLine()
    {
        (string Text, string Expected)[] cases =
        [
            ("class: ConfStock\nicon: a\nikon: b", "line 3: Unknown key 'ikon'"),
            ("class: ConfStock\ntype: gold", "line 2: 'gold' is not one of"),
            ("class: ConfStock\nicon: a\nicon: b", "line 3"),
            ("class: ConfStock\ncounterRotation: [1, 2]", "line 2: Expected 3 numbers"),
            ("class: ConfStock\nicon: [a", "line "),
            ("class: ConfQuest\ntasks:\n  - id: 1\n    count: many", "line 4: 'many' is not a valid"),
            ("class: ConfQuest\ntasks:\n  - id: 1", "line 3: The key 'task' is missing"),
            ("class: ConfLevelReward\nitem: stocks/money", "line 2: There is no ProtoEquipment"),
            ("class: ProtoEquipment", "line 1: 'ProtoEquipment' is not a class"),
            ("\nextends: bad", "line 2: 'bad' does not exist, or extends"),
            ("icon: a", "line 1: A record needs"),
            ("", "line 1"),
        ];
        GameContent.Register();
        var path = Path.Combine(Device.DataFolder, "bad.yaml");
        // The loader reads the file when asked, so one registration serves the different texts
        // written below.
        ResourceStore.Register(RecordPack.PathOf("bad"), () => new RecordReader(Device.DataFolder).Read(new ConfigInfo(1, "bad")));
        Assert.All(cases, sample =>
        {
            File.WriteAllText(path, sample.Text);
            // A bad record does not throw here: the lookup returns false and the reason goes to
            // the error log.
            Assert.False(Configs.TryGet<ConfigIdentifierBase>("bad", out _));
            // Only the beginning is compared, so a case can name just the line where the rest of
            // the message is left open. Lines count from 1, and a missing key is reported where
            // its entry starts. Taking the errors also clears them, so index 0 belongs to the
            // current case.
            Assert.StartsWith($"{path}, {sample.Expected}", TakeErrors()[0]);
        });

        File.WriteAllText(path, "type: boss");
        // Reading a file directly has no lookup to catch the error, so it reaches the caller as an
        // exception.
        Assert.Contains("'stages' is missing", Assert.Throws<InvalidDataException>(() => YamlFile.Read<LevelFile>(path)).Message);
    }

    [IsolatedFact]
    public void ARecordInheritsWhatItDoesNotSay()
    {
        GameContent.Register();
        var plain = Configs.Get<ProtoWeapon>("weapons/pistol/default");
        var recolour = Configs.Get<ProtoWeapon>("weapons/pistol/default_skin1");

        // The recolour gets its sound and upgrades from the plain pistol.
        Assert.Equal((plain.shootSfx, plain.upgrades), (recolour.shootSfx, recolour.upgrades));
        // The prefab is not inherited: it follows the record's own path.
        Assert.Equal("Items/weapons/pistol/default_skin1", recolour.prefab);
        Assert.Empty(plain.upgradesDelta);
        // The plain pistol has no deltas, so these come from the recolour itself.
        Assert.NotEmpty(recolour.upgradesDelta);
    }
}
