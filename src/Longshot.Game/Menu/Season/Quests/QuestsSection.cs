/*
 * Keeps the quest blocks sorted and scrolls to the first one with a reward to claim. Quests come
 * in through AddQuest, are swapped in place by UpdateQuest and are redrawn by Sync. Enabling the
 * tab reports an advertisement offer, and disabling it reports a skip unless some block was
 * re-rolled meanwhile.
 */
namespace Veltrane.Quarn;

/// <summary>The quests tab: a block for each quest, by priority.</summary>
public sealed class QuestsSection : Component, IQuestsView
{
    private const float ScrollSeconds = 0.6f;

    [Wired] internal RectTransform _container = null!;
    [Wired] internal QuestsBlock _blockTemplate = null!;

    private readonly List<QuestsBlock> _quests = [];
    private float _spacing;

    /// <summary>Some task is waiting to be claimed.</summary>
    public bool AvailableToCollect { get; private set; }

    public void Init() => _spacing = _container.GetComponent<VerticalLayout>()?.Spacing ?? 0f;

    public void Show() => ScrollToActive();

    public void SetAvailableToCollect(bool available) => AvailableToCollect = available;

    public void AddQuest(Quest quest)
    {
        var block = Assets.Create(_blockTemplate, _container);
        block.Init(quest);
        _quests.Add(block);
        _quests.Sort();
        // Sorting the list does not move the objects, so each block's sibling place is rewritten
        // to match.
        for (var i = 0; i < _quests.Count; i++)
        {
            _quests[i].Transform.SiblingIndex = i;
        }
    }

    /// <summary>
    /// Matches by quest ID, and an unknown ID changes nothing. The blocks keep their places, as the
    /// priority is read in Init alone.
    /// </summary>
    public void UpdateQuest(Quest quest) => _quests.FindAll(block => block.Quest.ID == quest.ID).ForEach(block => block.UpdateQuest(quest));

    public void ClearView()
    {
        if (_container.Exists())
        {
            _container.DestroyChilds();
            _quests.Clear();
        }
    }

    public void Sync()
    {
        _quests.ForEach(block => block.Sync());
        ScrollToActive();
    }

    protected override void OnEnable() =>
        new AdOfferedAnalyticsEvent(new(AdPlacementType.battlepass_quests, AdTypeFlags.Rewarded)).Send();

    protected override void OnDisable()
    {
        if (!_quests.Exists(block => block.IsRerolling))
        {
            new AdSkippedAnalyticsEvent(new(AdPlacementType.battlepass_quests, AdTypeFlags.Rewarded)).Send();
        }

        // Cleared after the check, so the next opening starts with no re-roll counted.
        _quests.ForEach(block => block.IsRerolling = false);
    }

    private void ScrollToActive()
    {
        // The list is in priority order, so this finds the foremost claimable block. With none,
        // the scroll stays where it is.
        if (_quests.Find(block => block.Quest.Tasks.Any(task => task is { IsCompleted: true, IsReceived: false })) is { } active)
        {
            // Positions may be out of date after blocks or rows were added, so the layout is
            // rebuilt before one is read.
            _container.UpdateLayout();
            // A block at -300 with a spacing of 20 moves the container to 280.
            _container.TweenAnchoredY(-(((RectTransform)active.Transform).AnchoredPosition.Y + _spacing), ScrollSeconds).Target(this);
        }
    }
}
