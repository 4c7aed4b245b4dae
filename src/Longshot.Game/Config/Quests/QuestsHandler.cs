/*
 * Keeps the quests in the save and the quest view matched. Init caches the quest records that
 * Refresh draws from, and Load shows quests that are already saved. Run subscribes to reward,
 * progress and re-roll events and starts a routine that replaces expired quests; Dispose undoes
 * both. The save is the shared state, and SyncView brings the view up to date with it.
 */
using System.Globalization;

namespace Veltrane.Quarn;

/// <summary>While the menu is open: draws quests, re-rolls them, pays their rewards as experience and keeps their view in step.</summary>
public sealed class QuestsHandler(IQuestsView view, Component runner) : IEventActionListener, IDisposable
{
    private static readonly object PollInterval = Wait.Seconds(1f);

    /// <summary>
    /// Filled and emptied within one pass of PollExpiry, so it carries nothing over to the next.
    /// </summary>
    private readonly Queue<Quest> _finishedQuests = [];
    /// <summary>
    /// Empty until Init has run; a Refresh before that would clear the quests and draw none.
    /// </summary>
    private List<ConfQuest> _records = [];
    private Routine? _poll;
    private bool _isRunning;

    public event Action<int>? OnAddExp;

    public void Init()
    {
        _records = Configs.Get<ConfGameQuests>("game_quests").all;
        SyncView();
    }

    /// <summary>Shows the saved quests.</summary>
    public void Load()
    {
        foreach (var quest in Save.Quests.All)
        {
            view.AddQuest(quest);
        }

        SyncView();
    }

    public bool HasQuests() => Save.Quests.All.Count > 0;

    /// <summary>Tallies the completed tasks and replaces all quests.</summary>
    public void Refresh()
    {
        // Must come before Clear, which removes the quests whose completed tasks are tallied.
        Save.Quests.SaveCompletedTasks();
        Save.Quests.Clear();
        view.ClearView();
        _records.ForEach(AddQuest);
        SyncView();
    }

    /// <summary>
    /// Leaves the sync to the caller, so Refresh can add many quests and sync once.
    /// </summary>
    public void AddQuest(ConfQuest record) => view.AddQuest(DrawQuest(record));

    public void AddBPQuest(ConfQuest record, DateTime endTime)
    {
        // The quest must be in the save before its end time can be set, because the setter looks
        // it up there. The given end time replaces the one worked out from the record's duration.
        AddQuest(record);
        SetQuestEndTimeStamp(record.ProtoId, endTime);
        SyncView();
    }

    /// <summary>
    /// Changes the first quest with this id, and does nothing when there is none.
    /// </summary>
    public void SetQuestEndTimeStamp(uint questId, DateTime time) =>
        Save.Quests.All.FirstOrDefault(quest => quest.ID == questId)?.NextRefreshTime = time;

    /// <summary>Replaces one quest. Its tasks are dropped, collected or not, and are not tallied.</summary>
    public void RefreshQuest(uint questId)
    {
        // The old quest goes first, since the new one is saved under the same id, which is also
        // the id of its config record.
        Save.Quests.RemoveQuest(questId);
        view.UpdateQuest(DrawQuest(Configs.Get<ConfQuest>(questId)));
        SyncView();
    }

    /// <summary>Starts listening and looking for expired quests. A later season's call finds both running, and does nothing.</summary>
    public void Run()
    {
        if (_isRunning)
        {
            return;
        }

        _isRunning = true;
        EventBus.Subscribe<GetQuestRewardEvent>(this, OnGetReward);
        EventBus.Subscribe<QuestProgressChangedEvent>(this, OnProgressChanged);
        EventBus.Subscribe<QuestRerollEvent>(this, OnReroll);
        _poll = runner.StartRoutine(PollExpiry());
    }

    public void Dispose()
    {
        view.ClearView();
        // Without a Run there is no routine or subscription to undo. Clearing the flag lets Run
        // start again.
        if (_isRunning)
        {
            _isRunning = false;
            runner.StopRoutine(_poll);
            EventBus.UnsubscribeAllActions(this);
        }
    }

    private static Quest DrawQuest(ConfQuest record)
    {
        // A duration of "1:12:00:00" puts the expiry 36 hours from now; text that is not a time
        // span, such as an empty one, throws.
        var expiry = Device.Clock.UtcNow + TimeSpan.Parse(record.duration, CultureInfo.InvariantCulture);
        return Save.Quests.AddNewQuest(record.ProtoId, expiry, GenerateQuestTasks(record));
    }

    private static List<ConfQuestTaskSpec> GenerateQuestTasks(ConfQuest record)
    {
        // FindAll returns a new list, so removing drawn entries below leaves the shared record's
        // pool intact.
        var candidates = record.tasks.FindAll(spec => spec.IsAvailable());
        var drawn = new List<ConfQuestTaskSpec>();
        // Draws without repeats and stops early when the pool runs out: a tasksCount of 3 with 2
        // available tasks gives 2.
        while (drawn.Count < record.tasksCount && candidates.Count > 0)
        {
            var index = Rng.Range(0, candidates.Count);
            drawn.Add(candidates[index]);
            candidates.RemoveAt(index);
        }

        return drawn;
    }

    private IEnumerator PollExpiry()
    {
        while (true)
        {
            var quests = Save.Quests.All;
            // Expired quests are only collected here, because RefreshQuest removes from and adds
            // to the saved quests and would upset this index loop.
            for (var i = 0; i < quests.Count; i++)
            {
                if (quests[i].NextRefreshTime < Device.Clock.UtcNow)
                {
                    _finishedQuests.Enqueue(quests[i]);
                }
            }

            while (_finishedQuests.TryDequeue(out var finished))
            {
                RefreshQuest(finished.ID);
            }

            yield return PollInterval;
        }
    }

    private void OnGetReward(GetQuestRewardEvent request)
    {
        // A request for a quest that is no longer saved pays nothing.
        if (Save.Quests.GetQuest(request.QuestId) is { } quest)
        {
            OnAddExp?.Invoke(request.QuestConfig.Reward.amount);
            quest.MarkTaskReceived((uint)request.QuestConfig.ID);
            SyncView();
        }
    }

    private void OnProgressChanged(QuestProgressChangedEvent change) => SyncView();

    private void OnReroll(QuestRerollEvent request)
    {
        // An id of 0 names no quest and is ignored.
        if (request.QuestId != 0)
        {
            RefreshQuest(request.QuestId);
        }
    }

    private void SyncView()
    {
        view.Sync();
        view.SetAvailableToCollect(Save.Quests.HasCompletedNotReceived());
    }
}
