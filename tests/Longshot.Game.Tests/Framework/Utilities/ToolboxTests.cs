/*
 * Checks the general helpers: the shuffle bag, stored variables and timestamps, picture loading,
 * and the tool that dumps objects as JSON. The file tests work in Device.DataFolder, and two of
 * them look closely at which paths may be written or deleted. Dump is the small object they save.
 */
namespace Longshot.Tests.Framework;

public sealed class ToolboxTests : GameTest
{
    [IsolatedFact]
    public void AShuffleBagCyclesAndReshufflesOnlyWhenTwoOrMoreItemsCame()
    {
        var bag = new RandomList<int>([1, 2, 3]);
        // One full cycle gives each item once. The picks are sorted as their order is random, and
        // the bag's own order is kept for the next steps.
        Assert.Equal([1, 2, 3], Enumerable.Range(0, 3).Select(_ => bag.Get()).Order());
        var order = bag.ToList();

        // A single new item goes to the end without a reshuffle, so with an order of 2, 3, 1 the
        // next three picks are 3, 1, 4.
        bag.Add(4);
        Assert.Equal([order[1], order[2], 4], Enumerable.Range(0, 3).Select(_ => bag.Get()));
        Assert.Equal(order, bag.Take(3));
        // Two items at once reshuffle the bag and begin a new cycle: the next six picks give each
        // of the six items once.
        bag.AddRange([5, 6]);
        Assert.Equal([1, 2, 3, 4, 5, 6], Enumerable.Range(0, 6).Select(_ => bag.Get()).Order());
        // An empty bag gives the type's default instead of throwing.
        Assert.Equal(0, new RandomList<int>().Get());
    }

    [IsolatedFact]
    public void StoredValuesAndFilesComeBackAsTheyWereLeft()
    {
        BufferManager.SetVar("key", 3);
        // Reading an int as a string gives null rather than an exception, and a missing name gives
        // the default passed in.
        Assert.Equal(
            (3, null, 7), (BufferManager.GetVar<int>("key"), BufferManager.GetVar<string>("key"), BufferManager.GetVar("none", 7)));
        BufferManager.RemoveVar("key");
        Assert.Equal(0, BufferManager.GetVar<int>("key"));

        // Without a stored stamp the answer is simply defVal, even for a span of zero.
        Assert.False(Utils.HasTimePassed("stamp", TimeSpan.Zero, defVal: false));
        Utils.SetCurrentTimeToPref("stamp");
        Assert.False(Utils.HasTimePassed("stamp", 1, defVal: true));
        // The stamp was just set, so one day hasn't passed; advancing the clock by 1.5 days makes
        // it so. Each defVal is the opposite of the expected answer, so the result must come from
        // the stamp.
        Host.Clock.Advance(TimeSpan.FromDays(1.5));
        Assert.True(Utils.HasTimePassed("stamp", 1, defVal: false));
        // The numeric entity is dropped, not turned into its character.
        Assert.Equal("ab", Utils.UnencodeHtml("a&#8217;b"));
        Assert.Equal(["a", "c"], Utils.CopyAndRemoveAt(["a", "b", "c"], 1));

        var (picture, text) = (Path.Combine(Device.DataFolder, "icon.png"), Path.Combine(Device.DataFolder, "text.png"));
        // The array holds four bytes for each of the 3 * 2 pixels.
        File.WriteAllBytes(picture, Texture2DUtils.EncodeToPNG(new Picture(3, 2, new byte[3 * 2 * 4])));
        File.WriteAllText(text, "not a picture");
        Assert.True(Texture2DUtils.TryLoadSprite(picture, out var sprite));
        Assert.Equal(new Vector2(3f, 2f), sprite.Size);
        // A file that exists but holds no picture still returns true here; the missing file below
        // returns false.
        Assert.True(Texture2DUtils.TryLoadSprite(text, out _));
        Assert.False(Texture2DUtils.TryLoadSprite(Path.Combine(Device.DataFolder, "none.png"), out _));
    }

    [IsolatedFact]
    public void ADumpIsIndentedJsonWithoutEmptyMembersAndAStatusIsOkOnlyWhenClear()
    {
        Game.Scripts.Utils.JsonSaveTool.SaveData(new Dump { Count = 2 }, "dumps", "first");
        var text = File.ReadAllText(Path.Combine(Device.DataFolder, "dumps", "first.json"));
        // Name is null and is left out. Line endings are made equal first, so the comparison holds
        // on each platform.
        Assert.Equal("{\n  \"Count\": 2\n}", text.ReplaceLineEndings("\n"));
        Assert.Contains(Host.Log, entry => entry.Message.StartsWith("Data saved to: ", StringComparison.Ordinal));

        var status = new Veltrane.Asserts.ErrorStatus { msg = "x" };
        Assert.False(status.IsOk());
        status.Reset();
        Assert.True(status.IsOk());
    }

    /// <summary>
    /// A tool's folder and name come from its settings; one that leads out of the data folder writes nothing. Each row that
    /// would lead out leads into a folder beside the data folder, named by "OUT" here.
    /// </summary>
    [IsolatedTheory]
    [InlineData("dumps", "first", "dumps/first.json")]
    [InlineData("", "top", "top.json")]
    [InlineData("dumps/../more", "second", "more/second.json")]
    [InlineData("../OUT", "x", null)]
    [InlineData("dumps/../../OUT", "x", null)]
    [InlineData("/OUT", "x", null)]
    [InlineData("dumps", "../../OUT/x", null)]
    public void AToolWritesOnlyUnderTheDataFolder(string folder, string name, string? written)
    {
        // The folder lies next to the data folder, out of reach of whatever clears that one, so
        // the test removes it itself in the finally block. The new Guid keeps runs from sharing a
        // name.
        var beside = Path.Combine(Path.GetDirectoryName(Device.DataFolder)!, $"out-{Guid.NewGuid():N}");
        var outside = Directory.CreateDirectory(beside).FullName;
        try
        {
            string Placed(string words) => words.Replace("/OUT", outside).Replace("OUT", Path.GetFileName(outside));
            Game.Scripts.Utils.JsonSaveTool.SaveData(new Dump { Count = 2 }, Placed(folder), Placed(name));
            // Checked for the accepted rows too: nothing may land beside the data folder in either
            // case.
            Assert.Empty(Directory.GetFileSystemEntries(outside));
            if (written is null)
            {
                Assert.StartsWith("Nothing is written for", Assert.Single(TakeErrors()));
            }
            else
            {
                // Dots are accepted as long as the result stays inside: "dumps/../more" with
                // "second" ends in more/second.json.
                Assert.True(File.Exists(Path.Combine(Device.DataFolder, written)));
            }
        }
        finally
        {
            Directory.Delete(outside, recursive: true);
        }
    }

    /// <summary>
    /// Only a cached icon is taken away when it can't be read, and only as the one entry at its name: a link goes, never the
    /// file it leads to. A picture at any other name is left.
    /// </summary>
    [IsolatedFact]
    public void OnlyACachedIconThatCantBeReadIsTakenAway()
    {
        var player = Path.Combine(Device.DataFolder, "players-picture.png");
        File.WriteAllBytes(player, Texture2DUtils.EncodeToPNG(new Picture(3, 2, new byte[3 * 2 * 4])));
        var linked = Path.Combine(Device.DataFolder, "linked.png");
        File.CreateSymbolicLink(linked, player);
        // The link leads to a good picture and is still refused, but it isn't deleted, since its
        // name isn't that of a cached icon.
        Assert.False(Texture2DUtils.TryLoadSprite(linked, out _));
        Assert.NotNull(new FileInfo(linked).LinkTarget);

        var icon = ConstSettings.GetStorageIconPath("some.game")!;
        File.CreateSymbolicLink(icon, player);
        Assert.False(Texture2DUtils.TryLoadIconFor("some.game", out _));
        Assert.Single(TakeErrors(), error => error.StartsWith("Can't read content at", StringComparison.Ordinal));
        // LinkTarget is read as well, to show that the link itself is gone and not merely what it
        // led to.
        Assert.False(File.Exists(icon) || new FileInfo(icon).LinkTarget is not null);
        // The picture behind both links must still load.
        Assert.True(Texture2DUtils.TryLoadSprite(player, out _));
    }

    /// <summary>
    /// Name stays null in the tests, so that the dump shows how an empty member is treated.
    /// </summary>
    private sealed class Dump
    {
        public int Count { get; set; }

        public string? Name { get; set; }
    }
}
