using Longshot.Testing;

namespace Longshot.Engine.Tests.Platform;

/// <summary>The gate's listing of a folder, and the search for a free name that is made of it.</summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class ListingTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("listing-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Every kind of entry is named, a link and a folder as much as a file, and nothing is asked of any of them. Long names in
    /// their thousands take many of the system's calls to list; none is lost or given twice between them.
    /// </summary>
    [Fact]
    public void AListingNamesEveryEntryOnceAndAsksNothingOfThem()
    {
        HashSet<string> names = ["plain", "naïve ☃", ".hidden", "folder", "link", "dangling", "fifo"];
        File.WriteAllText(Path.Combine(_folder, "plain"), "");
        File.WriteAllText(Path.Combine(_folder, "naïve ☃"), "");
        File.WriteAllText(Path.Combine(_folder, ".hidden"), "");
        Directory.CreateDirectory(Path.Combine(_folder, "folder", "inside"));
        File.CreateSymbolicLink(Path.Combine(_folder, "link"), "/etc/passwd");
        File.CreateSymbolicLink(Path.Combine(_folder, "dangling"), "/nowhere");
        FileEntry.MakeFifo(Path.Combine(_folder, "fifo"));
        for (var n = 0; n < 3000; n++)
        {
            var name = $"{n}-{new string('n', 100)}";
            File.WriteAllText(Path.Combine(_folder, name), "");
            names.Add(name);
        }

        using var calls = GateCalls.Plant();
        var listed = DataFile.NamesIn(_folder);

        Assert.Equal(names.Count, listed.Count);
        Assert.True(names.SetEquals(listed));
        Assert.Equal([(GateCall.List, _folder)], calls.Made);
        Assert.Equal(["plain"], DataFile.NamesIn(_folder, name => name.StartsWith('p')));
    }

    [Fact]
    public void AFolderThatCanNotBeListedSaysWhy()
    {
        File.WriteAllText(Path.Combine(_folder, "file"), "");
        Assert.Throws<FileNotFoundException>(() => DataFile.NamesIn(Path.Combine(_folder, "missing")));
        Assert.Throws<FileNotFoundException>(() => DataFile.NamesIn(Path.Combine(_folder, "file")));

        using var calls = GateCalls.Plant().Fail(GateCall.List, SystemError.Denied, times: 1).Fail(GateCall.List, SystemError.InputOutput);
        Assert.Throws<UnauthorizedAccessException>(() => DataFile.NamesIn(_folder));
        Assert.Equal(SystemError.InputOutput, Assert.IsType<IOException>(Record.Exception(() => DataFile.NamesIn(_folder))).HResult);
    }

    /// <summary>
    /// The first number whose name no entry has, of any kind, found by one listing; names that look like numbered ones but are
    /// not what a set-aside gives take nothing.
    /// </summary>
    [Theory]
    [InlineData("", "x.damaged")]
    [InlineData("x.damaged", "x.damaged-2")]
    [InlineData("x.damaged x.damaged-2/ x.damaged-4", "x.damaged-3")]
    [InlineData("x.damaged-2 x.damaged-02 x.damaged-3", "x.damaged")]
    [InlineData("x.damaged x.damaged-02 x.damaged-2x x.damaged-3", "x.damaged-2")]
    public void ASetAsideTakesTheFirstFreeName(string taken, string expected)
    {
        var path = Path.Combine(_folder, "x");
        File.WriteAllText(path, "damaged");
        foreach (var name in taken.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (name.EndsWith('/'))
            {
                Directory.CreateDirectory(Path.Combine(_folder, name));
            }
            else
            {
                File.CreateSymbolicLink(Path.Combine(_folder, name), "/nowhere");
            }
        }

        using var calls = GateCalls.Plant();
        Assert.Equal(Path.Combine(_folder, expected), DataFile.SetAside(path, "damaged"));
        Assert.Equal("damaged", File.ReadAllText(Path.Combine(_folder, expected)));
        Assert.Equal((GateCall.List, _folder), Assert.Single(calls.Made, call => call.Call == GateCall.List));
        Assert.DoesNotContain(
            calls.Made, call => call.Call == GateCall.Status && call.Path.StartsWith($"{path}.", StringComparison.Ordinal));
    }

    /// <summary>
    /// However many names are taken, there is a next. A name that an entry takes between the listing and the rename is never
    /// renamed over: the search goes on past it, and only entries made at every name it finds stop it, with the entry left.
    /// </summary>
    [Fact]
    public void ASetAsideFindsANamePastAnyNumberTakenAndNeverRenamesOverOne()
    {
        const int Taken = 10_000;
        var path = Path.Combine(_folder, "x");
        File.WriteAllText(path, "damaged");
        for (var n = 1; n <= Taken; n++)
        {
            File.WriteAllText(n == 1 ? $"{path}.damaged" : $"{path}.damaged-{n}", "");
        }

        var meanwhile = Taken;
        void TakeTheNext(string _) => File.WriteAllText($"{path}.damaged-{++meanwhile}", "taken meanwhile");
        using (GateCalls.Plant().Fail(GateCall.Rename, 0, times: 1, before: TakeTheNext))
        {
            Assert.Equal($"{path}.damaged-{Taken + 2}", DataFile.SetAside(path, "damaged"));
        }

        Assert.Equal("damaged", File.ReadAllText($"{path}.damaged-{Taken + 2}"));
        Assert.Equal("taken meanwhile", File.ReadAllText($"{path}.damaged-{Taken + 1}"));

        File.WriteAllText(path, "damaged again");
        meanwhile = Taken + 2;
        using (GateCalls.Plant().Fail(GateCall.Rename, 0, before: TakeTheNext))
        {
            Assert.StartsWith($"{path} can't be set aside", Assert.Throws<IOException>(() => DataFile.SetAside(path, "damaged")).Message);
        }

        Assert.Equal("damaged again", File.ReadAllText(path));
        Assert.Equal("damaged", File.ReadAllText($"{path}.damaged-{Taken + 2}"));
    }

    /// <summary>
    /// A disk that folds case holds the player's <c>X.DAMAGED</c>, which the listing names so, as <c>x.damaged</c> too: the
    /// rename finds that name taken at every search, though no listing shows it. Here the entry stands at the name only while
    /// the rename looks. A name found taken once is not tried again, and the next is free.
    /// </summary>
    [Fact]
    public void ANameFoundTakenAtTheRenameIsNotTriedAgainThoughNoListingShowsIt()
    {
        var path = Path.Combine(_folder, "x");
        File.WriteAllText(path, "damaged");
        File.WriteAllText($"{path}.DAMAGED", "the player's");
        var folded = $"{path}.damaged";
        using (GateCalls.Plant()
            .Fail(GateCall.List, 0, before: _ => File.Delete(folded))
            .Fail(GateCall.Rename, 0, before: _ => File.WriteAllText(folded, "the player's")))
        {
            Assert.Equal($"{path}.damaged-2", DataFile.SetAside(path, "damaged"));
        }

        Assert.Equal("damaged", File.ReadAllText($"{path}.damaged-2"));
        Assert.Equal("the player's", File.ReadAllText($"{path}.DAMAGED"));
    }

    /// <summary>
    /// A disk whose rename can't refuse to replace (some network and user-space disks answer each of these) gets a plain rename
    /// once the name is seen free; an entry made there since the listing is never renamed over.
    /// </summary>
    [Theory]
    [InlineData(SystemError.Invalid)]
    [InlineData(SystemError.NoSystemCall)]
    [InlineData(SystemError.NotSupported)]
    public void WithoutARenameThatRefusesToReplaceAnEntryMadeSinceTheListingIsKept(int refusal)
    {
        var path = Path.Combine(_folder, "x");
        File.WriteAllText(path, "damaged");
        using (GateCalls.Plant().Fail(
            GateCall.Rename, refusal, times: 1, before: _ => File.WriteAllText($"{path}.damaged", "taken meanwhile")))
        {
            Assert.Equal($"{path}.damaged-2", DataFile.SetAside(path, "damaged"));
        }

        Assert.Equal("taken meanwhile", File.ReadAllText($"{path}.damaged"));
        Assert.Equal("damaged", File.ReadAllText($"{path}.damaged-2"));
    }
}
