/*
 * Links handle and view both ways: Follow stores the view and places the handle by its scroll
 * position, and a press or drag turns the pointer's place into a position for that view. Until the
 * first Follow, a press scrolls nothing.
 */
namespace Longshot.Engine.Ui;

/// <summary>The upright bar of a <see cref="ScrollView"/>. Its handle moves within the handle's parent.</summary>
public sealed class Scrollbar : Selectable, IDragHandler
{
    private const float ShortestHandleShare = 0.08f;

    private ScrollView? _view;

    [Wired] public RectTransform HandleRect { get; set; } = null!;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (IsUsable && _view is not null && HandleRect.Parent is RectTransform track)
        {
            // Half a handle is kept from each end, so that its centre goes to the pointer: on a
            // track of 200 with a handle of 40, 20 to 180 maps to 0 to 1.
            var reach = HandleRect.Size.Y / 2f;
            _view.VerticalNormalizedPosition =
                Maths.InverseLerp(track.Rect.Y + reach, track.Rect.Max.Y - reach, track.ScreenToLocal(pointer.Position).Y);
        }
    }

    internal void Follow(ScrollView view, float shareInView)
    {
        _view = view;
        GameObject.SetActive(shareInView < 1f);
        var length = Math.Clamp(shareInView, ShortestHandleShare, 1f);
        // The handle travels over what its length leaves: with a length of 0.25, position 1 starts
        // it at 0.75 and ends it at the top.
        var start = Maths.Clamp01(view.VerticalNormalizedPosition) * (1f - length);
        (HandleRect.AnchorMin, HandleRect.AnchorMax) = (new Vector2(0f, start), new Vector2(1f, start + length));
    }
}
