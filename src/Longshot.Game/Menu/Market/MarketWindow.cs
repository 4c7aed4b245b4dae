/*
 * Pairs each market section with a tab and keeps at most one section open. The owner calls Init
 * once, then SetMarket to build the pairs, then Open and Close as the page comes and goes. Tab
 * taps and outside requests meet in OpenSectionByIndex, which hides the old section and opens the
 * new one. The section selects a card, and its OnItemSelected comes back here to fill the name,
 * the upgrade panel and the new-item marks. ActiveSection also decides which stage a drag turns.
 */
namespace Veltrane.Quarn;

/// <summary>The market's page: a tab for each section, the preview, the upgrade panel and the coin offer.</summary>
public sealed class MarketWindow : Component
{
    public const string LightPath = "UI/FxLight";

    private const float ArrowScrollSeconds = 0.4f;

    /// <summary>An arrow is hidden when the tab row is within this share of its end.</summary>
    private const float ArrowMargin = 0.02f;

    [Wired] internal Transform _sectionsParent = null!;
    [Wired] internal Transform _tabsParent = null!;
    [Wired] internal Transform _previewArea = null!;
    [Wired] internal MarketTabView _tabViewUITemplate = null!;
    [Wired] internal MarketUpgradeSectionView _upgradeSection = null!;
    [Wired] internal RectTransform _previewImage = null!;
    [Wired] internal Text _itemName = null!;
    [Wired] internal GameObject _legendaryMark = null!;
    [Wired] internal Button _leftArrow = null!;
    [Wired] internal Button _rightArrow = null!;
    [Wired] internal ScrollView _tabsScroll = null!;
    [Wired] internal MarketRewardButton _rewardButton = null!;

    internal float _previewImageHasUpgradesY;

    private readonly List<TabSectionPair> _sectionPairTabList = [];
    private GameObject? _light;
    private MarketOffer? _shownOffer;
    private bool _isVisible;

    public bool HaveNewItem { get; private set; }

    /// <summary>-1 while the market is closed.</summary>
    public int ActiveSection { get; private set; } = -1;

    public int SectionsCount => _sectionPairTabList.Count;

    public IReadOnlyList<TabSectionPair> Pairs => _sectionPairTabList;

    /// <summary>
    /// The clamp turns the closed state's -1 into section 0. The count is tested first, because
    /// with no sections the upper bound would be -1, and Math.Clamp throws when that is below the
    /// lower one.
    /// </summary>
    private PreviewContainer? ActiveStage =>
        SectionsCount == 0 ? null : _sectionPairTabList[Math.Clamp(ActiveSection, 0, SectionsCount - 1)].SectionView.Previewer;

    public void Init()
    {
        var presses = _previewArea.GameObject.AddComponent<PointerTrigger>();
        // The stage is looked up at each press, so these handlers, added once, follow whichever
        // section is open.
        presses.Down += _ => ActiveStage?.StartDrag();
        presses.Up += _ => ActiveStage?.StopDrag();
        _light = Assets.Create<GameObject>(LightPath);
        _upgradeSection.Init();
        _leftArrow.Clicked += () => ScrollTabs(0f);
        _rightArrow.Clicked += () => ScrollTabs(1f);
    }

    public void SetMarket(Market market)
    {
        _sectionPairTabList.Clear();
        foreach (var section in market.Sections)
        {
            var tab = CreateTab(section);
            var view = MarketSectionView.Create(section, _sectionsParent, market.ConfirmationForPurchase);
            view.GameObject.SetActive(true);
            view.OnItemSelected += OnSectionItemSelected;
            _sectionPairTabList.Add(new TabSectionPair(tab, view));
        }

        UpdateNewItemMarks();
        var row = _tabsParent.GameObject.AsComponent<HorizontalLayout>();
        // ContentWidth adds up the widths of active children only, so the row is measured before
        // the block below may switch them off.
        row.RectTransform.SizeDelta = row.RectTransform.SizeDelta with { X = row.ContentWidth() };
        if (_tabsParent.ChildCount == 2)
        {
            _tabsParent.GameObject.SetActiveAllChildren(false);
        }

        _sectionPairTabList.ForEach(HideSection);
    }

    public void Open(int index)
    {
        foreach (var (tab, view) in _sectionPairTabList)
        {
            tab.SetLockedState(view.Section.Locked);
            tab.SetActiveState(false);
        }

        OpenSectionByIndex(index);
        _isVisible = true;
        _rewardButton.GameObject.SetActive(true);
    }

    /// <summary>An index out of range opens the first section.</summary>
    public void OpenSectionByIndex(int index)
    {
        // With four sections, 4 and -1 both become 0. There must be at least one section, as its
        // pair is read next.
        index = index >= 0 && index < SectionsCount ? index : 0;
        var (tab, view) = _sectionPairTabList[index];
        // Comes before the early return: Open has just switched every tab off, so a section that
        // is already active still needs its tab lit.
        tab.SetActiveState(true);
        if (index == ActiveSection)
        {
            return;
        }

        if (ActiveSection >= 0)
        {
            HideSection(_sectionPairTabList[ActiveSection]);
        }

        view.Open();
        ActiveSection = index;
    }

    public void Close()
    {
        _sectionPairTabList.ForEach(HideSection);
        // Without this, the next Open of the same index would take the early return and leave the
        // section hidden.
        ActiveSection = -1;
        _light?.Destroy();
        _light = null;
        _isVisible = false;
        _rewardButton.GameObject.SetActive(false);
    }

    public void Dispose() => _sectionPairTabList.ForEach(pair => pair.SectionView.Dispose());

    public void UpdateLocalization()
    {
        _sectionPairTabList.ForEach(pair => pair.SectionView.UpdateLocalization());
        // Null until a card has been selected. The name is translated when it is written, so the
        // offer is shown again.
        if (_shownOffer is not null)
        {
            ShowOffer(_shownOffer);
        }
    }

    protected override void OnUpdate()
    {
        if (_isVisible)
        {
            // At position 0.01 the left arrow is hidden and the right one shown; at 0.99 it is the
            // other way round.
            _leftArrow.GameObject.SetActive(_tabsScroll.HorizontalNormalizedPosition > ArrowMargin);
            _rightArrow.GameObject.SetActive(_tabsScroll.HorizontalNormalizedPosition < 1f - ArrowMargin);
        }
    }

    private static void HideSection(TabSectionPair pair)
    {
        pair.TabView.SetActiveState(false);
        pair.SectionView.Hide();
        // A release goes to the stage that is active at that moment, so a drag still held when the
        // section changes must be ended here.
        pair.SectionView.Previewer?.StopDrag();
    }

    private MarketTabView CreateTab(MarketSection section)
    {
        var tab = Assets.Create(_tabViewUITemplate, _tabsParent);
        tab.Init();
        tab.SetClickAction(OnTabClicked);
        tab.GameObject.SetActive(true);
        tab.SetSprite(section.Icon);
        tab.SetHeader(section.Title);
        if (section.Locked)
        {
            tab.SetLockedState(true);
        }

        return tab;
    }

    private void OnTabClicked(MarketTabView tab)
    {
        var index = _sectionPairTabList.FindIndex(pair => pair.TabView == tab);
        if (index < 0)
        {
            Log.Error($"[{nameof(MarketWindow)}] Section for tabView is not found.");
            return;
        }

        OpenSectionByIndex(index);
    }

    private void ScrollTabs(float end) => Tween.To(
        () => _tabsScroll.HorizontalNormalizedPosition, at => _tabsScroll.HorizontalNormalizedPosition = at, end, ArrowScrollSeconds, this);

    private void OnSectionItemSelected(MarketOffer offer)
    {
        // Comes first, because HasUpgrade below answers for the item that SetItem has just given
        // the panel.
        ShowOffer(offer);
        _previewImage.AnchoredPosition = new Vector2(0f, _upgradeSection.HasUpgrade() ? _previewImageHasUpgradesY : 0f);
        UpdateNewItemMarks();
    }

    private void ShowOffer(MarketOffer offer)
    {
        _shownOffer = offer;
        _itemName.Value = LocalizationHelper.GetTranslationOrTerm(offer.Item.name);
        _legendaryMark.SetActive(offer.Config.grade != EnumGrade.COMMON);
        _upgradeSection.SetItem(offer);
    }

    private void UpdateNewItemMarks()
    {
        HaveNewItem = false;
        foreach (var (tab, view) in _sectionPairTabList)
        {
            // Asked into a local so that the cards of each section refresh their dots; a
            // short-circuiting test on HaveNewItem would skip the sections after the first hit.
            var hasNewItem = view.CheckForNewItem();
            tab.SetAvailableState(hasNewItem);
            HaveNewItem |= hasNewItem;
        }
    }

    public sealed record TabSectionPair(MarketTabView TabView, MarketSectionView SectionView);
}
