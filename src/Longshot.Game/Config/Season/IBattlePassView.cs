namespace Veltrane.Quarn;

/// <summary>The battle-pass screen, as <see cref="BattlePass"/> drives it.</summary>
public interface IBattlePassView
{
    event Action? OnClickBuyBattlePassEarlyAccess;

    IBattlePassRewardsView Rewards { get; }

    IQuestsView Quests { get; }

    void Lock();

    void Unlock();

    /// <summary>Shows the countdown section exactly when no season is active.</summary>
    void SetBattlePassState(bool isActive);

    void SetTimeStampForActivateBattlePass(DateTime time);

    void SetUI(BattlePassUI ui);

    void UpdateProgress(string text, float progress, int level, bool animate);

    /// <summary>Every player owns the pass track, so this changes nothing on the screen.</summary>
    void SetPassIsBought(bool isBought);

    /// <summary>Restarts the timer on the saved season's end.</summary>
    void InitTimer();

    void SetRewardsAvailableToCollect(bool available);

    void ShowCollectAnimation(int tier, bool isFree, Item item);
}
