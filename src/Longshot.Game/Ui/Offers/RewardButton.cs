/*
 * Init makes the button pressable at once if an advertisement is ready, and otherwise lets Begin
 * start a routine that shows the loading look and checks once a frame. Both ways end in
 * OnRewardLoaded, which reports the offer. A press asks AdsManager for the advertisement, and the
 * handler then hears true from OnWatched or false from the failure path. Set placement, reward
 * type and handler before Init, because the events read these fields when they are sent.
 */
namespace Veltrane.Quarn;

/// <summary>
/// Offers a reward for an advertisement, and reports the offer, the watch and the skip. Start it only while it is on screen: being
/// disabled ends its waiting and counts as a skip.
/// </summary>
public class RewardButton : UiComponent
{
    internal EnumPlayButtonAction _buttonAction;
    [Wired] internal Button _button = null!;
    [Wired(Optional = true)] internal PointerTrigger? _eventTrigger;
    [Wired] internal Text _takeMessage = null!;
    [Wired] internal Text _loadingMessage = null!;
    [Wired(Optional = true)] internal Image? _statusIcon;
    [Wired(Optional = true)] internal Sprite? _loadingSprite;
    [Wired(Optional = true)] internal Sprite? _readySprite;

    private Action<bool>? _rewardCallback;
    /// <summary>
    /// Set once the offer is reported. With _isRewardClaimed it tells OnDisable whether an offer
    /// went unused.
    /// </summary>
    private bool _isRewardShowed;
    private bool _isRewardClaimed;
    private AdPlacementType _placement;
    private RewardType _rewardType;

    /// <summary>False once the reward is claimed.</summary>
    public bool ButtonIsVisible => _button.GameObject.ActiveInHierarchy;

    public void SetPlacement(AdPlacementType placement) => _placement = placement;

    public void SetRewardType(RewardType rewardType) => _rewardType = rewardType;

    /// <summary>The handler learns whether the reward was earned, and grants it.</summary>
    public void SetHandler(Action<bool> handler) => _rewardCallback = handler;

    public void Configure(AdPlacementType placement, RewardType rewardType, Action<bool> handler) =>
        (_placement, _rewardType, _rewardCallback) = (placement, rewardType, handler);

    public void Init()
    {
        if (IsAdReady())
        {
            SetPressable(true);
            OnRewardLoaded();
        }
        else
        {
            Begin();
        }
    }

    public virtual void Begin()
    {
        // Ends an earlier wait, so that two of them cannot both report an offer. It also stops
        // other routines of this component, a subclass's included.
        StopAllRoutines();
        StartRoutine(WaitForAd());
    }

    /// <summary>
    /// A failure leaves the button as it is and the reward unclaimed, so the player can press
    /// again.
    /// </summary>
    public void ClickHandler() => AdsManager.ShowRewardedAd(OnWatched, () => _rewardCallback?.Invoke(false));

    /// <summary>
    /// A subclass adds its own waking steps here, after the press is wired; OnWake is sealed, so
    /// the wiring cannot be overridden.
    /// </summary>
    protected virtual void OnAwake()
    {
    }

    /// <summary>
    /// An override has to call this one, or neither the offer nor a later skip is reported.
    /// </summary>
    protected virtual void OnRewardLoaded()
    {
        _isRewardShowed = true;
        new AdOfferedAnalyticsEvent(new(_placement, AdTypeFlags.Rewarded)).Send();
    }

    protected sealed override void OnWake()
    {
        // Only one input is wired, so a single press does not ask for two advertisements. Without
        // a trigger, ON_DOWN falls back to the normal click.
        if (_buttonAction == EnumPlayButtonAction.ON_DOWN && _eventTrigger is not null)
        {
            _eventTrigger.Down += _ => ClickHandler();
        }
        else
        {
            _button.Clicked += ClickHandler;
        }

        OnAwake();
    }

    /// <summary>
    /// Makes each time on screen an offer of its own, with its own skip or claim.
    /// </summary>
    protected override void OnEnable() => _isRewardShowed = _isRewardClaimed = false;

    protected override void OnDisable()
    {
        // A button that was still waiting for an advertisement has offered nothing, so it reports
        // no skip.
        if (_isRewardShowed && !_isRewardClaimed)
        {
            new AdSkippedAnalyticsEvent(new(_placement, AdTypeFlags.Rewarded)).Send();
        }
    }

    private static bool IsAdReady() => AdsManager.IsAdReady(AdType.Rewarded);

    private IEnumerator WaitForAd()
    {
        ShowReady(false);
        // A claimed reward hides the button's object, so a new round has to bring it back.
        _button.GameObject.Show();
        while (!IsAdReady())
        {
            yield return null;
        }

        ShowReady(true);
        OnRewardLoaded();
    }

    private void ShowReady(bool ready)
    {
        SetPressable(ready);
        _takeMessage.GameObject.SetActive(ready);
        _loadingMessage.GameObject.SetActive(!ready);
        _statusIcon?.Sprite = ready ? _readySprite : _loadingSprite;
    }

    private void SetPressable(bool pressable)
    {
        // Both inputs are switched, since either may be the one wired in OnWake.
        _eventTrigger?.Enabled = pressable;
        _button.Interactable = pressable;
    }

    private void OnWatched()
    {
        // Comes before the hiding and the handler: if either disables this component, OnDisable
        // must already see the claim and not report a skip.
        _isRewardClaimed = true;
        _button.GameObject.Hide();
        _rewardCallback?.Invoke(true);
        new AdWatchedAnalyticsEvent(new(_placement, AdTypeFlags.Rewarded, _rewardType, 0)).Send();
    }
}
