/*
 * Two events without data, which only their types tell apart.
 */
namespace Game.Scripts.Utils.EventBusService.Events.PlayerLogicEvents;

public sealed record StartSwapWeaponEvent;

public sealed record CompleteSwapWeaponEvent;
