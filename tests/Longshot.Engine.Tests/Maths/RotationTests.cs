/*
 * Fixes the conventions of the maths types: angles are in degrees, positive yaw turns forward to
 * the right and positive pitch turns it down. Vector results go through Near, which allows a
 * distance of 0.01 and also fails on NaN, since a comparison with NaN is false.
 */
namespace Longshot.Engine.Tests;

public sealed class RotationTests : EngineTest
{
    [IsolatedFact]
    public void YawTurnsRightPitchLooksDownAndAnglesReadBack()
    {
        Near(Vector3.Right, Quaternion.Euler(0f, 90f, 0f) * Vector3.Forward);
        Near(Vector3.Down, Quaternion.Euler(90f, 0f, 0f) * Vector3.Forward);
        Near(new Vector3(340f, 200f, 35f), Quaternion.Euler(-20f, 200f, 35f).EulerAngles);
        // At pitch 90 yaw and roll turn about the same axis, so many pairs fit; the whole turn is
        // read back as yaw.
        Near(new Vector3(90f, 30f, 0f), Quaternion.Euler(90f, 30f, 0f).EulerAngles);
        Assert.Equal(90f, Vector3.SignedAngle(Vector3.Forward, Vector3.Right, Vector3.Up), 0.01f);
    }

    [IsolatedFact]
    public void LookRotationPointsAnywhereAndTakesAZeroVector()
    {
        foreach (var direction in (Vector3[])[new(1f, 2f, -3f), Vector3.Up, Vector3.Down, Vector3.Back])
        {
            Near(direction.Normalized, Quaternion.LookRotation(direction) * Vector3.Forward);
        }

        Assert.Equal(Quaternion.Identity, Quaternion.LookRotation(Vector3.Zero));
    }

    [IsolatedFact]
    public void ReparentingKeepsTheWorldPoseAndZeroScaleGivesNumbers()
    {
        var (parent, child) = (new GameObject("parent").Transform, new GameObject("child").Transform);
        parent.SetPose(new Vector3(1f, 2f, 3f), Quaternion.Euler(0f, 90f, 0f));
        parent.LocalScale = new Vector3(2f);
        child.Position = new Vector3(5f, 2f, 3f);
        child.SetParent(parent);
        // The world offset (4, 0, 0) lies along the parent's forward, which yaw 90 turns to +X;
        // divided by the scale of 2 it becomes (0, 0, 2).
        Near(new Vector3(0f, 0f, 2f), child.LocalPosition);

        parent.Position = Vector3.Zero;
        Near(new Vector3(4f, 0f, 0f), child.Position);

        parent.LocalScale = Vector3.Zero;
        child.Position = Vector3.One;
        Near(Vector3.Zero, child.LocalPosition);
    }

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"{actual} is not {expected}");
}
