namespace Veltrane.Quarn;

public enum InterWinScreenType
{
    AfterWinScreen = 1,
    BetweenWinScreen = 2,
}

/// <summary>When the interstitial comes, relative to the win window.</summary>
public sealed class InterWinScreenConfigSE
{
    public InterWinScreenType InterWinScreenType;
}
