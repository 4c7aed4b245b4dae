/*
 * Keeps one arrow per target, cloned from a template, and turns them all every frame. Adding a
 * target twice has no effect, nor has removing an unknown one.
 */
namespace Veltrane.Quarn;

/// <summary>Turns an indicator in the middle of the screen towards each of its targets.</summary>
public sealed class UIWorldPositionIndicators : UiComponent
{
    [Wired] internal RectTransform _indicatorTemplate = null!;

    private readonly List<IndicatorData> _indicators = [];

    public RectTransform Rect => RectTransform;

    /// <summary>
    /// The first child must be the container, as new arrows are parented to it.
    /// </summary>
    public Transform IndicatorsContainer => Transform.GetChild(0);

    public bool HasIndicatorFor(Transform target) => IndexOf(target) >= 0;

    public void AddIndicatorFor(Transform target)
    {
        if (!HasIndicatorFor(target))
        {
            _indicators.Add(new IndicatorData(target, Assets.Create(_indicatorTemplate, IndicatorsContainer)));
            _indicators[^1].Indicator.GameObject.Show();
            // Turned at once, so that it does not wait for the next update with the template's
            // angle.
            Point(_indicators[^1]);
        }
    }

    public void RemoveIndicatorFor(Transform target)
    {
        if (IndexOf(target) is >= 0 and var index)
        {
            _indicators[index].Indicator.GameObject.Destroy();
            _indicators.RemoveAt(index);
        }
    }

    protected override void OnUpdate() => _indicators.ForEach(Point);

    private static void Point(IndicatorData data)
    {
        // An arrow whose target is gone keeps its last angle until it is removed.
        if (data.Target.Exists())
        {
            var towards = CameraManager.Main.WorldToScreenPoint(data.Target.Position + Vector3.Up).XY - Screen.Size / 2f;
            // Measured from straight up, with positive angles anticlockwise: a target at (0, 100)
            // gives 0 degrees and one at (100, 0) gives -90, a quarter turn to the right.
            data.Indicator.LocalEulerAngles = new Vector3(0f, 0f, MathF.Atan2(-towards.X, towards.Y) * Maths.RadToDeg);
        }
    }

    private int IndexOf(Transform target) => _indicators.FindIndex(data => data.Target == target);

    private readonly record struct IndicatorData(Transform Target, RectTransform Indicator);
}
