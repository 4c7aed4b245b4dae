/*
 * Runs the season's screen by switching between two child sections and drawing the pass progress
 * itself. Init builds the tabs and has to come before Unlock, because the frame update looks both
 * tabs up once the section is unlocked. Whoever drives the screen then passes in state through the
 * setters and UpdateProgress, while the quests and rewards are reached through Quests and Rewards.
 * Animated progress starts from what is on display, so the texts and the bar double as the stored
 * previous state.
 */
using System.Globalization;

namespace Veltrane.Quarn;

/// <summary>The season's screen: the pass level, the countdown, and the tabs of quests and rewards.</summary>
public sealed class BattlePassSection : Component, IBattlePassView
{
    private const string MaxedText = "max";
    private const float ProgressSeconds = 0.5f;
    private const float BadgeSeconds = 0.2f;
    private const float BadgeScale = 1.1f;

    [Wired] internal Transform _tabsContainer = null!;
    [Wired] internal MarketTabView _tabTemplate = null!;
    [Wired] internal QuestsSection _questsSection = null!;
    [Wired] internal BattlePassRewardsSection _rewardsSection = null!;
    [Wired] internal InactiveBattlePassSection _inactiveBattlePassSection = null!;
    [Wired] internal Text _progressText = null!;

    /// <summary>Its parent is the badge that pops at a new level.</summary>
    [Wired] internal Text _progressLevel = null!;

    [Wired] internal Image _progressFiller = null!;
    [Wired] internal Image _title = null!;
    [Wired] internal Image _back = null!;
    [Wired] internal BattlePassTimerView _timer = null!;

    private readonly Dictionary<BattlePassTab, MarketTabView> _tabs = [];
    private Button _questButtonTransform = null!;
    private BattlePassTab _currentTab;
    /// <summary>
    /// Starts locked. Until Unlock is called, OnUpdate leaves the dots on the tabs as they are.
    /// </summary>
    private bool _isLocked = true;
    private bool _rewardsAvailableToCollect;

    public event Action? OnClickBuyBattlePassEarlyAccess;

    public enum BattlePassTab
    {
        QUESTS = 0,
        REWARDS = 1,
    }

    public IQuestsView Quests => _questsSection;

    public IBattlePassRewardsView Rewards => _rewardsSection;

    public Button QuestButtonTransform => _questButtonTransform;

    /// <summary>Goes by the tab last pressed.</summary>
    public bool QuestTabActive => _currentTab == BattlePassTab.QUESTS;

    private Transform Badge => _progressLevel.Transform.Parent!;

    public void Init()
    {
        _questsSection.Init();
        AddTab(BattlePassTab.QUESTS, "Quests");
        // Has to follow AddTab, which creates the dictionary entry read here.
        _questButtonTransform = _tabs[BattlePassTab.QUESTS].MyButton;
        AddTab(BattlePassTab.REWARDS, "Rewards");
        _inactiveBattlePassSection.OnClickBuyEarlyAccess += () => OnClickBuyBattlePassEarlyAccess?.Invoke();
    }

    public void Show()
    {
        SetActiveTab(BattlePassTab.QUESTS);
        _questsSection.Show();
    }

    public void ShowRewardWindow() => SetActiveTab(BattlePassTab.REWARDS);

    public void Close()
    {
        _questsSection.GameObject.SetActive(false);
        _rewardsSection.GameObject.SetActive(false);
    }

    public bool IsUnlocked() => !_isLocked;

    public bool IsAvailableToCollect() => _rewardsAvailableToCollect || _questsSection.AvailableToCollect;

    public void Lock() => _isLocked = true;

    public void Unlock() => _isLocked = false;

    public void SetBattlePassState(bool isActive) => _inactiveBattlePassSection.GameObject.SetActive(!isActive);

    public void SetTimeStampForActivateBattlePass(DateTime time) => _inactiveBattlePassSection.SetTimerEndTimeStamp(time);

    /// <summary>The pass track always belongs to the player, so there is no locked look to switch.</summary>
    public void SetPassIsBought(bool isBought)
    {
    }

    public void InitTimer() => _timer.Init(Save.BattlePass.EndTimestamp);

    public void SetUI(BattlePassUI ui)
    {
        _title.LoadByPath(ui.title);
        _back.LoadByPath(ui.back);
    }

    public void SetRewardsAvailableToCollect(bool available) => _rewardsAvailableToCollect = available;

    public void ShowCollectAnimation(int tier, bool isFree, Item item) => _rewardsSection.ShowCollectAnimation(tier, isFree, item);

    /// <param name="text">"max", or the experience gained and needed with a slash between.</param>
    public void UpdateProgress(string text, float progress, int level, bool animate)
    {
        // An earlier update that passed a tier takes longer, and would end by showing its older figures.
        this.KillTweens();
        // A pop cut short could leave the badge anywhere up to 1.1 times its size, so the scale is
        // put back by hand.
        Badge.LocalScale = Vector3.One;
        if (animate)
        {
            CountTo(text);
            FillTo(progress, level);
        }
        else
        {
            _progressText.Value = text;
            ShowLevel(progress, level);
        }
    }

    protected override void OnUpdate()
    {
        if (!_isLocked)
        {
            // The dots are polled each frame, so the setters for collectable rewards and quests
            // need not notify the tabs.
            _tabs[BattlePassTab.QUESTS].SetAvailableState(_questsSection.AvailableToCollect);
            _tabs[BattlePassTab.REWARDS].SetAvailableState(_rewardsAvailableToCollect);
        }
    }

    /// <summary>
    /// "30/100" gives [30, 100] and a lone level "7" gives [7]. A part that is not a whole number
    /// throws, so "max" must not get here.
    /// </summary>
    private static int[] FiguresOf(string text) => Array.ConvertAll(text.Split('/'), part => int.Parse(part, CultureInfo.InvariantCulture));

    private void AddTab(BattlePassTab tab, string term)
    {
        var view = _tabs[tab] = Assets.Create(_tabTemplate, _tabsContainer);
        view.Init();
        view.Name = $"{tab}";
        // Records the pressed tab first, then shows it. The assignment's value is the argument.
        view.SetClickAction(_ => SetActiveTab(_currentTab = tab));
        view.SetText(term);
        view.SetActiveState(false);
    }

    /// <summary>
    /// Switching the sections' objects on and off also sets off their OnEnable and OnDisable, which
    /// report advertisement offers. Each call sends a screen view event, even if the tab was
    /// already showing.
    /// </summary>
    private void SetActiveTab(BattlePassTab tab)
    {
        foreach (var (key, view) in _tabs)
        {
            view.SetActiveState(key == tab);
        }

        var showsQuests = tab == BattlePassTab.QUESTS;
        _questsSection.GameObject.SetActive(showsQuests);
        _rewardsSection.GameObject.SetActive(!showsQuests);
        new BattlePassScreenViewAnalyticsEvent(new(showsQuests ? BattlePassViewType.quests : BattlePassViewType.rewards)).Send();
    }

    private void CountTo(string text)
    {
        if (text == MaxedText)
        {
            _progressText.Value = text;
            return;
        }

        // Reads the starting figures back from the label, which must hold numbers by now.
        var shown = FiguresOf(_progressText.Value);
        var (from, to, cap) = (shown[0], FiguresOf(text)[0], shown[^1]);
        // A smaller new figure means a tier was passed, so the count runs up to the old cap first.
        // From "80/100" to "20/150" it counts 80 to 100 over 100, and the completion then writes
        // "20/150". From "20/100" to "50/100" it simply counts 20 to 50.
        Tween.Counter(from, to < from ? cap : to, ProgressSeconds, value => _progressText.Value = $"{value}/{cap}", this)
            .OnComplete(() => _progressText.Value = text);
    }

    private void FillTo(float progress, int level)
    {
        // The bar never runs backwards: from 0.8 to 0.2 it fills to 1, and ShowLevel then sets
        // 0.2. That completion belongs to the whole sequence, so with a level pop the bar stays
        // full for the pop too, 0.5 + 0.2 + 0.2 = 0.9 seconds in all.
        var motion = Tween.Sequence(this)
            .Append(_progressFiller.TweenFill(_progressFiller.FillAmount > progress ? 1f : progress, ProgressSeconds))
            .OnComplete(() => ShowLevel(progress, level));
        // The badge pops when the level rises above the one on display. The number changes at the
        // peak of the swell, between the two scale steps.
        if (FiguresOf(_progressLevel.Value)[0] < level)
        {
            motion.Append(Badge.TweenScale(BadgeScale, BadgeSeconds))
                .AppendCallback(() => _progressLevel.Value = $"{level}")
                .Append(Badge.TweenScale(1f, BadgeSeconds));
        }
    }

    private void ShowLevel(float progress, int level)
    {
        _progressFiller.FillAmount = progress;
        _progressLevel.Value = $"{level}";
    }
}
