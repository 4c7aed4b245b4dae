/*
 * Moves a unit between a wall and the firing position round its corner, for the cycle in
 * CombatPointPeekOutState. LookOut and Hide wait for the corner animation, leave if it is already
 * on the side they lead to, then start move, turn and animation with one shared duration. Begin
 * must run first, as Hide goes back to the position that it stores.
 */
namespace Veltrane.Quarn;

/// <summary>Stands with its back to a wall, and spins out round the corner to fire.</summary>
public sealed class CombatPointPeekOutStandState(EnemyUnit unit, EnemyCombatPoint point)
    : CombatPointPeekOutState(unit, point, peekOutCorner: true)
{
    private const float TakeCoverSeconds = 0.5f;

    /// <summary>
    /// Activated while the state is being built; Dispose must deactivate it again.
    /// </summary>
    private readonly ICornerAnimationPlayer _animationPlayer =
        unit.EnemyModelController.ActivateCornerAnimationPlayer(point.IsTurnRight, TakeCoverSeconds);

    private Vector3 _atWallPosition;

    private Transform Body => _unit.Transform;

    public override void Dispose()
    {
        // Ceases fire and kills the body's tweens before the corner animation is switched off.
        base.Dispose();
        Model.DeactivateCornerAnimationPlayer();
    }

    protected override IEnumerator Begin()
    {
        // Not waited for: the turn takes 0.5 seconds and finishes within the first hidden pause,
        // which lasts at least 1.
        Body.TweenRotate(Point.Transform.Rotation, TakeCoverSeconds).Ease(Ease.OutQuad);
        yield return null;
        _atWallPosition = Body.Position;
        CombatLogic.SetTargetPoint();
    }

    protected override IEnumerator LookOut()
    {
        yield return _animationPlayer;
        // The turn below is relative, so running it while already out would add the angle a second
        // time.
        if (!_animationPlayer.IsHidden)
        {
            yield break;
        }

        var seconds = Point.DurationTurnAroundCorner;
        _animationPlayer.LookAroundCorner(seconds, Point.EaseTurnIn);
        Body.TweenMove(Point.GetTargetPosition(), seconds).Ease(Point.EaseMoveIn);
        Body.TweenLocalRotateBy(Vector3.Up * Point.GetAddAngleToFirePos(), seconds).Ease(Point.EaseTurnIn);
        yield return Wait.Seconds(seconds);
        yield return _animationPlayer;
        // The weapon comes up only after the step out is over; Hide lowers it before stepping
        // back.
        Weapons.SetWeaponState(WeaponState.AIM);
        yield return null;
    }

    protected override IEnumerator Hide()
    {
        yield return _animationPlayer;
        if (_animationPlayer.IsHidden)
        {
            yield break;
        }

        var seconds = Point.DurationTurnBackToWall;
        Weapons.SetWeaponState(WeaponState.IDLE);
        Body.TweenMove(_atWallPosition, seconds).Ease(Point.EaseMoveOut);
        Body.TweenLocalRotateBy(Vector3.Up * Point.GetAddAngleForReturnToAtWallPos(), seconds).Ease(Point.EaseTurnOut);
        _animationPlayer.HideAroundCorner(seconds, Point.EaseTurnOut);
        yield return Wait.Seconds(seconds);
        yield return _animationPlayer;
        yield return null;
    }

    /// <summary>At once, as nobody can see it.</summary>
    protected override IEnumerator Reload()
    {
        // Fills the clip directly, without the RELOADING state that the base version enters.
        Weapons.WeaponClip.SetCurrent(Weapons.WeaponClip.Max);
        yield return null;
    }
}
