/*
 * Keeps a short column of feed lines, the newest last. Both creators go through AddLine, which
 * takes a pooled view, starts its two-second timer and closes the oldest lines over the limit; the
 * creator then fills the line it gets back. The list holds only lines that are not yet leaving,
 * while the children of the block also include those still playing their exit.
 */
namespace Veltrane.Quarn;

public sealed class KillFeedBlock : Component
{
    private const float StaySeconds = 2f;

    [Wired] internal KillFeedBonusView _killFeedBonusTemplate = null!;
    [Wired] internal KillFeedTaskView _killFeedTaskTemplate = null!;
    internal int _maxItems;

    private readonly List<KillFeedView> _cachedView = new(8);

    public void CreateBonus(string term, int value) => AddLine(_killFeedBonusTemplate).Fill(term, value);

    public void CreateTask(ConfQuestTask taskConfig, QuestTask taskData) => AddLine(_killFeedTaskTemplate).Fill(taskConfig, taskData);

    public void ClearItems()
    {
        // This is the view's own Close. The block's Close would remove lines from the list while
        // ForEach walks it.
        _cachedView.ForEach(line => line.Close());
        _cachedView.Clear();
    }

    /// <summary>Removes the lines without their leaving, those on their way out included.</summary>
    public void ReleaseAll()
    {
        _cachedView.Clear();
        GetComponentsInChildren<KillFeedView>().ForEach(line => Assets.Release(line.GameObject));
    }

    private T AddLine<T>(T template) where T : KillFeedView
    {
        var line = Assets.Reuse(template);
        line.Transform.SetParent(Transform, keepWorldPose: false);
        line.Transform.RestoreLocalSettingsToDefault();
        line.Transform.SiblingIndex = Transform.ChildCount - 1;
        line.StartRoutine(CloseLater(line));

        _cachedView.Add(line);
        // With a limit of 3, a fourth line closes the one at index 0, the oldest. Close takes it
        // off the list, which is what ends the loop.
        while (_cachedView.Count > _maxItems)
        {
            Close(_cachedView[0]);
        }

        return line;
    }

    private IEnumerator CloseLater(KillFeedView line)
    {
        yield return Wait.Seconds(StaySeconds);
        Close(line);
    }

    private void Close(KillFeedView line)
    {
        _cachedView.Remove(line);
        if (line.Exists())
        {
            line.Close();
        }
    }
}
