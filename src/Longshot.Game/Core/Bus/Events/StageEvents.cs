namespace Game.Scripts.Utils.EventBusService.Events;

/// <summary>The player has set off towards a stage.</summary>
public sealed record CharacterStartMoveToStageEvent(int StageIndex);

/// <summary>A stage, or a wave of a special operation, has begun.</summary>
public sealed record LevelStageActivatedEvent(int StageIndex);

/// <summary>A stage, or a wave of a special operation, is complete.</summary>
public sealed record LevelStageEndedEvent(int StageIndex);
