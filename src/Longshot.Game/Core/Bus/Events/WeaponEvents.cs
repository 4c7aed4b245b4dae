namespace Game.Scripts.Utils.EventBusService.Events.PlayerLogicEvents.WeaponEvents;

/// <summary>The aim control was pressed.</summary>
public sealed record WeaponEnterCombatEvent;

/// <summary>The player asks for a shot.</summary>
public sealed record WeaponCombatFireEvent;

/// <summary>The player has let go of the aim control.</summary>
public sealed record WeaponCloseCombatEvent;

/// <summary>The reload button was pressed.</summary>
public sealed record WeaponReloadingEvent;
