/*
 * Drives the win screen from payment to departure. OnInit wires the buttons and offers, and
 * OnShowed records the level's coins, pays them and chooses the exits. ShowAppear relies on those
 * results, so it must follow the showing; it fills the texts and runs the opening sequence. A
 * pressed exit starts Leave, which plays the closing effects, closes the window and only then
 * raises the event for the map or the next level.
 */
namespace Veltrane.Quarn;

/// <summary>Pays a won level's coins, advances the reward item, and leads on. Each win gets a new one.</summary>
public sealed class WinWindow : Window
{
    private const int FirstLevelWithMap = 5;
    private const int UpgradeTutorialAfterLevels = 4;
    private const float CountSeconds = 2.25f;
    private const float OffersDelaySeconds = 0.5f;
    private const float ExitsDelaySeconds = 1f;
    private const float ExitsRiseSeconds = 0.15f;

    [Wired] internal Transform _levelRewardBackground = null!;
    [Wired] internal Text _title = null!;
    [Wired] internal Text _complitedText = null!;
    [Wired] internal RectTransform _container = null!;
    [Wired] internal RectTransform _buttonsCollection = null!;
    [Wired] internal LevelRewardSection _levelRewardSection = null!;
    [Wired] internal LevelStockRewardsSection _levelStockReward = null!;
    [Wired] internal Button _mapButton = null!;
    [Wired] internal Button _nextLevelButton = null!;
    [Wired] internal GameObject _fingerMap = null!;
    [Wired] internal GameObject _fingerNext = null!;
    [Wired] internal Shine _shineEffect = null!;

    private int _levelMoney;
    private int _bonusMoney;
    private RemoteExitStateType _exitVariant;

    public event Action? OnGoMapClick;

    public event Action? OnGoNextLevelClick;

    public enum RemoteExitStateType
    {
        BothButtons = WinScreenExitConfigSE.BothButtons,
        OnlyNextButtonToMap = WinScreenExitConfigSE.OnlyNextButtonToMap,
    }

    public override int ZOrder => -1;

    public bool HasAvailableReward => _levelRewardSection.RewardIsAvailable || _levelStockReward.RewardIsAvailable;

    /// <summary>
    /// Reads the button's own active flag, so listeners still get an answer after Close. It is also
    /// true when that button is the only exit and leads to the map.
    /// </summary>
    public bool CanPlayNextLevel => _nextLevelButton.GameObject.ActiveSelf;

    /// <summary>Call it right after showing the window.</summary>
    /// <param name="isDefaultLevelsMode">False for a special operation.</param>
    public void ShowAppear(bool isDefaultLevelsMode)
    {
        // Decided once, so that ShowOffers, which runs later, follows the same choice as the
        // layout made here.
        var hasItem = isDefaultLevelsMode && _levelRewardSection.HasReward;
        if (hasItem)
        {
            _levelRewardSection.AddDefaultProgressFromItem();
            _levelRewardSection.PrepareForAnimation(CountSeconds);
        }
        else
        {
            _levelRewardBackground.GameObject.Hide();
            _levelRewardSection.SetActive(false);
        }

        if (isDefaultLevelsMode)
        {
            _complitedText.Value = LocalizationHelper.GetTranslationOrTerm("Completed");
            _title.Value = $"{LocalizationHelper.GetTranslationOrTerm("Mission")} {Save.Progress.CompletedLevels}";
        }
        else
        {
            _complitedText.Value = "";
            _title.Value = LocalizationHelper.GetTranslationOrTerm("MissionCompleted");
            LeaveOnlyMap();
        }

        HintAtUpgrade();
        _levelStockReward.PrepareForAnimation(_levelMoney, _bonusMoney, CountSeconds);
        _buttonsCollection.Lower();
        // The panel lands at 0.8 seconds, the offers appear at 1.3 and the exits start to rise at
        // 2.3, just after the coin count of 2.25 seconds that began above. Until then Lower keeps
        // the exits from taking presses, although OnShowed has already made them interactable.
        _container.DropIn(this)
            .AppendInterval(OffersDelaySeconds)
            .AppendCallback(ShowOffers)
            .AppendInterval(ExitsDelaySeconds)
            .AppendCallback(() => _buttonsCollection.Rise(ExitsRiseSeconds));
        // Comes after the exits and offers are settled, since the emphasis depends on which
        // buttons are active and which rewards are available.
        UpdateEmphasis();

        void ShowOffers()
        {
            if (hasItem)
            {
                _levelRewardSection.ShowRewardButton();
            }

            _levelStockReward.ShowRewardButton();
        }
    }

    protected override void OnInit()
    {
        _mapButton.Clicked += () => StartRoutine(Leave(toMap: true));
        // The variant is read at the click, because ChooseExits sets it only after this handler is
        // attached.
        _nextLevelButton.Clicked += () => StartRoutine(Leave(toMap: _exitVariant == RemoteExitStateType.OnlyNextButtonToMap));
        SetExitsPressable(false);
        _levelStockReward.Init();
        _levelRewardSection.Init("game_level_rewards");
        _levelStockReward.OnRewardShowed += UpdateEmphasis;
        _levelRewardSection.OnRewardShowed += UpdateEmphasis;
    }

    protected override void OnShowed()
    {
        SetExitsPressable(true);
        (_levelMoney, _bonusMoney) = (GameContext.Instance.Session.EarnedCoins, GameContext.Instance.Session.BonusCoins);
        // Synced ahead of the payment, so the counter starts from the old balance and the coins
        // flown in by Leave have a rise to show.
        UI.GetOrCreate<StockCountersWindow>().SyncCounters(skipAnimation: true);
        LevelStockRewardsSection.PaySession();
        _levelRewardSection.SetRewardBonus(Remotes.Value(IRemoteConfigProvider.ITEM_PROGRESS_FOR_LEVEL).LongValue);
        ChooseExits();
        Sound.Play("mission-complete");
    }

    /// <summary>The pause panel can take the player away at any moment, even while the coins are flying.</summary>
    protected override void OnHidden()
    {
        // ShowMoneyEffect locks the counters and unlocks them only near its end, so a window
        // hidden in between has to release them here. If no counters window exists, nothing is
        // done and none is created.
        UI.GetWindow<StockCountersWindow>()?.LockSyncCounters = false;
        Close(immediate: true);
    }

    private void ChooseExits()
    {
        // Below level 5 only the next button is left, and neither the remote variant nor the
        // new-location check is consulted.
        if (Save.Progress.LevelId < FirstLevelWithMap)
        {
            _mapButton.GameObject.Hide();
            return;
        }

        _exitVariant = (RemoteExitStateType)Remotes.Record<WinScreenExitConfigSE>(RemoteConfigType.WinScreenExit).WinScreenExit;
        var isNewLocation = Save.Progress.CurrentLevelIsFirstInLocation();
        _shineEffect.Enabled = isNewLocation;
        if (_exitVariant == RemoteExitStateType.OnlyNextButtonToMap)
        {
            _mapButton.GameObject.Hide();
        }
        else if (isNewLocation)
        {
            LeaveOnlyMap();
        }
    }

    private void HintAtUpgrade()
    {
        var tutorial = Remotes.Record<UpgradeWeaponTutorialSE>(RemoteConfigType.UpgradeWeaponTutorial).UpgradeWeaponTutorial;
        // The hint belongs to exactly 4 completed levels, not to 4 or more, and only while the
        // remote setting enables it.
        if (Save.Progress.CompletedLevels != UpgradeTutorialAfterLevels || tutorial != UpgradeWeaponTutorialType.Enable)
        {
            return;
        }

        _shineEffect.Enabled = true;
        if (_exitVariant == RemoteExitStateType.BothButtons)
        {
            LeaveOnlyMap();
            _fingerMap.Show();
        }
        else
        {
            _fingerNext.Show();
        }
    }

    private void LeaveOnlyMap()
    {
        _shineEffect.Enabled = true;
        _nextLevelButton.GameObject.Hide();
        // ChooseExits may have hidden this button, for instance on an early level, so hiding the
        // other one alone could leave no way out.
        _mapButton.GameObject.Show();
    }

    private void UpdateEmphasis()
    {
        // Neither exit is stressed while a reward is available. Once none is, the next button gets
        // the stress if it is active, otherwise the map button, so the two are never stressed
        // together.
        ButtonPrioritySpriteChanger.Stress(_nextLevelButton, !HasAvailableReward && CanPlayNextLevel);
        ButtonPrioritySpriteChanger.Stress(_mapButton, !HasAvailableReward && !CanPlayNextLevel);
    }

    private void SetExitsPressable(bool pressable) => _mapButton.Interactable = _nextLevelButton.Interactable = pressable;

    private IEnumerator Leave(bool toMap)
    {
        // Blocks a second press, which would start this routine again while the coins are still
        // flying.
        SetExitsPressable(false);
        // Both offers are withdrawn before the first wait, so no new advertisement can be started
        // from them while the window is leaving.
        _levelRewardSection.DisableRewardButton();
        _levelStockReward.DisableRewardButton();
        yield return _levelStockReward.ShowMoneyEffect();

        if (_levelRewardSection.IsNeedShowReward)
        {
            _levelRewardSection.ShowRewardWindow();
            yield return Wait.While(UI.IsShowed<ItemRewardWindow>);
        }

        // Hidden now and destroyed with the frame, so the listeners can still ask which exits it had.
        Close();
        (toMap ? OnGoMapClick : OnGoNextLevelClick)?.Invoke();
    }
}
