/*
 * Checks that WarmUp finds the generic code behind a method and can prepare a method ahead of its
 * first call. Three tests look up a private sample method by reflection, without running it, and
 * search what GenericCallees returns for it; two of them pass a second round of callees through
 * WithMadeClass. The remaining test runs an iterator and compares the runtime's count of compiled
 * methods around one step.
 */
using System.Collections;
using System.Reflection;
using System.Runtime;
using Longshot.Desktop.Hosting;

namespace Longshot.Tests.Desktop;

public sealed class WarmUpTests
{
    [Fact]
    public void FindsTheGenericCodeThatAMethodUsesAndWhatThatCallsInTurn()
    {
        var user = typeof(WarmUpTests).GetMethod(nameof(UsesGenerics), BindingFlags.NonPublic | BindingFlags.Static)!;
        var callees = WarmUp.GenericCallees(user);
        Assert.Contains(callees, callee => callee.DeclaringType == typeof(List<Vector3>) && callee.Name == nameof(List<Vector3>.Add));
        // Sum is generic itself, so its type argument is read from the method; Add takes its own
        // from List's type.
        Assert.Contains(callees, callee => callee is MethodInfo { Name: nameof(Enumerable.Sum), IsGenericMethod: true } sum
            && sum.GetGenericArguments().SequenceEqual([typeof(Vector3)]));
        // UsesGenerics does call Clamp01 on Maths, so this shows that the callee is left out.
        Assert.DoesNotContain(callees, callee => callee.DeclaringType == typeof(Maths));

        var add = callees.First(callee => callee.DeclaringType == typeof(List<Vector3>) && callee.Name == nameof(List<Vector3>.Add));
        // AddWithResize is private to List, so nameof can't reach it.
        Assert.Contains(WarmUp.GenericCallees(add), inner => inner.DeclaringType == typeof(List<Vector3>) && inner.Name == "AddWithResize");
    }

    [Fact]
    public void PreparesAnIteratorsBodySoThatItsFirstStepCompilesNothing()
    {
        var countdown = Countdown(2);
        // An iterator's MoveNext is a private interface implementation, so NonPublic is needed to
        // reach it.
        foreach (var method in countdown.GetType().GetMethods(BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.NonPublic
            | BindingFlags.Public))
        {
            WarmUp.Prepare(method.MethodHandle);
        }

        // The enumerator is made before the first count and the result asserted after the second,
        // so that only MoveNext's compiling on this thread could change the count.
        using var steps = countdown.GetEnumerator();
        var compiledBefore = JitInfo.GetCompiledMethodCount(currentThread: true);
        var stepped = steps.MoveNext();
        var compiledAfter = JitInfo.GetCompiledMethodCount(currentThread: true);
        Assert.True(stepped);
        Assert.Equal(compiledBefore, compiledAfter);
    }

    [Fact]
    public void FollowsAGenericIteratorIntoTheBodyThatItsCallerNeverNames()
    {
        var user = typeof(WarmUpTests).GetMethod(nameof(UsesGenericIterator), BindingFlags.NonPublic | BindingFlags.Static)!;
        var twice = WarmUp.GenericCallees(user).Single(callee => callee.Name == nameof(Twice));
        // Calling Twice only creates its iterator; the body runs in MoveNext, which Twice doesn't
        // call.
        var followed = WarmUp.GenericCallees(twice).SelectMany(WarmUp.WithMadeClass).ToList();
        Assert.Contains(followed, callee => callee.Name == nameof(IEnumerator.MoveNext)
            && callee.DeclaringType!.GetGenericArguments().SequenceEqual([typeof(Vector3)]));
    }

    [Fact]
    public void FollowsAQueryStepIntoWhatItOverridesAndInherits()
    {
        var user = typeof(WarmUpTests).GetMethod(nameof(UsesQuery), BindingFlags.NonPublic | BindingFlags.Static)!;
        var where = WarmUp.GenericCallees(user).First(callee => callee.Name == nameof(Enumerable.Where));
        var followed = WarmUp.GenericCallees(where).SelectMany(WarmUp.WithMadeClass).ToList();
        // Enumerable has no type arguments, so its own ToArray fails this; only a method of a
        // class over the pair alone passes.
        bool OverPairs(MethodBase method) => method.DeclaringType!.GetGenericArguments().SequenceEqual([typeof((int, float))]);
        Assert.Contains(followed, callee => callee.Name == nameof(Enumerable.ToArray) && OverPairs(callee));
        Assert.Contains(followed, callee => callee.Name == nameof(IEnumerable.GetEnumerator) && OverPairs(callee));
    }

    private static int UsesQuery() => new[] { (1, 2f) }.Where(pair => pair.Item1 > 0).ToArray().Length;

    private static IEnumerable<int> Countdown(int from)
    {
        // Countdown(2) yields 2, then 1; from zero down it yields nothing, and the first MoveNext
        // would be false.
        for (var left = from; left > 0; left--)
        {
            yield return left;
        }
    }

    private static IEnumerable<T> Twice<T>(T value)
    {
        yield return value;
        yield return value;
    }

    private static int UsesGenericIterator() => Twice(Vector3.One).Count();

    private static float UsesGenerics()
    {
        List<Vector3> points = [];
        points.Add(Vector3.One);
        return Maths.Clamp01(points.Sum(point => point.X));
    }
}
