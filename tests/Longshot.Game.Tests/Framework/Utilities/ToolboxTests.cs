namespace Longshot.Tests.Framework;

public sealed class ToolboxTests : GameTest
{
    [IsolatedFact]
    public void AShuffleBagCyclesAndReshufflesOnlyWhenTwoOrMoreItemsCame()
    {
        var bag = new RandomList<int>([1, 2, 3]);
        Assert.Equal([1, 2, 3], Enumerable.Range(0, 3).Select(_ => bag.Get()).Order());
        var order = bag.ToList();

        bag.Add(4);
        Assert.Equal([order[1], order[2], 4], Enumerable.Range(0, 3).Select(_ => bag.Get()));
        Assert.Equal(order, bag.Take(3));
        bag.AddRange([5, 6]);
        Assert.Equal([1, 2, 3, 4, 5, 6], Enumerable.Range(0, 6).Select(_ => bag.Get()).Order());
        Assert.Equal(0, new RandomList<int>().Get());
    }

    [IsolatedFact]
    public void StoredValuesAndFilesComeBackAsTheyWereLeft()
    {
        BufferManager.SetVar("key", 3);
        Assert.Equal(
            (3, null, 7), (BufferManager.GetVar<int>("key"), BufferManager.GetVar<string>("key"), BufferManager.GetVar("none", 7)));
        BufferManager.RemoveVar("key");
        Assert.Equal(0, BufferManager.GetVar<int>("key"));

        Assert.False(Utils.HasTimePassed("stamp", TimeSpan.Zero, defVal: false));
        Utils.SetCurrentTimeToPref("stamp");
        Assert.False(Utils.HasTimePassed("stamp", 1, defVal: true));
        Host.Clock.Advance(TimeSpan.FromDays(1.5));
        Assert.True(Utils.HasTimePassed("stamp", 1, defVal: false));
        Assert.Equal("ab", Utils.UnencodeHtml("a&#8217;b"));
        Assert.Equal(["a", "c"], Utils.CopyAndRemoveAt(["a", "b", "c"], 1));

        var (picture, text) = (Path.Combine(Device.DataFolder, "icon.png"), Path.Combine(Device.DataFolder, "text.png"));
        File.WriteAllBytes(picture, Texture2DUtils.EncodeToPNG(new Picture(3, 2, new byte[3 * 2 * 4])));
        File.WriteAllText(text, "not a picture");
        Assert.True(Texture2DUtils.TryLoadSprite(picture, out var sprite));
        Assert.Equal(new Vector2(3f, 2f), sprite.Size);
        Assert.True(Texture2DUtils.TryLoadSprite(text, out _));
        Assert.False(Texture2DUtils.TryLoadSprite(Path.Combine(Device.DataFolder, "none.png"), out _));
    }

    [IsolatedFact]
    public void ADumpIsIndentedJsonWithoutEmptyMembersAndAStatusIsOkOnlyWhenClear()
    {
        Game.Scripts.Utils.JsonSaveTool.SaveData(new Dump { Count = 2 }, "dumps", "first");
        var text = File.ReadAllText(Path.Combine(Device.DataFolder, "dumps", "first.json"));
        Assert.Equal("{\n  \"Count\": 2\n}", text.ReplaceLineEndings("\n"));
        Assert.Contains(Host.Log, entry => entry.Message.StartsWith("Data saved to: ", StringComparison.Ordinal));

        var status = new Veltrane.Asserts.ErrorStatus { msg = "x" };
        Assert.False(status.IsOk());
        status.Reset();
        Assert.True(status.IsOk());
    }

    private sealed class Dump
    {
        public int Count { get; set; }

        public string? Name { get; set; }
    }
}
