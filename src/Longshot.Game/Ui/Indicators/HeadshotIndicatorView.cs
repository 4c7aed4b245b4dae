/*
 * Lifts the view while the title fades in, lifts it again while the title fades out, then hides
 * the object, which makes PooledMarker release it. Both heights are positions, not distances: with
 * 1 and 1.5 the second lift covers 0.5.
 */
namespace Veltrane.Quarn;

/// <summary>A title that rises over a killing head shot, and fades. Heights are in the view's local units, times in seconds.</summary>
public sealed class HeadshotIndicatorView : PooledMarker
{
    [Wired] internal Text _title = null!;
    internal Ease _easeAppearLifting;
    internal float _apeparLiftingLenght;
    internal float _appearLiftingDuration;
    internal Ease _easeAppearAlpha;
    internal float _appearDuration;
    internal Ease _easeDisappearLifting;
    internal float _disapearLiftingLenght;
    internal float _disapearLiftingDuration;
    internal Ease _easeDisapearAlpha;
    internal float _disappearDuration;
    internal float _dissapperDelay;

    protected override void Reset()
    {
        _view.LocalPosition = Vector3.Zero;
        // Reset also runs on enabling, so the title is invisible until Animate fades it in.
        _title.Alpha = 0f;
    }

    /// <summary>
    /// Hiding waits for the longer part of the second step. A lift of 0.5 beside a delay of 0.3 and
    /// a fade of 0.4 ends after 0.7 seconds.
    /// </summary>
    protected override void Animate(Sequence sequence) => sequence
        .Append(_view.TweenLocalMoveY(_apeparLiftingLenght, _appearLiftingDuration).Ease(_easeAppearLifting))
        .Join(_title.TweenFade(1f, _appearDuration).Ease(_easeAppearAlpha))
        .Append(_view.TweenLocalMoveY(_disapearLiftingLenght, _disapearLiftingDuration).Ease(_easeDisappearLifting))
        .Join(_title.TweenFade(0f, _disappearDuration).Delay(_dissapperDelay).Ease(_easeDisapearAlpha))
        .OnComplete(GameObject.Hide);
}
