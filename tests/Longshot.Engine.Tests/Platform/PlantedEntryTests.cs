/*
 * Plants a symbolic link where a service keeps its file, runs the service, and checks that the
 * link's target is unchanged. The switch holds what differs: preferences and analytics move the
 * link to a .damaged name and write a file of their own, notifications only has to write its own,
 * and remote config fails with an exception. The checks after the switch apply to every row.
 */
namespace Longshot.Engine.Tests.Platform;

/// <summary>What each of the engine's files does when a link stands in its place: it is kept aside or left, never followed.</summary>
public sealed class PlantedEntryTests : EngineTest
{
    private const string Original = "outside, untouched";

    [IsolatedTheory]
    [InlineData("preferences")]
    [InlineData("analytics")]
    [InlineData("notifications")]
    [InlineData("remote")]
    public void AFileThatIsALinkOutIsNeverFollowed(string owner)
    {
        var outside = Path.Combine(Directory.CreateTempSubdirectory("outside-").FullName, "target");
        File.WriteAllText(outside, Original);
        var path = Path.Combine(Device.DataFolder, owner);
        File.CreateSymbolicLink(path, outside);

        switch (owner)
        {
            case "preferences":
                var preferences = new FilePreferences(path);
                Assert.False(preferences.Has("a"));
                preferences.SetInt("a", 1);
                preferences.Save();
                Assert.Equal(1, new FilePreferences(path).GetInt("a"));
                // ResolveLinkTarget gives null for an ordinary file, so this shows that the link
                // itself was moved, not a copy of its target.
                Assert.True(File.ResolveLinkTarget(path + ".damaged", returnFinalTarget: false) is not null);
                break;
            case "analytics":
                new AnalyticsJournal(path).LogEvent("shot");
                Assert.Contains("shot", File.ReadAllText(path));
                Assert.True(File.ResolveLinkTarget(path + ".damaged", returnFinalTarget: false) is not null);
                break;
            case "notifications":
                var notifications = new NotificationFile(path);
                notifications.Send(new SystemNotification("Back", "", DateTimeOffset.UnixEpoch, "", ""), "any");
                // This read would follow a link, so only together with the later check of the
                // target does it show that path is now a separate file.
                Assert.Contains("Back", File.ReadAllText(path));
                break;
            case "remote":
                var remote = new LocalRemoteConfigService(path);
                Assert.IsType<InvalidDataException>(Record.Exception(() => Run(remote.FetchAndActivate())));
                break;
        }

        Assert.Equal(Original, File.ReadAllText(outside));
        // A temporary or backup file left beside the target would be a second entry here.
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(outside)!));
        Assert.DoesNotContain(Directory.GetFiles(Device.DataFolder), name => DataFile.IsTemporaryName(Path.GetFileName(name)));
        TakeErrors();
        Directory.Delete(Path.GetDirectoryName(outside)!, recursive: true);
    }

    private void Run(Task task)
    {
        while (!task.IsCompleted)
        {
            Host.Step();
        }

        // GetResult rethrows the task's own exception; Wait would wrap it in an
        // AggregateException, and the remote row's exact type check would fail.
        task.GetAwaiter().GetResult();
    }
}
