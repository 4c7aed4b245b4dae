namespace Veltrane.Quarn;

public enum TutorialAimType
{
    FullScreen = 1,
    Button = 2,
}

/// <summary>Whether the whole screen or a small button starts aiming.</summary>
public sealed class TutorialAimConfigSE
{
    public TutorialAimType TutorialAim;
}
