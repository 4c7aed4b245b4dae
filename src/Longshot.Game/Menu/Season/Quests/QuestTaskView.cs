/*
 * Draws one quest task from its live data and sends the claim for its reward. Init hands over the
 * quest's ID and the task but draws nothing; Sync, called by the block or by OnEnable, does the
 * drawing. A claim goes out as an event, and the row shows the result at the next Sync.
 */
namespace Veltrane.Quarn;

/// <summary>One task: under way, waiting to be claimed, or done.</summary>
public sealed class QuestTaskView : Component
{
    [Wired] internal Image _icon = null!;
    [Wired] internal GameObject _progress = null!;
    [Wired] internal Text _title = null!;
    [Wired] internal Text _desc = null!;
    [Wired] internal Image _progressFill = null!;
    [Wired] internal Text _progressTip = null!;
    internal Color _progressColor;
    internal Color _completedColor;
    [Wired] internal Text _rewardValue = null!;
    [Wired] internal GameObject _reward = null!;
    [Wired] internal GameObject _completeMark = null!;
    [Wired] internal Button _claimButton = null!;

    private QuestTask _data = null!;
    private uint _questId;

    public uint ID => _data.ID;

    private ConfQuestTaskSpec Spec => _data.Config;

    /// <summary>
    /// Call it once for each row, since every call adds another click handler. ID and Sync need the
    /// task it stores.
    /// </summary>
    public void Init(uint questId, QuestTask task)
    {
        (_questId, _data) = (questId, task);
        _claimButton.Clicked += Claim;
    }

    public void Sync()
    {
        var (isReceived, count) = (_data.IsReceived, Spec.Count);
        _icon.LoadByPath(Spec.Task.iconPath);
        _title.Value = LocalizationHelper.GetTranslationOrTerm(Spec.Task.title);
        _desc.Value = LocalizationHelper.GetTranslationOrTerm(Spec.Task.desc).Replace(ConfQuestTask.CountPlaceholder, $"{count}");
        // The cast keeps the fraction: 3 of 10 fills 0.3, where whole-number division would give
        // 0.
        _progressFill.FillAmount = (float)_data.Current / count;
        _progressFill.Color = _data.IsCompleted ? _completedColor : _progressColor;
        // Progress past the goal is capped in the text, so 12 of 10 reads "10/10".
        _progressTip.Value = $"{Math.Min(_data.Current, count)}/{count}";
        _rewardValue.Sprites = Assets.Load<SpriteSet>(Spec.Reward.stock.tmpIcon);
        _rewardValue.Value = isReceived ? LocalizationHelper.GetTranslationOrTerm("Done") : $"<sprite=0>{Spec.Reward.amount}";
        _completeMark.SetActive(isReceived);
        _reward.SetActive(!isReceived);

        // The claim button takes the place of the progress display while a completed task is
        // unclaimed. Before completion and after the claim, the progress display is back.
        var canClaim = _data.IsCompleted && !isReceived;
        _claimButton.GameObject.SetActive(canClaim);
        _progress.SetActive(!canClaim);
    }

    protected override void OnEnable()
    {
        // The language may have changed while the tab was closed.
        if (_data is not null)
        {
            Sync();
        }
    }

    private void Claim()
    {
        EventBus.Fire(new GetQuestRewardEvent(_questId, Spec));
        new BattlePassTaskCollectedAnalyticsEvent(new(Spec.QuestType, Spec.Task.eventName, Spec.Reward.amount)).Send();
    }
}
