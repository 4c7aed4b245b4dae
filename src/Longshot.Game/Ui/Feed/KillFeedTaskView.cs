/*
 * Fills a feed line for a quest task with its icon, its translated title and its progress, such as
 * 3/10 for 3 done of 10.
 */
namespace Veltrane.Quarn;

public sealed class KillFeedTaskView : KillFeedView
{
    [Wired] internal Image _icon = null!;
    [Wired] internal Text _title = null!;
    [Wired] internal Text _value = null!;

    public void Fill(ConfQuestTask config, QuestTask task)
    {
        _icon.Sprite = ResourceStore.Load<Sprite>(config.iconPath);
        _title.Value = LocalizationHelper.GetTranslationOrTerm(config.title);
        _value.Value = $"{task.Current}/{task.Config.Count}";
    }
}
