/*
 * Holds the rows of one quest together with its refresh timer and re-roll button. Init fills the
 * block through UpdateQuest, which is also used later to swap in a newly drawn quest. Sync redraws
 * the rows and starts the button's pulse once there is nothing left to do. A re-roll runs from
 * confirmation through a rewarded advertisement to a QuestRerollEvent.
 */
namespace Veltrane.Quarn;

/// <summary>One quest: its tasks, the time until it is drawn anew, and the offer to draw it anew at once.</summary>
public sealed class QuestsBlock : Component, IComparable<QuestsBlock>
{
    private const float PulseSeconds = 0.8f;

    [Wired] internal LocalizedText _title = null!;
    [Wired] internal RectTransform _questsContainer = null!;
    [Wired] internal QuestTaskView _taskTemplate = null!;
    [Wired] internal BattlePassTimerView _timer = null!;
    [Wired] internal Button _rerollButton = null!;

    private readonly List<QuestTaskView> _content = [];
    private Sequence? _rerollScaleSeq;

    public Quest Quest { get; private set; } = null!;

    public uint OrderPriority { get; private set; }

    /// <summary>A re-roll was paid for since the tab was opened.</summary>
    public bool IsRerolling { get; set; }

    public void Init(Quest quest)
    {
        _rerollButton.Clicked += () => WindowsHelper.ShowConfirmationWindow("RerollQuestsConfirmation", Reroll);
        UpdateQuest(quest);
        var record = Configs.Get<ConfQuest>(quest.ID);
        _title.Term = record.title;
        Name = record.Alias;
        OrderPriority = (uint)record.orderPriority;
    }

    /// <summary>
    /// Replaces the rows rather than reusing them, as each is tied to its task. The pulse stops
    /// first, because the new quest may have open tasks.
    /// </summary>
    public void UpdateQuest(Quest quest)
    {
        StopPulse();
        _content.ForEach(row => row.GameObject.Destroy());
        _content.Clear();
        Quest = quest;
        foreach (var task in quest.Tasks)
        {
            var row = Assets.Create(_taskTemplate, _questsContainer);
            row.Init(quest.ID, task);
            _content.Add(row);
        }

        _timer.Init(quest.NextRefreshTime);
    }

    public void Sync()
    {
        _content.ForEach(row => row.Sync());

        // The season's own quest is given its end only after it has been added.
        _timer.Init(Quest.NextRefreshTime);
        // Both flags are needed: a completed but unclaimed task holds the pulse back. A quest with
        // no tasks passes this test.
        if (Quest.Tasks.All(task => task is { IsCompleted: true, IsReceived: true }))
        {
            // Sync may run many times, and the assignment on null keeps one heartbeat going
            // instead of stacking several.
            _rerollScaleSeq ??= Heartbeat.Start(_rerollButton.Transform, PulseSeconds, this);
        }
    }

    public int CompareTo(QuestsBlock? other) => other is null ? 1 : OrderPriority.CompareTo(other.OrderPriority);

    private void StopPulse()
    {
        _rerollScaleSeq?.Kill();
        _rerollScaleSeq = null;
        // Stopping in mid-swell could leave the button enlarged.
        _rerollButton.Transform.LocalScale = Vector3.One;
    }

    private void Reroll()
    {
        StopPulse();
        AdsManager.ShowRewardedAd(() =>
        {
            // Set inside the advertisement's callback, so a mere confirmation does not count. The
            // section reads it when it is disabled, to decide whether the offer was skipped.
            IsRerolling = true;
            EventBus.Fire(new QuestRerollEvent(Quest.ID));
            new AdWatchedAnalyticsEvent(
                new(AdPlacementType.battlepass_quests, AdTypeFlags.Rewarded, RewardType.battlepass_reroll_quests, 0)).Send();
        });
    }
}
