namespace Veltrane.Quarn;

/// <summary>Marks an element that would make way for a banner. None is shown, so it stays where it is.</summary>
public sealed class BannerOffset : Component
{
    public float _offset;
    [Wired(Optional = true)] internal RectTransform? _rect;
}
