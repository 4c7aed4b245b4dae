/*
 * Builds a section's cards and headings from the model and turns taps into selection, equipping
 * and buying. Create runs Init, which sets up the preview stage before the page of cards; Open and
 * Hide then switch both on and off, and Dispose releases the stage. A tap on a card equips an item
 * that is owned but not equipped and selects the card, which puts its offer on the stage and
 * raises OnItemSelected. The buy button of an unowned default offer leads through TryBuy, and
 * ConfirmationWindow if the market asks for it, to PurchaseAndEquipItem.
 */
namespace Veltrane.Quarn;

/// <summary>The cards of one section and its preview stage. It keeps one card selected, and runs purchases.</summary>
public sealed class MarketSectionView : Component
{
    public const string TemplatePath = "Market/Templates/DefaultSection";

    [Wired] internal RectTransform _pagesContainer = null!;
    [Wired] internal ScrollView _scroll = null!;
    [Wired] internal Text _title = null!;

    private readonly List<MarketItemView> _items = [];
    private bool _needPurchaseConfirmation;
    private ConfirmationWindow? _confirmationWindow;
    private PreviewContainer? _previewContainer;

    public event Action<MarketOffer>? OnItemSelected;

    public MarketSection Section { get; private set; } = null!;

    /// <summary>
    /// Null before Init, after Dispose, and once the stage object has been destroyed. The stage is
    /// not a child of this view, so its life must be checked here rather than taken for granted
    /// from the field.
    /// </summary>
    public PreviewContainer? Previewer => _previewContainer.Exists() ? _previewContainer : null;

    public IEnumerable<MarketOfferView> Cards => _items.OfType<MarketOfferView>();

    public static MarketSectionView Create(MarketSection section, Transform parent, bool needPurchaseConfirmation)
    {
        var view = Assets.Create<MarketSectionView>(TemplatePath, parent);
        view.Init(section, needPurchaseConfirmation);
        return view;
    }

    public void Init(MarketSection section, bool needPurchaseConfirmation)
    {
        (Section, _needPurchaseConfirmation) = (section, needPurchaseConfirmation);
        _previewContainer = Assets.Reuse(Assets.Load<PreviewContainer>(section.Previewer));
        _previewContainer.Name = $"PreviewContainer {section.Title}";

        // The main window outlives the menu scene, and so must its stages.
        _previewContainer.Transform.SetParent(null);
        _previewContainer.GameObject.KeepAcrossScenes();
        UpdateLocalization();
        CreatePage();
    }

    public void Open()
    {
        GameObject.SetActive(true);
        Previewer?.GameObject.SetActive(true);
        // The equipped card is preferred, then the first card; a section without cards selects
        // nothing and raises no OnItemSelected.
        if ((Cards.FirstOrDefault(card => card.Offer.GetState() == MarketItemState.EQUIPMENT) ?? Cards.FirstOrDefault()) is { } first)
        {
            ChangeSelection(first);
            ScrollTo(first);
        }

        // Selecting redraws a card only when its flag flips, so this pass brings the others up to
        // date with what changed while the section was hidden.
        SyncCards();
    }

    public void Hide()
    {
        GameObject.SetActive(false);
        Previewer?.GameObject.SetActive(false);
    }

    public void Dispose()
    {
        if (this.Exists())
        {
            // The stage has no parent, so destroying this view would not take it along; it has to
            // be released here.
            Assets.Release(Previewer?.GameObject);
            _previewContainer = null;
        }
    }

    public void UpdateLocalization()
    {
        _title.Value = LocalizationHelper.GetTranslationOrTerm(Section.Title);
        _items.ForEach(item => item.UpdateLocalization());
    }

    /// <summary>Asks every card, so that each refreshes its dot.</summary>
    public bool CheckForNewItem() => _items.Count(item => item.IsNewItem()) > 0;

    // A stage draws every frame, so it is also off while the whole main window is hidden.
    protected override void OnEnable() => Previewer?.GameObject.SetActive(true);

    protected override void OnDisable() => Previewer?.GameObject.SetActive(false);

    private void CreatePage()
    {
        var page = Assets.Create<MarketSectionPageView>(MarketSectionPageView.TemplatePath, _pagesContainer);
        page.Init();
        page.GameObject.SetActive(true);
        foreach (var item in Section.Items)
        {
            switch (item)
            {
                case MarketOffer offer:
                    var card = offer.CreateView(page.GetOrCreateContainerForNextSlot().Transform);
                    card.OnClick += OnItemClick;
                    card.OnBuyClick += OnItemBuy;
                    _items.Add(card);
                    break;
                case MarketSectionTitle heading:
                    // Moves on from the current grid, so that the cards after the heading go into
                    // a new one.
                    page.CreateNewSlotsContainer();
                    _items.Add(heading.CreateView(page.Transform));
                    break;
                default:
                    throw new InvalidOperationException("item type is unexpected");
            }
        }

        _pagesContainer.SizeDelta = page.CalculateSize();
    }

    /// <summary>
    /// Headings count as steps too: with five items, the card at index 2 scrolls to 2 / 4 = 0.5.
    /// The floor of 1 keeps a lone card at 0 instead of dividing zero by zero.
    /// </summary>
    private void ScrollTo(MarketOfferView card) =>
        _scroll.HorizontalNormalizedPosition = _items.IndexOf(card) / MathF.Max(1f, _items.Count - 1);

    private void SyncCards() => _items.ForEach(item => item.SyncView());

    private void ChangeSelection(MarketOfferView chosen)
    {
        foreach (var card in Cards.Where(card => card != chosen))
        {
            card.Unselect();
        }

        chosen.Select();
        Present(chosen.Offer);
    }

    private void Present(MarketOffer offer)
    {
        // The turntable comes to rest first: a model is framed by its box in the world, which depends on the angle.
        Previewer?.ResetRotation();
        Previewer?.Previewer.ChangeItem(offer, needShade: false);
        OnItemSelected?.Invoke(offer);
    }

    private void OnItemClick(MarketOfferView card)
    {
        if (card.Offer.GetState() == MarketItemState.PURCHASED)
        {
            card.Offer.Equip();
        }

        // All cards are redrawn, because equipping one item can take the equipped mark from
        // another.
        SyncCards();
        if (!card.IsSelected)
        {
            ChangeSelection(card);
        }
    }

    private void OnItemBuy(MarketOfferView card)
    {
        switch (card.Offer.Config.type)
        {
            // An owned default offer matches no case, so a late tap on its buy button does
            // nothing.
            case EnumMarketItemType.DEFAULT when !card.Offer.IsOwned:
                TryBuy(card);
                break;
            case EnumMarketItemType.BATTLE_PASS:
                UI.GetOrCreate<MainWindow>().SetScreen<MainWindowBattlePassScreen>();
                break;
            case EnumMarketItemType.CAMPAIGN:
                UI.GetOrCreate<MainWindow>().SetScreen<MainWindowMapScreen>();
                break;
        }
    }

    private void TryBuy(MarketOfferView card)
    {
        if (!card.Offer.CanBuy)
        {
            card.OnItemCantBuy();
        }
        else if (_needPurchaseConfirmation)
        {
            _confirmationWindow = UI.GetOrCreate<ConfirmationWindow>();
            _confirmationWindow.SetItemForBuy(card);
            _confirmationWindow.SetCallback(null);
            // Subscribed for this one question; ConfirmationWindowResult takes itself off again
            // first thing, or an answer from a reused window would be handled twice.
            _confirmationWindow.OnHaveResult += ConfirmationWindowResult;
            UI.Show<ConfirmationWindow>();
        }
        else
        {
            PurchaseAndEquipItem(card.Offer);
        }
    }

    private void ConfirmationWindowResult(MarketOfferView card, MarketItemState answer, Action<MarketItemState>? callback)
    {
        _confirmationWindow!.OnHaveResult -= ConfirmationWindowResult;
        if (answer == MarketItemState.PURCHASED)
        {
            PurchaseAndEquipItem(card.Offer);
        }

        // Runs for a refusal too, so the stage and the listeners end on the offer in question
        // whatever the answer.
        Present(card.Offer);
        callback?.Invoke(answer);
    }

    private void PurchaseAndEquipItem(MarketOffer offer)
    {
        // Bought before it is equipped, and the cards and counters are redrawn only after both, so
        // that they read the final state.
        offer.Buy();
        offer.Equip();
        SyncCards();
        UI.GetOrCreate<StockCountersWindow>().SyncCounters(false);
    }
}
