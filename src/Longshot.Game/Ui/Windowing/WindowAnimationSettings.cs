namespace Veltrane.Quarn.Core;

public enum AnimationType
{
    Top = 0,
    Bottom = 1,
    Left = 2,
    Right = 3,
}

/// <summary>The screen sides by which an animated window comes and goes.</summary>
public sealed class WindowAnimationSettings : Component
{
    internal AnimationType openAnimation;
    internal AnimationType closeAnimation;

    public AnimationType OpenAnimation => openAnimation;

    public AnimationType CloseAnimation => closeAnimation;
}
