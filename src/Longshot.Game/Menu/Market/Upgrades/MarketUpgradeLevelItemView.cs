namespace Veltrane.Quarn;

/// <summary>The pip of one upgrade level.</summary>
public sealed class MarketUpgradeLevelItemView : Component
{
    [Wired] internal GameObject _upgraded = null!;

    public void SetUpgraded(bool reached) => _upgraded.SetActive(reached);
}
