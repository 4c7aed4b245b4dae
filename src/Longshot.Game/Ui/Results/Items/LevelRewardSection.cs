/*
 * Joins the reward progression to its bar, its offer and the window that hands the item over. Init
 * must come first, as it creates the progression. Adding progress changes only the stored value;
 * the bar moves when ShowProgress is called. When IsNeedShowReward turns true, the caller can open
 * the reward window, whose answer either gives the item or skips it and in both cases moves on to
 * the next.
 */
namespace Veltrane.Quarn;

/// <summary>The win window's bar towards the next reward item, with an offer to push it on.</summary>
public sealed class LevelRewardSection : OfferSection
{
    private const float FILL_TIME = 1f;
    private const float DEFAULT_REWARD_PROGRESS = 0.34f;

    [Wired] internal LevelRewardFiller _filler = null!;
    [Wired] internal Image _icon = null!;
    [Wired] internal Text _rewardProgressText = null!;

    private LevelRewardProgression _progression = null!;
    private ItemRewardWindow? _rewardWindow;

    /// <summary>What the offer adds, in percent.</summary>
    private long _rewardProgress;

    /// <summary>
    /// The pattern also covers the time before Init, when the progression is null and the answer is
    /// false.
    /// </summary>
    public bool HasReward => _progression is { HasReward: true };

    public bool IsNeedShowReward => _progression is { ProgressIsFull: true };

    /// <summary>
    /// A bonus of 25 gives 0.25 and one of 150 gives 1, while 0, meaning that none was set, gives
    /// 0.34.
    /// </summary>
    public float NormalizedRewardProgress => _rewardProgress == 0 ? DEFAULT_REWARD_PROGRESS : Maths.Clamp01(_rewardProgress / 100f);

    protected override float RiseSeconds => 0.15f;

    public void Init(string alias)
    {
        _progression = new LevelRewardProgression(alias);
        // With no item left to earn, the bar and the icon stay as they are.
        if (_progression.RewardItem is { } reward)
        {
            _filler.SetItem(reward, _progression.Progress);
            _icon.LoadByPath(reward.hiddenIcon);
        }
    }

    public void SetRewardBonus(long percent)
    {
        _rewardProgress = percent;
        _rewardProgressText.Value = $"{LocalizationHelper.GetTranslationOrTerm("Claim")} +{percent}%";
    }

    public void AddDefaultProgressFromItem()
    {
        _progression.AddDefaultProgressFromItem(canCompleteProgress: true);
        EndOfferWhenFull();
    }

    public void AddProgress(float value)
    {
        _progression.AddProgress(value);
        EndOfferWhenFull();
    }

    public void ShowProgress(float time) => _filler.FillTo(_progression.Progress, time);

    public void PrepareForAnimation(float duration)
    {
        PrepareOffer(AdPlacementType.win_panel_skin_bonus, RewardType.level_skin_progress);
        ShowProgress(duration);
    }

    /// <summary>
    /// Needs a current reward item. The window is shown first because SetItem uses the stage made
    /// in its OnInit.
    /// </summary>
    public void ShowRewardWindow()
    {
        _rewardWindow = UI.Show<ItemRewardWindow>();
        _rewardWindow.SetItem(_progression.RewardItem!.item);
        _rewardWindow.SetCallback(OnRewardWindowResult);
    }

    public void OnPlayerNeedReward()
    {
        // The order counts: once the next reward is set, RewardItem no longer names the item that
        // was earned.
        _progression.ApplyItemToInventory();
        _progression.SetNextItemReward();
    }

    public void OnPlayerSkipReward()
    {
        SetActive(false);
        // A refused item is passed over too; otherwise its full bar would remain current and be
        // offered again.
        _progression.SetNextItemReward();
    }

    /// <summary>
    /// Adds the offer's bonus before the bar is animated, since the animation runs to the progress
    /// stored at that moment.
    /// </summary>
    protected override void Grant()
    {
        AddProgress(NormalizedRewardProgress);
        ShowProgress(FILL_TIME);
    }

    private void EndOfferWhenFull()
    {
        // A full bar has no use for a further bonus, so the offer's button is disabled.
        if (_progression.ProgressIsFull)
        {
            DisableRewardButton();
        }
    }

    private void OnRewardWindowResult(RewardStatus status)
    {
        if (status == RewardStatus.PlayerNeedsReward)
        {
            OnPlayerNeedReward();
        }
        else
        {
            OnPlayerSkipReward();
        }

        _rewardWindow!.Close();
    }
}
