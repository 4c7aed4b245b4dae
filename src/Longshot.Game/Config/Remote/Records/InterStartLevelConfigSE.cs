namespace Veltrane.Quarn;

public sealed class InterStartLevelConfigSE
{
    /// <summary>No interstitial is shown before this many levels are completed.</summary>
    public int InterStartLevel;
}
