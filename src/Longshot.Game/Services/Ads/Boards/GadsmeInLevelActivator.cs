/*
 * Turns off the holder objects and each listed board as the level wakes, and offers two checks, a
 * remote switch and a memory threshold.
 */
namespace Game;

/// <summary>Switches a level's ad boards off as it loads.</summary>
public sealed class GadsmeInLevelActivator : Component
{
    private const int EnoughMemoryMegabytes = 4096;

    [Wired] internal HideGadsmeAds hideGadsmeAds = null!;
    [Wired] internal GameObject gadsmeHolder = null!;

    public bool IsRemoteConfigActive =>
        Remotes.Record<GadsmeConfigSE>(RemoteConfigType.Gadsme).GadsmeActivityType == GadsmeActivityType.Activate;

    /// <summary>
    /// Strictly above: exactly 4096 gives false.
    /// </summary>
    public bool IsSystemMemorySizeHighThen => Device.Info.MemoryMegabytes > EnoughMemoryMegabytes;

    protected override void OnWake()
    {
        hideGadsmeAds.GameObject.SetActive(false);
        gadsmeHolder.SetActive(false);
        // Each board is switched off on its own as well, so reactivating the holders is not
        // enough; EnableBanners has to run too.
        hideGadsmeAds.DisableBanners();
    }
}

public sealed class HideGadsmeAds : Component
{
    internal List<GameObject> banners = [];

    public void EnableBanners() => banners.ForEach(board => board.SetActive(true));

    public void DisableBanners() => banners.ForEach(board => board.SetActive(false));
}
