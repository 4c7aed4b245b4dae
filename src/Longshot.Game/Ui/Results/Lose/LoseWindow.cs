/*
 * Presents a lost level's result and picks at most one offer: skipping the level, a plain revive
 * or a timed revive. OnInit reads the configuration and wires the buttons, OnShowed fills in the
 * coins and enables the buttons, and ShowAppear then chooses the offer and starts the animation.
 * An offer that was watched to the end raises its event; one that was not begins again. The look
 * of the restart button follows whether a skip or plain revive button is visible, so it is updated
 * after each such change.
 */
namespace Veltrane.Quarn;

/// <summary>Shows a lost level's coins and the ways on. It changes nothing itself: whoever shows it listens to its events.</summary>
public sealed class LoseWindow : Window
{
    /// <summary>
    /// The menu button first appears at level 5.
    /// </summary>
    private const int LastLevelWithoutMenu = 4;
    private const float OfferDelaySeconds = 0.1f;
    private const float ButtonsDelaySeconds = 1f;
    private const float FadeSeconds = 0.3f;

    [Wired] internal RectTransform _container = null!;
    [Wired] internal Text _title = null!;
    [Wired] internal Text _rewardText = null!;
    [Wired] internal Text _bonusText = null!;
    [Wired] internal Text _earnedText = null!;
    [Wired] internal CanvasGroup _mainSection = null!;
    [Wired] internal GameObject _defaultReviveSection = null!;
    [Wired] internal GameObject _skipLevelSection = null!;
    [Wired] internal RewardButton _skipLevelReward = null!;
    [Wired] internal RewardButton _defaultReviveReward = null!;
    [Wired] internal ReviveSection _timerReviveSection = null!;
    [Wired] internal RectTransform _bottomButtonsContainer = null!;
    [Wired] internal Button _restartButton = null!;
    [Wired] internal Button _menuButton = null!;
    [Wired] internal GameObject _canPurchaseIndicator = null!;

    private ConfMarket _confMarket = null!;
    private ConfGameUpgrades _confGameUpgrades = null!;
    /// <summary>
    /// Read once at init, and used only for default levels.
    /// </summary>
    private SkipOrReviveSE.SkipOrReviveType _skipOrReviveType;

    public event Action? OnGoMenuClick;

    public event Action? OnRestartClick;

    public event Action? OnSkipAfterLose;

    public event Action? OnRevivePlayer;

    /// <summary>
    /// Leaves out the timed revive, which has a section of its own.
    /// </summary>
    public bool HasAvailableReward => _skipLevelReward.ButtonIsVisible || _defaultReviveReward.ButtonIsVisible;

    /// <summary>
    /// Searched for at each use, and may be absent.
    /// </summary>
    private SpeedArrowAnimation? Arrows => _mainSection.GetComponentInChildren<SpeedArrowAnimation>();

    /// <summary>Call it right after showing the window.</summary>
    public void ShowAppear(bool isDefaultLevelsMode, bool canRevive)
    {
        var opening = _container.DropIn(this);
        _title.Value = LocalizationHelper.GetTranslationOrTerm(isDefaultLevelsMode ? "LevelFailed" : "MissionFailed");

        // A default level gets a skip or a plain revive, whatever canRevive says. A mission gets
        // nothing without canRevive; with it, a nonzero remote value makes the revive timed and
        // zero makes it plain.
        var isTimed = !isDefaultLevelsMode && canRevive && Remotes.Value(IRemoteConfigProvider.MISSION_REVIVE_TYPE).LongValue != 0;
        var offersSkip = isDefaultLevelsMode && _skipOrReviveType == SkipOrReviveSE.SkipOrReviveType.Skip;
        var offersRevive = isDefaultLevelsMode ? !offersSkip : canRevive && !isTimed;
        _skipLevelSection.SetActive(offersSkip);
        _defaultReviveSection.SetActive(offersRevive);
        _timerReviveSection.GameObject.SetActive(isTimed);
        // The timed revive has the screen to itself, so the main section starts transparent and
        // inactive until ReturnToMainSection brings it in.
        _mainSection.Alpha = isTimed ? 0f : 1f;
        _mainSection.GameObject.SetActive(!isTimed);

        if (offersSkip || offersRevive)
        {
            PresentOffer(offersSkip ? _skipLevelReward : _defaultReviveReward, opening);
        }
        else
        {
            // An earlier showing may have been cut short with the buttons still down.
            _bottomButtonsContainer.Rise(FadeSeconds);
        }

        if (isTimed)
        {
            _timerReviveSection.Begin();
        }

        // Comes last because the emphasis depends on which reward buttons the steps above left
        // visible.
        UpdateEmphasis();
    }

    protected override void OnInit()
    {
        _skipOrReviveType = Remotes.Record<SkipOrReviveSE>(RemoteConfigType.SkipOrRevive).SkipOrRevive;
        _confMarket = Configs.Get<ConfMarket>("market/main");
        _confGameUpgrades = Configs.Get<ConfGameUpgrades>("game_upgrades");

        _restartButton.Clicked += () => OnRestartClick?.Invoke();
        _menuButton.Clicked += () => OnGoMenuClick?.Invoke();
        // Blocks restart and menu until OnShowed enables them.
        _restartButton.Interactable = _menuButton.Interactable = false;

        // The lambda reads the event when the answer comes, so handlers attached after init are
        // still called. Passing its value here would fix the list as it is now.
        _skipLevelReward.Configure(
            AdPlacementType.lose_panel_skip, RewardType.skip_level, watched => Answer(_skipLevelReward, watched, OnSkipAfterLose));
        _defaultReviveReward.Configure(
            AdPlacementType.lose_panel_revive, RewardType.revive, watched => Answer(_defaultReviveReward, watched, OnRevivePlayer));

        _timerReviveSection.Init();
        _timerReviveSection.OnClose += ReturnToMainSection;
        _timerReviveSection.OnClaimReviveReward += () => OnRevivePlayer?.Invoke();
        _timerReviveSection.SetPlacement(nameof(AdPlacementType.lose_panel_revive));
    }

    protected override void OnShowed()
    {
        var session = GameContext.Instance.Session;
        _rewardText.Value = $"{session.EarnedCoins}";
        _bonusText.Value = $"{session.BonusCoins}";
        _earnedText.Value = $"{session.SumCoins}";

        _restartButton.Interactable = _menuButton.Interactable = true;
        _menuButton.GameObject.SetActive(Save.Progress.LevelId > LastLevelWithoutMenu);
        _canPurchaseIndicator.SetActive(
            _confGameUpgrades.CanUpgradeItem() || _confMarket.CanPurchaseItem() || Save.Quests.HasCompletedNotReceived());
    }

    /// <summary>
    /// Lowers the offer and the bottom buttons at once, then raises them in turn after the opening.
    /// The offer starts up 0.1 seconds after the drop-in and the buttons a second later, so the
    /// player sees the offer before the ways past it.
    /// </summary>
    private void PresentOffer(RewardButton offer, Sequence opening)
    {
        offer.RectTransform.Lower();
        _bottomButtonsContainer.Lower();
        opening.AppendInterval(OfferDelaySeconds)
            .AppendCallback(() =>
            {
                // Started from a callback rather than appended, so the 0.3 second rise runs within
                // the following interval and does not lengthen the sequence.
                offer.RectTransform.Rise(FadeSeconds);
                Arrows?.Play();
            })
            .AppendInterval(ButtonsDelaySeconds)
            .AppendCallback(() => _bottomButtonsContainer.Rise(FadeSeconds));
        // Runs right away, without waiting for the sequence, so that the offer is already under
        // way when UpdateEmphasis checks its visibility.
        offer.Begin();
    }

    private void Answer(RewardButton offer, bool watched, Action? grant)
    {
        if (watched)
        {
            // The arrows stop before the event goes out, as its handler may hide or close the
            // window.
            Arrows?.Stop();
            grant?.Invoke();
        }
        else
        {
            // An unfinished view grants nothing, and the offer starts anew for another try.
            offer.Begin();
        }

        UpdateEmphasis();
    }

    private void ReturnToMainSection()
    {
        _mainSection.TweenFade(1f, FadeSeconds).Target(this).OnComplete(_mainSection.GameObject.Show);
        UpdateEmphasis();
    }

    private void UpdateEmphasis()
    {
        // Restart is stressed only when no offer is visible, so that it does not compete with one.
        // The menu button keeps the plain look.
        ButtonPrioritySpriteChanger.Stress(_restartButton, !HasAvailableReward);
        ButtonPrioritySpriteChanger.Stress(_menuButton, false);
    }
}
