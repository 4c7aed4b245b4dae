namespace Veltrane.Quarn;

/// <summary>Counts task events and money changes into the quests, from the first moment of the run at which a season is active.</summary>
public sealed class QuestsTracker : IEventActionListener, IDisposable
{
    private readonly uint _moneyId = Configs.ConvertAliasToProtoId("stocks/money");
    private readonly Component _runner;
    private readonly Routine? _routine;
    private int _currentAmount;

    /// <summary>The last change of the money amount.</summary>
    private int _diff;
    private bool _isSubscribed;

    public QuestsTracker(Component runner)
    {
        _runner = runner;
        _routine = runner.StartRoutine(SubscribeWhenSeasonRuns());
    }

    public void Dispose()
    {
        _runner.StopRoutine(_routine);
        if (_isSubscribed)
        {
            _isSubscribed = false;
            Save.Inventory.ItemCreated -= OnItemCreated;
            Save.Inventory.UnsubscribeAmountChange(_moneyId, OnMoneyChanged);
            EventBus.Unsubscribe<TaskProgressEvent>(this, OnTaskProgress);
        }
    }

    private IEnumerator SubscribeWhenSeasonRuns()
    {
        yield return Wait.Until(Save.BattlePass.IsActiveState);

        _isSubscribed = true;
        _currentAmount = (int)Save.Inventory.GetItemAmount(_moneyId);
        _diff = 0;
        Save.Inventory.SubscribeAmountChange(_moneyId, OnMoneyChanged);
        Save.Inventory.ItemCreated += OnItemCreated;
        EventBus.Subscribe<TaskProgressEvent>(this, OnTaskProgress);
    }

    private void OnItemCreated(InventoryAmountItem item)
    {
        if (item.ID == _moneyId)
        {
            item.OnAmountChanged += OnMoneyChanged;
            OnMoneyChanged(item.Amount);
        }
    }

    private void OnMoneyChanged(uint amount)
    {
        if ((int)amount == _currentAmount)
        {
            return;
        }

        // Taken before the event goes out, so that money changed by one of its handlers counts from the new amount.
        _diff = (int)amount - _currentAmount;
        _currentAmount = (int)amount;
        EventBus.Fire(_diff < 0
            ? new TaskProgressEvent(TaskEvents.MoneySpend, -_diff)
            : new TaskProgressEvent(TaskEvents.MoneyEarn, _diff));
    }

    private void OnTaskProgress(TaskProgressEvent? progress)
    {
        if (progress is null || Save.Quests.GetSuitableTasksByEvent(progress.TaskId) is not { Count: > 0 } tasks)
        {
            return;
        }

        var announced = new List<ConfQuestTask>();

        // Tested lazily, as each task's turn comes: completing one re-enters this handler, and that may complete a later one.
        foreach (var task in tasks.Where(task => !task.IsCompleted))
        {
            task.AddValue((uint)progress.Progress);
            if (SceneLoader.GetCurrentScene() > Scenes.game && announced.AddUnique(task.Config.Task))
            {
                UI.Show<KillFeedWindow>().KillFeedBlock.CreateTask(task.Config.Task, task);
            }

            if (task.IsCompleted)
            {
                var spec = task.Config;
                new BattlePassTaskCompletedAnalyticsEvent(new(spec.QuestType, spec.Task.eventName, spec.Reward.amount)).Send();
                EventBus.Fire(new TaskProgressEvent(TaskEvents.TaskComplete, 1));
            }
        }

        EventBus.Fire(new QuestProgressChangedEvent());
    }
}
