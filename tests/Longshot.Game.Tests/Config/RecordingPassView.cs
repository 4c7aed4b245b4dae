/*
 * Plays the battle-pass screen and its rewards and quests parts in one object: Rewards and Quests
 * return the instance itself, so calls through any of the three interfaces land in the same
 * properties. Each recording setter overwrites its property, so a test sees the latest value and
 * not the history. Empty methods only satisfy the interfaces and leave no trace. PressEarlyAccess
 * and Collect work in the other direction, raising events for the code that listens to the view.
 */
namespace Longshot.Tests.Config;

/// <summary>Stands in for the battle-pass screen, and remembers what it was last told.</summary>
internal sealed class RecordingPassView : IBattlePassView, IBattlePassRewardsView, IQuestsView
{
    public event Action? OnClickBuyBattlePassEarlyAccess;

    public event Action<int, bool>? OnCollectReward;

    public IBattlePassRewardsView Rewards => this;

    public IQuestsView Quests => this;

    public bool IsActive { get; private set; }

    public bool HasTierBadge { get; private set; }

    public bool HasQuestBadge { get; private set; }

    public (string Text, float Fill, int Level) Progress { get; private set; }

    /// <summary>The moment the not-yet-started screen counts down to.</summary>
    public DateTime CountdownTo { get; private set; }

    /// <summary>
    /// The event is null until someone subscribes, hence the fallback to 0. A handler added twice
    /// counts as 2, so a doubled subscription shows.
    /// </summary>
    public int EarlyAccessListeners => OnClickBuyBattlePassEarlyAccess?.GetInvocationList().Length ?? 0;

    public void PressEarlyAccess() => OnClickBuyBattlePassEarlyAccess?.Invoke();

    public void Collect(int tier, bool isFree)
    {
        // Runs before the event, so handlers of OnCollectReward start after the save has been told
        // about this tier.
        Save.BattlePass.SaveWathingBattlePasReward(tier);
        OnCollectReward?.Invoke(tier, isFree);
    }

    public void SetBattlePassState(bool isActive) => IsActive = isActive;

    public void UpdateProgress(string text, float progress, int level, bool animate) => Progress = (text, progress, level);

    public void SetRewardsAvailableToCollect(bool available) => HasTierBadge = available;

    public void SetAvailableToCollect(bool available) => HasQuestBadge = available;

    public void Lock() { }

    public void Unlock() { }

    public void SetTimeStampForActivateBattlePass(DateTime time) => CountdownTo = time;

    public void SetUI(BattlePassUI ui) { }

    public void SetPassIsBought(bool isBought) { }

    public void InitTimer() { }

    public void ShowCollectAnimation(int tier, bool isFree, Item item) { }

    public void Init(ConfBattlePass config) { }

    public void UpdateProgress(int level, bool isBought) { }

    public void AddQuest(Quest quest) { }

    public void UpdateQuest(Quest quest) { }

    public void Sync() { }

    public void ClearView() { }
}
