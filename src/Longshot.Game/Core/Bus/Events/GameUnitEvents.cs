namespace Game.Scripts.Utils.EventBusService.Events.GameUnitEvents;

/// <summary>A unit has fired one bullet.</summary>
public sealed record GameUnitShootEvent(GameUnit GameUnit);

/// <summary>A living unit has taken a hit, which may have killed it.</summary>
public sealed record UnitReceiveDamageEvent(GameUnit GameUnit, DamageData DamageData);

public sealed record StageObjectReceiveDamageEvent(StagedObject GameStagedObject, DamageData DamageData);

public sealed record UnitDiedEvent(GameUnit Unit);

/// <summary>A teammate has played its script, or a carrier has got away.</summary>
public sealed record UnitTaskCompletedEvent(GameUnit GameUnit);
