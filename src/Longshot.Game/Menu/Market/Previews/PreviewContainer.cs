/*
 * Turns the previewer's transform, not the model, so the motion carries on when the model is
 * replaced. StartDrag ends other motion and records the pose, OnUpdate follows the pointer, and
 * StopDrag swings back to that pose before the endless turn resumes. ResetRotation faces the stage
 * forward and rests briefly first. Settle keeps these motions from fighting over the same
 * rotation.
 */
namespace Veltrane.Quarn;

/// <summary>A stage whose model turns by itself, follows a drag, and swings back when it is let go.</summary>
public sealed class PreviewContainer : Component
{
    private const float TurnSeconds = 5f;
    private const float ReturnSeconds = 1f;
    private const float RestSeconds = 0.3f;

    [Wired] internal Camera _camera = null!;
    [Wired] internal MarketOfferPreviewer _previewer = null!;

    /// <summary>Degrees for each pixel that the pointer moves.</summary>
    internal float _dragRotateMultiplier;
    internal bool _autoRotate;
    internal bool _dragHorizontal;
    internal bool _dragVertical;

    private Vector2 _startMouse;
    private Vector3 _startPreviewer;
    private Quaternion _startRot = Quaternion.Identity;
    private bool _isDrag;
    private Tween? _rotating;
    private Sequence? _endDragSeq;
    private Sequence? _resetSeq;

    public Camera Camera => _camera;

    public MarketOfferPreviewer Previewer => _previewer;

    private Transform Turntable => _previewer.Transform;

    public void StartDrag()
    {
        if (!_dragHorizontal && !_dragVertical)
        {
            return;
        }

        // Must precede the reading of the pose: a return cut short midway would otherwise make its
        // passing angle the new start.
        Settle();
        (_startMouse, _startPreviewer, _startRot) = (Pointer.Position, Turntable.EulerAngles, Turntable.LocalRotation);
        _isDrag = true;
    }

    public void StopDrag()
    {
        _isDrag = false;
        _rotating?.Kill();
        _endDragSeq?.Kill();
        _endDragSeq = Tween.Sequence(this)
            .Append(Turntable.TweenLocalRotate(_startRot, ReturnSeconds).Ease(Ease.InOutCubic))
            .AppendCallback(SetRotation);
    }

    public void ResetRotation()
    {
        Settle();
        _isDrag = false;
        Turntable.LocalRotation = Quaternion.Identity;
        _resetSeq = Tween.Sequence(this).AppendInterval(RestSeconds).AppendCallback(SetRotation);
    }

    protected override void OnStart()
    {
        // A reset made before the start will begin the turn itself after its rest; starting here
        // would cut that rest short.
        if (_resetSeq is not { IsPlaying: true })
        {
            SetRotation();
        }
    }

    protected override void OnUpdate()
    {
        if (_isDrag)
        {
            // Measured from the start of the drag, not added up per frame. At 0.5 degrees a pixel,
            // moving 100 pixels right gives -50 degrees of yaw. An axis that is switched off is
            // held at 0.
            var turn = _dragRotateMultiplier * (_startMouse - Pointer.Position);
            Turntable.EulerAngles =
                new Vector3(_dragVertical ? _startPreviewer.X + turn.Y : 0f, _dragHorizontal ? _startPreviewer.Y + turn.X : 0f, 0f);
        }
    }

    protected override void OnDestroy() => this.KillTweens();

    /// <summary>Ends all that turns the model or is about to; a return from a drag jumps to its end.</summary>
    private void Settle()
    {
        _rotating?.Kill();
        _resetSeq?.Kill();
        if (_endDragSeq is { IsPlaying: true })
        {
            // Without callbacks, as SetRotation would start the turn again.
            _endDragSeq.Complete(withCallbacks: false);
        }
    }

    private void SetRotation()
    {
        if (_autoRotate)
        {
            _rotating?.Kill();
            // Linear, so the loops join without a change of speed. The target lets OnDestroy end
            // it with the sequences.
            _rotating = Turntable.TweenRotateBy(Vector3.Up * 360f, TurnSeconds).Ease(Ease.Linear).Loops(Tween.Endless).Target(this);
        }
    }
}
