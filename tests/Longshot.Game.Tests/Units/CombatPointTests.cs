namespace Longshot.Tests.Units;

public sealed class CombatPointTests : GameTest
{
    // A corner point faces away from its wall: the step out goes sideways towards the corner and back past the wall, and the turn
    // out is a half turn short of the angle offset, the way round that the corner lies.
    [IsolatedTheory]
    [InlineData(true, 0.5f, 160f, 200f)]
    [InlineData(false, -0.5f, -160f, -200f)]
    public void ACornerPointStepsAndTurnsTowardsItsSide(bool isTurnRight, float sideways, float turnOut, float facing)
    {
        var point = new GameObject("Corner").Add(new EnemyCombatPoint
        {
            _isTurnRight = isTurnRight,
            _offsetPoint = new Vector2(0.5f, 0.3f),
            _angleOffset = 20f,
        });
        point.Transform.Position = new Vector3(4f, 1f, 2f);

        var expected = new Vector3(4f + sideways, 1f, 1.7f);
        Assert.Equal(0f, Vector3.Distance(expected, point.GetTargetPosition()), 1e-5f);
        Assert.Equal(point.GetTargetPosition(), point.GetOffsetPosition());
        Assert.Equal((turnOut, -turnOut), (point.GetAddAngleToFirePos(), point.GetAddAngleForReturnToAtWallPos()));
        Assert.Equal(0f, Quaternion.Angle(Quaternion.AngleAxis(facing, Vector3.Up), point.GetRotation()), 1e-3f);
    }
}
