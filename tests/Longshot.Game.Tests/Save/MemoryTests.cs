/*
 * Exercises PersistentMemory, whose variables are keyed by a 20-bit hash of their name, and the
 * PVar flags that are also kept in the preferences. The first test follows one memory through set,
 * save, load, unset and clear, and records the events it raises in a list that is compared at the
 * end.
 */
namespace Longshot.Tests.Saving;

public sealed class MemoryTests : GameTest
{
    [IsolatedFact]
    public void VariablesGoByTheHashOfTheirNameAndAnnounceEveryChange()
    {
        var memory = new PersistentMemory();
        var events = new List<string>();
        memory.onSet += (key, val) => events.Add($"set {key.Describe()} {val.num}");
        memory.onUnset += key => events.Add($"unset {key.Describe()}");
        var (flag, count, near) = (new VarName("FLAG"), new VarName("COUNT"), new VarName("NEAR"));

        memory.SetBool(flag, true);
        memory.SetInt(count, 2);
        memory.Set(near, new Val { num = 1.005 });
        // A variable reads as true only near 1, not for every nonzero number: 2 gives false and
        // 1.005 gives true. Unset names read as an empty text and 0.
        Assert.Equal((1L, false, true, "", 0L), (memory.GetOrInt(flag), memory.GetOrBool(count), memory.GetOrBool(near),
            memory.GetOrString(new VarName("NONE")), memory.GetOrInt(new VarName("NONE"))));

        var record = new DataGame();
        memory.Save(record);
        Assert.All(record.lmemory, saved => Assert.Equal((0.0, 0.0, 0.0), (saved.num2, saved.num3, saved.num4)));
        var loaded = new PersistentMemory();
        var restored = new List<string>();
        loaded.onSet += (key, _) => restored.Add(key.Describe());
        loaded.Load(record);
        // The record carries hashes without names, so the loaded memory can describe a variable
        // only by its number, in the order saved.
        Assert.Equal([$"({flag.n})", $"({count.n})", $"({near.n})"], restored);
        Assert.Equal(2L, loaded.GetOrInt(count));

        memory.Unset(flag);
        Assert.False(memory.IsSet(flag));
        Assert.Equal($"Variable FLAG(h:{flag.n}) not set", Assert.Throws<KeyNotFoundException>(() => memory.Get(flag)).Message);
        memory.Clear();
        // Clear raises no onUnset: COUNT and NEAR were still set, yet the list ends with FLAG's
        // unset.
        Assert.Equal([$"set FLAG({flag.n}) 1", $"set COUNT({count.n}) 2", $"set NEAR({near.n}) 1.005", $"unset FLAG({flag.n})"], events);

        // Twenty bits are soon shared: two such names are one variable.
        var seen = new Dictionary<uint, VarName>();
        // TryAdd fails at the first hash seen before. With 1,048,576 possible hashes a repeat is
        // expected after about 1,300 names, so 100,000 are ample.
        var twin = Enumerable.Range(0, 100_000).Select(i => new VarName($"v{i}")).First(name => !seen.TryAdd(name.n, name));
        memory.SetString(seen[twin.n], "first");
        memory.SetString(twin, "second");
        Assert.Equal("second", memory.GetOrString(seen[twin.n]));
    }

    [IsolatedFact]
    public void TheFlagsOfTheWellKnownNamesMayAlsoLiveInThePreferences()
    {
        Assert.False(PVar.IsCompleted(PVar.CRANE_TUTORIAL_IS_COMPLETED));
        PVar.SetCompleted(PVar.CRANE_TUTORIAL_IS_COMPLETED);
        Assert.True(PVar.IsCompleted(PVar.CRANE_TUTORIAL_IS_COMPLETED));
        Assert.Equal(1, Device.Preferences.GetInt("CRANE_TUTORIAL_IS_COMPLETED"));
        Assert.False(PVar.IsCompleted(PVar.BALCONY_TUTORIAL_IS_COMPLETED));
    }
}
