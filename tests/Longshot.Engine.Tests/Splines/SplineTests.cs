/*
 * Checks how a SplineFollower moves along a Spline and how junctions made with SplineNode affect
 * it. One test drives a follower round a closed ring in both directions, the other works on an
 * open road with a clipped start and a sideways offset. Percentages run by points and not by
 * length, while Move, Travel and LengthBetween deal in distance.
 */
using static Longshot.Engine.Tests.Physics.Shapes;

namespace Longshot.Engine.Tests.Splines;

public sealed class SplineTests : EngineTest
{
    [IsolatedTheory]
    [InlineData(SplineDirection.Forward, new[] { 3, 0, 3, 0 })]
    [InlineData(SplineDirection.Backward, new[] { 0, 3, 0, 3 })]
    public void ALoopingFollowerKeepsItsPaceAndReportsEachJunctionOnceALap(SplineDirection direction, int[] expected)
    {
        Vector3[] circle = [.. Enumerable.Range(0, 12).Select(i => Quaternion.Euler(0f, i * 30f, 0f) * Vector3.Forward * 10f)];
        var ring = Put(new Spline { Points = circle, IsClosed = true }, Vector3.Up);
        Put(new SplineNode(), Vector3.Zero, parent: ring.Transform).Connect(ring, 0);
        Put(new SplineNode(), Vector3.Zero, parent: ring.Transform).Connect(ring, 3);
        // From here on the copy is used, so the nodes found through NodeAt must be the copied
        // children, connected to the copied ring.
        ring = ring.Instantiate();
        var follower = Put(new SplineFollower { Spline = ring, Wrap = SplineWrap.Loop, Direction = direction }, Vector3.Zero);
        List<int> passed = [];
        follower.NodesPassed += connections => passed.AddRange(
            connections.Where(c => c.Node == ring.NodeAt(c.PointIndex)).Select(c => c.PointIndex));
        Assert.Equal(62.8f, ring.Length, 0.1f);

        follower.SetPercent(0.1f);
        // 250 moves of 0.5 make 125 units, or 1.99 laps of 62.8. Forward from 10% that ends at
        // 209%, past point 3 at 25% and 125% and point 0 at 100% and 200%; backward it ends at
        // -189%, past point 0 first.
        for (var i = 0; i < 250; i++)
        {
            var before = follower.Transform.Position;
            follower.Move(0.5f);
            // On a radius of 10 a step of 0.5 strays from its tangent by about 0.0125, which the
            // tolerance allows for.
            AssertNear(before + follower.Transform.Forward * 0.5f, follower.Transform.Position, 0.03f);
        }

        Assert.Equal(expected, passed);
    }

    [IsolatedFact]
    public void AnOpenSplineProjectsClipsOffsetsAndHoldsAtAJunctionOnItsEnd()
    {
        var road = Put(new Spline { Points = [Vector3.Zero, Vector3.Forward * 10f, Vector3.Forward * 40f] }, Vector3.Zero);
        var follower = Put(
            new SplineFollower { Spline = road, ClipFrom = 0.5f, Offset = new Vector2(2f, 0f), Wrap = SplineWrap.Loop }, Vector3.Zero);
        // The middle one of three points is at 0.5, though only 10 of the 40 units lie before it.
        Assert.Equal(0.5f, road.Project(new Vector3(7f, 0f, 10f)).Percent, 0.001f);
        Assert.Equal(30f, road.LengthBetween(1f, 0.5f), 0.01f);

        // Travel from 0 starts at the clip, 10 units along, so 5 more give z 15.
        follower.SetPercent(follower.Travel(0f, 5f));
        AssertNear(new Vector3(2f, 0f, 15f), follower.Transform.Position, 0.03f);
        // The clipped part is 30 units long, so this is one whole lap back to the same place.
        follower.Move(30f);
        AssertNear(new Vector3(2f, 0f, 15f), follower.Transform.Position, 0.03f);
        Put(new SplineNode(), Vector3.Zero).Connect(road, 2);
        // The same move now stops at the end, because a node is connected to the last point.
        follower.Move(30f);
        Assert.Equal(1f, follower.Percent);
    }
}
