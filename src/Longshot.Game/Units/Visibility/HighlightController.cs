/*
 * Wraps an outline, which starts red and switched off. Callers ask for it through Highlight, and
 * the highlight type decides whether the request counts. Colour, mode and width are passed on
 * unfiltered.
 */
namespace Veltrane.Quarn;

/// <summary>A unit's outline. Its highlight type may overrule every request to switch it.</summary>
public sealed class HighlightController
{
    public const float DefaultWidth = 3f;

    private static readonly Color _defaultOutlineColor = new(1f, 0f, 0f);

    private readonly Outline _highlight;
    private EnumHighlightType _highlightType;

    public HighlightController(Outline outline)
    {
        _highlight = outline;
        (outline.Mode, outline.Color, outline.Width, outline.Enabled) = (OutlineMode.OutlineAll, _defaultOutlineColor, DefaultWidth, false);
    }

    public static Color HostileColor => _defaultOutlineColor;

    public EnumHighlightType HighlightType => _highlightType;

    public void SetHighlightType(EnumHighlightType type)
    {
        _highlightType = type;
        // Sends the present state through the new type: ALWAYS turns the outline on at once, and
        // DEFAULT keeps it as it was.
        Highlight(_highlight.Enabled);
    }

    /// <summary>
    /// Only DEFAULT obeys the request; ALWAYS stays on even for false, and any other type stays off
    /// even for true.
    /// </summary>
    public void Highlight(bool on) =>
        _highlight.Enabled = _highlightType == EnumHighlightType.DEFAULT ? on : _highlightType == EnumHighlightType.ALWAYS;

    public void SetHighlightData(float r, float g, float b, float a, OutlineMode mode) =>
        (_highlight.Color, _highlight.Mode) = (new Color(r, g, b, a), mode);

    public void SetHighlightWidth(float width) => _highlight.Width = width;
}
