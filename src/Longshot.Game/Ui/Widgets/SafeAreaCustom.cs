/*
 * Turns the safe area from pixels into anchor fractions, for the edges that are switched on.
 */
namespace Veltrane.Quarn;

/// <summary>Fits its panel into the screen's safe area, once.</summary>
public sealed class SafeAreaCustom : UiComponent
{
    internal bool _safeBottom;
    internal bool _safeTop;

    public RectTransform Panel => RectTransform;

    public Rect LastSafeArea { get; private set; }

    protected override void OnStart()
    {
        if (Screen.SafeArea == LastSafeArea)
        {
            return;
        }

        LastSafeArea = Screen.SafeArea;
        if (_safeBottom)
        {
            // A lower corner of (0, 100) on a 1000 by 2000 screen gives (0, 0.05). The left inset
            // is applied along with the bottom one.
            Panel.AnchorMin = LastSafeArea.Min / Screen.Size;
        }

        if (_safeTop)
        {
            Panel.AnchorMax = LastSafeArea.Max / Screen.Size;
        }
    }
}
