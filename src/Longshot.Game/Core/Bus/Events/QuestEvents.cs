namespace Game.Scripts.Utils.EventBusService.Events.QuestEvents;

public sealed record QuestProgressChangedEvent;

public sealed record QuestRerollEvent(uint QuestId);

/// <summary>The player did something that a quest may count.</summary>
public sealed record TaskProgressEvent(string TaskId, int Progress);

/// <summary>The player asked for the reward of a completed task.</summary>
public sealed record GetQuestRewardEvent(uint QuestId, ConfQuestTaskSpec QuestConfig);
