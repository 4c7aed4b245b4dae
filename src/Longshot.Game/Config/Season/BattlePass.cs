/*
 * Runs the season from the state in BattlePassSave, whose times decide whether a season is active.
 * Init locks the screen, waits for the remote values, then resumes or rolls a season and unlocks.
 * Run starts a loop that waits for that result and then alternates between Active and Inactive,
 * with the next season rolled when one ends. Experience comes from the quests handler through
 * AddExp and reward clicks come from the view, and both redraw the progress. Dispose stops the
 * routines and detaches from the view.
 */
using System.Globalization;

namespace Veltrane.Quarn;

/// <summary>The season controller, which lives as long as the menu: rolls seasons, turns experience into tiers and pays them.</summary>
public sealed class BattlePass(IBattlePassView view, Component runner) : IDisposable
{
    private static readonly VarName _completedCount = new("BATTLE_PASSES_COMPLETED_COUNT");

    private readonly IBattlePassView _view = view;
    private readonly ICoroutineDispatcher _coroutineDispatcher = CoroutineTool.CreateCoroutineDispatcher(runner.GameObject);
    private readonly QuestsHandler _questsHandler = new(view.Quests, runner);
    /// <summary>
    /// Null until ResolveSeason has scheduled a season; Logic waits for that, and Tiers reads as
    /// empty meanwhile.
    /// </summary>
    private ConfBattlePass? _currentBp;

    private static BattlePassSave Saved => Save.BattlePass;

    private static PersistentMemory Memory => GameContext.Instance.LMemory;

    private static DateTime Now => Device.Clock.UtcNow;

    private static long CompletedSeasons => Memory.GetOrInt(_completedCount);

    private static TimeSpan WaitBeforeFirst => RemoteSpan(IRemoteConfigProvider.TIME_UNTIL_FIRST_BATTLE_PASS);

    private static TimeSpan PauseBetween => RemoteSpan(IRemoteConfigProvider.TIME_BETWEEN_BATTLE_PASSES);

    private List<BattlePassTier> Tiers => _currentBp?.tiers ?? [];

    public void Init()
    {
        _view.Lock();
        _coroutineDispatcher.RunCoroutine(ResolveSeason());
    }

    public void Run() => _coroutineDispatcher.RunCoroutine(Logic());

    public void UpdateViewProgress() => UpdateViewProgress(animate: false);

    public void Dispose()
    {
        _coroutineDispatcher.Dispose();
        _questsHandler.Dispose();
        _view.Rewards.OnCollectReward -= OnCollectReward;
        _view.OnClickBuyBattlePassEarlyAccess -= ActivateEarlyAccess;
    }

    private static TimeSpan RemoteSpan(string key) => TimeSpan.Parse(Remotes.Value(key).StringValue, CultureInfo.InvariantCulture);

    private static TimeSpan GetBPDuration() => RemoteSpan(IRemoteConfigProvider.BATTLE_PASS_DURATION);

    private static bool IsEndedForTime(DateTime start) => start + GetBPDuration() <= Now;

    /// <summary>
    /// The remote number must be a valid index into the variants. It is read again on resume, so a
    /// changed number can swap the record of a saved season while its progress is kept.
    /// </summary>
    private static ConfBattlePass GetNextBattlePassConf()
    {
        var variant = (int)Remotes.Value(IRemoteConfigProvider.BATTLE_PASS_SEASON_VARIANT).LongValue;
        return Configs.Get<ConfGameBattlePasses>("game_battle_passes").all[0].variants[variant];
    }

    private static void CountCompletedSeason() => Memory.SetInt(_completedCount, CompletedSeasons + 1);

    /// <summary>
    /// Marks a season's start once. The flag's name carries the count of completed seasons, so
    /// after three of them it is BATTLE_PASS_START_3.
    /// </summary>
    private static void TrySendBPStartEvent()
    {
        var started = new VarName($"BATTLE_PASS_START_{CompletedSeasons}");
        if (Saved.IsActiveState() && !Memory.GetOrBool(started))
        {
            Memory.SetBool(started, true);
        }
    }

    /// <summary>A developer's shortcut: each press of Q advances every task.</summary>
    private static IEnumerator AdvanceTasksOnKey()
    {
        while (true)
        {
            if (Keyboard.WasPressed((Key)'q'))
            {
                foreach (var name in TaskEvents.All)
                {
                    EventBus.Fire(new TaskProgressEvent(name, 1));
                }
            }

            yield return null;
        }
    }

    private static IEnumerator WaitWhileSeasonRuns()
    {
        yield return Wait.While(Saved.IsActiveState);
    }

    /// <summary>
    /// The duration and variant are remote values, so nothing is scheduled before they are ready.
    /// The quests handler is initialised before the season loads or rebuilds its quests.
    /// </summary>
    private IEnumerator ResolveSeason()
    {
        yield return Wait.Until(() => GameContext.Instance.RemoteConfig.IsRemoteReady);
        _questsHandler.OnAddExp += AddExp;
        _questsHandler.Init();
        SetOrRollCurrentBP();
        _view.Unlock();
    }

    private IEnumerator Logic()
    {
        yield return Wait.Until(() => _currentBp is not null);
        _view.OnClickBuyBattlePassEarlyAccess += ActivateEarlyAccess;
        while (true)
        {
            yield return Saved.IsActiveState() ? Active() : Inactive();
        }
    }

    private IEnumerator Active()
    {
        _view.SetBattlePassState(true);
        _view.Rewards.OnCollectReward += OnCollectReward;
        _questsHandler.Run();
        // The key routine never finishes, so the wait ends when the season stops being active.
        yield return _coroutineDispatcher.RunAndWaitFirst([WaitWhileSeasonRuns(), AdvanceTasksOnKey()]);

        // Active subscribes again on its next run, and a handler left in place would then pay a
        // reward twice.
        _view.Rewards.OnCollectReward -= OnCollectReward;

        // A clock set back before the start stops the season without ending it: it waits to start again, progress kept.
        if (Now > Saved.StartTimestamp)
        {
            RollBP();
            OnChangedBP();
            CountCompletedSeason();
        }
    }

    private IEnumerator Inactive()
    {
        _view.SetBattlePassState(false);
        _view.SetTimeStampForActivateBattlePass(Saved.StartTimestamp);

        // A season that ended unseen brings the loop straight back here, so every pass has to take a frame.
        do
        {
            yield return null;
        }
        while (!Saved.IsActiveState() && !Saved.IsEnded());
        TrySendBPStartEvent();
    }

    private void SetOrRollCurrentBP()
    {
        if (Saved.GetBattlePassId() != 0)
        {
            // The remote duration may have changed since the season was saved.
            Saved.SetEndTimestamp(Saved.StartTimestamp + GetBPDuration());
            if (!Saved.IsEnded())
            {
                ResumeBP();
                return;
            }
        }

        // Read before RollBP, which overwrites the end time that the answer depends on. A first
        // season has no end yet, so nothing is counted as completed.
        var hadEnded = Saved.IsEnded();
        RollBP();
        OnChangedBP();
        if (hadEnded)
        {
            CountCompletedSeason();
        }
    }

    private void ResumeBP()
    {
        // A season keeps the start its roll gave it, running or not. Counting the wait again from the roll time would move a
        // season rolled after the last one ended, which starts at that end plus the pause.
        var season = Schedule(Saved.RollTimestamp, Saved.StartTimestamp, resetProgress: false);
        _questsHandler.SetQuestEndTimeStamp(season.quests.ProtoId, Saved.EndTimestamp);
        TrySendBPStartEvent();
        OnChangedBP();
        _questsHandler.Load();
        if (!_questsHandler.HasQuests())
        {
            RebuildQuests(season);
        }
    }

    private void RollBP()
    {
        // Uses the old end time, so it must come before Schedule replaces it. By the defaults, a
        // season that ended on day 7 is followed by one from day 9 to day 16.
        var start = Saved.GetBattlePassId() != 0 ? Saved.EndTimestamp + PauseBetween : Now + WaitBeforeFirst;
        // The argument is evaluated first, so RebuildQuests finds the new season's end time
        // already saved.
        RebuildQuests(Schedule(Now, start, resetProgress: true));
    }

    /// <summary>A season that would be over already starts now instead.</summary>
    private ConfBattlePass Schedule(DateTime roll, DateTime start, bool resetProgress)
    {
        _currentBp = GetNextBattlePassConf();
        // With a duration of seven days, a start eight days ago becomes now, while one three days
        // ago stays and leaves four days.
        start = IsEndedForTime(start) ? Now : start;
        Saved.SetBattlePass(_currentBp, roll, start, start + GetBPDuration(), resetProgress);
        return _currentBp;
    }

    private void RebuildQuests(ConfBattlePass season)
    {
        _questsHandler.Refresh();
        _questsHandler.AddBPQuest(season.quests, Saved.EndTimestamp);
    }

    private void ActivateEarlyAccess()
    {
        if (!Saved.IsActiveState())
        {
            // Start and end move together, so the season gets its full duration from now, and the
            // waiting loop in Inactive notices it on a later frame.
            Saved.SetStartTimestamp(Now);
            Saved.SetEndTimestamp(Saved.StartTimestamp + GetBPDuration());
            UpdateViewProgress();
        }
    }

    private void OnChangedBP()
    {
        _view.Rewards.Init(_currentBp!);
        UpdateViewProgress();
        _view.SetUI(_currentBp!.ui);
        _view.InitTimer();
    }

    /// <summary>
    /// Counts the leading tiers whose threshold is met, so thresholds must rise. With 10, 30 and
    /// 60, 35 experience gives level 2.
    /// </summary>
    private int GetCurrentLevel() => Tiers.TakeWhile(tier => Saved.CurrentExp() >= tier.expRequired).Count();

    /// <summary>
    /// An index outside the tiers gives 0, which at level 0 makes the first bar start from no
    /// experience.
    /// </summary>
    private int GetTargetExpForLevel(int index) => Tiers.HasIndex(index) ? Tiers[index].expRequired : 0;

    private bool HasAvailableToCollectRewards(int level) =>
        Enumerable.Range(1, Math.Min(level, Tiers.Count))
            .Any(tier => !Saved.IsFreeRewardCollected(tier) || !Saved.IsPassRewardCollected(tier));

    private void UpdateViewProgress(bool animate)
    {
        var level = GetCurrentLevel();
        // With thresholds 10, 30 and 60 and 35 experience, gained is 5 and needed is 30, shown as
        // 5/30 on the way to level 3.
        var gained = Saved.CurrentExp() - GetTargetExpForLevel(level - 1);
        var needed = GetTargetExpForLevel(level) - GetTargetExpForLevel(level - 1);
        var fill = needed == 0 ? 0f : Math.Clamp((float)gained / needed, 0f, 1f);
        _view.UpdateProgress(level == Tiers.Count ? "max" : $"{gained}/{needed}", fill, level + 1, animate);
        _view.Rewards.UpdateProgress(level, Saved.IsBought());
        _view.SetPassIsBought(Saved.IsBought());
        _view.InitTimer();
        _view.SetRewardsAvailableToCollect(HasAvailableToCollectRewards(level));
    }

    private void AddExp(int value)
    {
        // Taken before the gain, so that every level crossed sends its own event: with thresholds
        // 10, 30 and 60, going from 5 to 35 sends levels 1 and 2.
        var levelBefore = GetCurrentLevel();
        Saved.AddExp(value);
        UpdateViewProgress(animate: true);
        for (var level = levelBefore + 1; level <= GetCurrentLevel(); level++)
        {
            new BattlePassLevelUpAnalyticsEvent(new(level, Save.Progress.GetCurrentLevelConf()?.levelNumber ?? 0)).Send();
        }
    }

    private void OnCollectReward(int tier, bool isFree)
    {
        CollectReward(tier, isFree);
        UpdateViewProgress(animate: true);
    }

    /// <summary>
    /// Tiers count from 1 and the list from 0, so the tier must lie between 1 and the number of
    /// tiers.
    /// </summary>
    private void CollectReward(int tier, bool isFree)
    {
        var reward = isFree ? Tiers[tier - 1].freeReward : Tiers[tier - 1].passReward;
        var item = LootSpawn.Create(Configs.ConvertAliasToProtoId(reward.rewardPath), (uint)reward.amount);
        if (item.Conf is { } record)
        {
            Save.Inventory.AddItemAmount(record.ProtoId, item.Amount);
        }

        _view.ShowCollectAnimation(tier, isFree, item);
        if (isFree)
        {
            Saved.SetFreeRewardCollected(tier, true);
        }
        else
        {
            Saved.SetPassRewardCollected(tier, true);
        }
    }
}
