/*
 * Holds two views for a listed goal, a card under one root and a row under the other, and keeps
 * both up to date whichever is visible. ShowViews switches the roots so that one is active and the
 * other is not. Show chooses by the number of goals, so goals are added before it; a goal added
 * later does not change the layout. UpdateGoal finds the views by the goal itself, and Clear
 * destroys them and empties the map.
 */
namespace Veltrane.Quarn;

/// <summary>A level's goals: one as a card, several as a column of rows.</summary>
public sealed class GoalsWindow : Window
{
    [Wired] internal ConfLevelGoals _goalsConfig = null!;
    [Wired] internal ConfEnemyWithAccessoryGoalInfo _config = null!;
    [Wired] internal Transform _bigView = null!;
    [Wired] internal Transform _smallView = null!;
    [Wired] internal GoalBigView _goalBigView = null!;
    [Wired] internal GoalSmallView _goalSmallView = null!;

    private readonly Dictionary<LevelGoal, GoalViews> _goalViewsMap = [];

    /// <summary>Shows the window, with the card or the rows as the goals added so far ask.</summary>
    public void Show()
    {
        // No goal or one goal gives the card, two or more give the rows.
        ShowViews(small: _goalViewsMap.Count > 1);
        Show(immediate: false);
    }

    public void ShowSmall() => ShowViews(small: true);

    public void ShowBig() => ShowViews(small: false);

    public void Clear()
    {
        foreach (var (big, small) in _goalViewsMap.Values)
        {
            big.GameObject.DestroyNow();
            small.GameObject.DestroyNow();
        }

        // Entries left here would point UpdateGoal at destroyed views and count towards the next
        // choice of layout.
        _goalViewsMap.Clear();
    }

    /// <summary>Pilots are not listed.</summary>
    public void AddEnemyGoal(EnemyLevelGoal goal)
    {
        // The default arm yields a pair of nulls, which the check below takes as not listed. For a
        // default enemy goal of 5 the card starts at 0/5, and the row with the goal's own status
        // text.
        var (bigText, smallText) = goal.Type switch
        {
            EnumEnemyType.DEFAULT => ($"0/{goal.MaxCount}", goal.GetStatusText()),
            EnumEnemyType.CASE => ("GOAL", "GOAL"),
            EnumEnemyType.BOSS => ("BOSS", "BOSS"),
            _ => default,
        };
        if (bigText is null)
        {
            return;
        }

        // First throws when the config has no enemy goal of this type, so a listed type needs a
        // record there.
        var record = _goalsConfig.goals.OfType<ConfEnemyLevelGoal>().First(candidate => candidate.type == goal.Type);
        var level = GameContext.Instance.CurrentConfLevel;
        // An empty path stands for no carrier picture, and the record's own icon is used instead.
        var carrier = goal.Type == EnumEnemyType.CASE ? _config.GetSmallPictureEnemyWithCase(level.levelNumber, level.accessoriesType) : "";
        AddGoal(goal, carrier == "" ? record.icon : carrier, record.desc, bigText, smallText);
    }

    public void AddTeammateGoal(LevelGoal goal)
    {
        var record = _goalsConfig.goals.OfType<ConfTeammateLevelGoal>().First();
        AddGoal(goal, record.icon, record.desc, "", "");
    }

    /// <summary>Ignores a goal that is not listed.</summary>
    public void UpdateGoal(LevelGoal goal)
    {
        if (!_goalViewsMap.TryGetValue(goal, out var views))
        {
            return;
        }

        var status = goal.GetStatusText();
        views.Big.SetText(status);
        views.Small.SetText(status);
        if (goal.IsCompleted)
        {
            // This hides the row's text container and shows the mark. The card has no such mark
            // and tells of completion only by its status text.
            views.Small.SetDone();
        }
    }

    private void ShowViews(bool small)
    {
        _smallView.GameObject.SetActive(small);
        _bigView.GameObject.SetActive(!small);
    }

    private void AddGoal(LevelGoal goal, string iconPath, string desc, string bigText, string smallText)
    {
        // Stores the pair and takes it apart in one step. Add a goal only once: a second entry
        // would replace the first, and Clear would no longer reach the earlier views.
        var (big, small) = _goalViewsMap[goal] =
            new GoalViews(Assets.Create(_goalBigView, _bigView), Assets.Create(_goalSmallView, _smallView));
        if (iconPath != "")
        {
            var icon = Assets.Load<Sprite>(iconPath);
            big.SetIcon(icon);
            small.SetIcon(icon);
        }

        big.SetText(bigText);
        // The number is that of the level being played: with 4 levels completed, the header ends
        // in 5.
        big.SetHeader($"{LocalizationHelper.GetTranslationOrTerm("Mission")} {Save.Progress.CompletedLevels + 1}");
        big.SetDesc(desc);
        small.SetText(smallText);
        small.SetActiveText(true);
    }

    private readonly record struct GoalViews(GoalBigView Big, GoalSmallView Small);
}
