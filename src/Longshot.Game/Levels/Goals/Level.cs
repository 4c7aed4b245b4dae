/*
 * Builds its goals from the units and staged objects present at initialisation and drops each one
 * when it reports completion. Once the list is empty the player takes the victory state, and after
 * a delay the base class is told to end the level as won. A revive first discards goals that can
 * no longer be met and then checks the list again. Abandon cancels both the pending victory and
 * the goal subscriptions.
 */
namespace Veltrane.Quarn;

/// <summary>Keeps a level's goals, and wins it when the last one is met.</summary>
public sealed class Level : BaseLevel
{
    private const float VictoryDelayRealSeconds = 2f;

    private GoalsWindow _goalsWindow = null!;
    private Routine? _victory;
    /// <summary>
    /// Tells a level whose goals are all met from one that had none to begin with; the latter is
    /// not won by an empty list.
    /// </summary>
    private bool _hadGoals;

    /// <summary>Those not yet complete.</summary>
    public List<LevelGoal> Goals { get; } = [];

    public override bool HasOpenGoals => Goals.Count > 0;

    private static LevelRoot Root => ServiceLocator.Global.GetTyped<LevelRoot>();

    /// <summary>
    /// Goes straight to EndLevel, so OnWin does not run and no reward is added.
    /// </summary>
    public void Skip() => EndLevel(EnumLevelResult.SKIP);

    public override void Abandon()
    {
        // A countdown left running would still call Victory on the abandoned attempt.
        StopRoutine(_victory);
        Goals.ForEach(Detach);
        Goals.Clear();
    }

    protected override void OnStart() =>
        AnalyticCollection.SendAnalytics($"Level_Start_{Save.Progress.GetCurrentLevelConf()?.levelNumber}");

    protected override void OnInit()
    {
        // Must come first, since it also assigns the window used on the next line.
        CreateGoals();
        _goalsWindow.Show();
        GetComponents<ILevelInit>().ForEach(extension => extension.Init());
        UI.Hide<StockCountersWindow>();
        UI.Show<TransformContainerWindow>();
    }

    protected override void OnPlay()
    {
        UI.Show<GoalsWindow>().Show();
        UI.Show<TransformContainerWindow>();
    }

    protected override void OnRePlay()
    {
        // OnEnd hid these windows at the defeat, so they are brought back.
        OnPlay();

        // The dead finish no task, and a victory that came due during the defeat was ignored.
        Goals.RemoveAll(goal => goal is TeammateLevelGoal { Teammate.IsAlive: false });
        // RePlay has already reset Result to NONE, which lets the check inside pass after a
        // defeat.
        WinIfNoGoalIsLeft();
    }

    protected override void OnEnd()
    {
        UI.Hide<GoalsWindow>();
        UI.Hide<TransformContainerWindow>();
    }

    protected override void OnLose(LoseLevelReasonType reason)
    {
    }

    protected override void OnWin() => GameContext.Instance.Session.AddEarnedCoins((int)Save.Progress.CalculateLevelReward(Data.conf));

    private static IEnumerable<GameUnit> UnitsOf(EnumParty party) => GameContext.Instance.LevelEntityService
        .GetFitUnits(party, EnumQueryParty.QUERY_SELF, EnumGetUnitsAliveFilter.ANY, EnumGetUnitsActiveFilter.ANY)
        .Where(unit => unit.UnitObject.Party == party);

    private void CreateGoals()
    {
        _goalsWindow = UI.Show<GoalsWindow>();
        _goalsWindow.Clear();
        Goals.Clear();
        // One goal per enemy type: three of one type and two of another make two goals, with
        // counts of 3 and 2.
        foreach (var kind in UnitsOf(EnumParty.GROUP_BAD).GroupBy(unit => unit.UnitObject.Type))
        {
            _goalsWindow.AddEnemyGoal(Attach(new EnemyLevelGoal(kind.Key, [.. kind])));
        }

        foreach (var teammate in UnitsOf(EnumParty.FRIEND))
        {
            _goalsWindow.AddTeammateGoal(Attach(new TeammateLevelGoal(teammate)));
        }

        // Without a necessary object this goal is complete from the start and would never raise
        // OnCompleted. Keeping it would leave the list non-empty and block the victory.
        if (new StagedObjectsGoal(Root.StageObjectsHolder.GetMany<StagedObject>(false)) is { IsCompleted: false } objects)
        {
            Attach(objects);
        }

        _hadGoals = HasOpenGoals;
    }

    private T Attach<T>(T goal) where T : LevelGoal
    {
        goal.OnCompleted += OnGoalCompleted;
        goal.OnStatusChanged += OnGoalStatusChanged;
        Goals.Add(goal);
        return goal;
    }

    private void Detach(LevelGoal goal)
    {
        goal.OnCompleted -= OnGoalCompleted;
        goal.OnStatusChanged -= OnGoalStatusChanged;
    }

    private void OnGoalStatusChanged(LevelGoal goal)
    {
        // Hidden goals were never added to the window, so there is no entry to update.
        if (goal is not HiddenLevelGoal)
        {
            _goalsWindow.UpdateGoal(goal);
        }
    }

    private void OnGoalCompleted(LevelGoal goal)
    {
        // A teammate's goal reports its final status only afterwards, so that subscription stays.
        goal.OnCompleted -= OnGoalCompleted;
        OnGoalStatusChanged(goal);
        // Removal follows the event, not IsCompleted, because TeammateLevelGoal raises the event
        // before it sets its flag.
        Goals.Remove(goal);
        WinIfNoGoalIsLeft();
    }

    private void WinIfNoGoalIsLeft()
    {
        // After a defeat the player stays down; a revive asks again.
        if (_hadGoals && !HasOpenGoals && Result != EnumLevelResult.DEFEAT)
        {
            // Replaces a countdown already under way, so two never run side by side.
            StopRoutine(_victory);
            _victory = StartRoutine(VictoryWithDelay(VictoryDelayRealSeconds));
        }
    }

    private IEnumerator VictoryWithDelay(float delay)
    {
        Root.PlayerUnit.SetState(PlayerState.VICTORY);
        yield return Wait.RealSeconds(delay);
        Victory();
    }
}
