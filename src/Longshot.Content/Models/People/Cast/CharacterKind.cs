/*
 * Lists the characters and sorts them into groups by their place in the enum, so the order of the
 * members matters.
 */
namespace Longshot.Content.Models.People;

/// <summary>Everyone who can be built.</summary>
internal enum CharacterKind
{
    Guard,
    GuardBeret,
    GuardMasked,
    GuardWinter,
    GuardDesert,
    GuardIsland,
    GuardNuke,
    Runner,
    Kidnapper,
    Kamikaze,
    Pilot,
    KeyCarrier,
    HostageClerk,
    HostageDoctor,
    HostageWorker,
    Teammate,
    BossForest,
    BossWinter,
    BossDesert,
    BossCity,
    BossIsland,
    BossNuke,
    PlayerSoldier,
    PlayerHitman,
    PlayerScout,
    PlayerRacer,
    PlayerAgent,
}

internal static class CharacterKinds
{
    extension(CharacterKind kind)
    {
        public bool IsHostage => kind is >= CharacterKind.HostageClerk and <= CharacterKind.HostageWorker;

        // Open at the top, so a member added after PlayerAgent counts as a player too.
        public bool IsPlayer => kind >= CharacterKind.PlayerSoldier;
    }
}
