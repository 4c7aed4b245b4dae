using System.Reflection;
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
        Assert.Contains(callees, callee => callee is MethodInfo { Name: nameof(Enumerable.Sum), IsGenericMethod: true } sum
            && sum.GetGenericArguments().SequenceEqual([typeof(Vector3)]));
        Assert.DoesNotContain(callees, callee => callee.DeclaringType == typeof(Maths));

        var add = callees.First(callee => callee.DeclaringType == typeof(List<Vector3>) && callee.Name == nameof(List<Vector3>.Add));
        Assert.Contains(WarmUp.GenericCallees(add), inner => inner.DeclaringType == typeof(List<Vector3>) && inner.Name == "AddWithResize");
    }

    private static float UsesGenerics()
    {
        List<Vector3> points = [];
        points.Add(Vector3.One);
        return Maths.Clamp01(points.Sum(point => point.X));
    }
}
