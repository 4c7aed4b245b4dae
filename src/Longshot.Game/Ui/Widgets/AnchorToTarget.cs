/*
 * Projects a point near the target onto the canvas and moves the element there. All three engine
 * callbacks lead to UpdateIn, which lets through only the one chosen by _updateMode.
 */
namespace Veltrane.Quarn;

/// <summary>Keeps an element of the windows' canvas over a point of the world.</summary>
public class AnchorToTarget : UiComponent
{
    internal UpdateMode _updateMode;
    internal Vector3 _anchorOffset;

    /// <summary>In the target's own axes, and not scaled with it.</summary>
    internal Vector3 _worldLocalOffset;

    private Transform? _target;

    public enum UpdateMode
    {
        UPDATE = 0,
        LATE_UPDATE = 1,
        FIXED_UPDATE = 2,
    }

    public void SetTarget(Transform? target, bool needUpdate)
    {
        _target = target;
        // Places the element at once instead of leaving it at its old position until the next
        // matching callback.
        if (needUpdate)
        {
            UpdatePosition();
        }
    }

    public void UpdatePosition()
    {
        // Without a living target the element stays where it was last put.
        if (_target.Exists())
        {
            // With the target at (10, 0, 0), turned half round the y axis, an offset of (1, 2, 0)
            // gives (9, 2, 0).
            var point = _target.Position + _target.Rotation * _worldLocalOffset;
            RectTransform.AnchoredPosition = (UI.Canvas.WorldToCanvasPosition(point) + _anchorOffset).XY;
        }
    }

    protected override void OnUpdate() => UpdateIn(UpdateMode.UPDATE);

    protected override void OnLateUpdate() => UpdateIn(UpdateMode.LATE_UPDATE);

    protected override void OnFixedUpdate() => UpdateIn(UpdateMode.FIXED_UPDATE);

    private void UpdateIn(UpdateMode mode)
    {
        if (mode == _updateMode)
        {
            UpdatePosition();
        }
    }
}
