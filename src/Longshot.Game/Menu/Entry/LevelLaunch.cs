namespace Veltrane.Quarn;

/// <summary>What the map and the operations screen both do before they switch to a level's scene.</summary>
internal static class LevelLaunch
{
    private const int LevelsWithoutInterstitial = 2;

    public static void Choose(ConfLevel level)
    {
        GameContext.Instance.CurrentConfLevel = level;
        if (Save.Progress.CompletedLevels > LevelsWithoutInterstitial)
        {
            AdsManager.ShowInterstitial();
        }
    }
}
