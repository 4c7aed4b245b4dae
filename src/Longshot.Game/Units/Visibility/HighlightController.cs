namespace Veltrane.Quarn;

/// <summary>A unit's outline. Its highlight type may overrule every request to switch it.</summary>
public sealed class HighlightController
{
    public const float DefaultWidth = 3f;

    private readonly Outline _highlight;

    public HighlightController(Outline outline)
    {
        _highlight = outline;
        (outline.Mode, outline.Color, outline.Width, outline.Enabled) = (OutlineMode.OutlineAll, HostileColor, DefaultWidth, false);
    }

    public static Color HostileColor => new(1f, 0f, 0f);

    public EnumHighlightType HighlightType { get; private set; }

    public void SetHighlightType(EnumHighlightType type)
    {
        HighlightType = type;
        Highlight(_highlight.Enabled);
    }

    public void Highlight(bool on) =>
        _highlight.Enabled = HighlightType == EnumHighlightType.DEFAULT ? on : HighlightType == EnumHighlightType.ALWAYS;

    public void SetHighlightData(float r, float g, float b, float a, OutlineMode mode) =>
        (_highlight.Color, _highlight.Mode) = (new Color(r, g, b, a), mode);

    public void SetHighlightWidth(float width) => _highlight.Width = width;
}
