/*
 * Asks the market for one tab and judges the upgrade target again at each change of it, showing or
 * hiding the finger to match. A purchase completes the step only if the last judgement found a
 * wanted and affordable upgrade.
 */
namespace Game.Tutorial;

/// <summary>Points at the upgrade button whenever it offers an affordable upgrade of the wanted kind, until one is bought.</summary>
public sealed class ClickOnUpgradeButtonTutorialStep : FingerPointerTutorialBaseStep
{
    [Wired] internal MarketUpgradeSectionView _upgrateSectionView = null!;
    [Wired] internal MainWindowMarketScreen _marketScreen = null!;
    internal int _sectionIndex = 0;
    internal EnumItemType[] _upgradeTargets = [];

    /// <summary>
    /// True while the target last evaluated was both wanted and affordable.
    /// </summary>
    private bool _isAwaiting;

    protected override void OnStartState()
    {
        _upgrateSectionView.OnUpgradeTargetChanged += Evaluate;
        _upgrateSectionView.OnBoughtUpgrade += OnBoughtUpgrade;
        _isAwaiting = false;
        _marketScreen.SetNextTabIndex(_sectionIndex);
        // With the market closed only the next tab is chosen, and the finger waits for
        // OnUpgradeTargetChanged.
        if (_marketScreen.IsOpen)
        {
            _marketScreen.OpenSectionByIndex(_sectionIndex);
            Evaluate(_upgrateSectionView.UpgradeTarget);
        }
    }

    protected override void OnEndState()
    {
        _upgrateSectionView.OnUpgradeTargetChanged -= Evaluate;
        _upgrateSectionView.OnBoughtUpgrade -= OnBoughtUpgrade;
        // Undoes the tab choice made at the start, so that it does not outlast the step.
        _marketScreen.SetNextTabIndex(0);
    }

    private void Evaluate(EnumItemType target)
    {
        _isAwaiting = _upgradeTargets.Contains(target) && _upgrateSectionView.IsCanBuy;
        if (_isAwaiting)
        {
            ShowFinger();
        }
        else
        {
            HideFinger();
        }
    }

    private void OnBoughtUpgrade(int level)
    {
        // Buying an upgrade of another kind leaves the step waiting.
        if (_isAwaiting)
        {
            _isAwaiting = false;
            ComplitedState();
        }
    }
}
