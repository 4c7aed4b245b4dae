/*
 * Fills in the looks, weapon, asset names and enemy type of a unit from its role, for UnitPlacer
 * and Orders to use. Models also depend on the level's scene and on how many units were placed
 * before, so ModelOf has to run before the unit joins level.Units. The other methods depend on
 * their argument alone.
 */
using Longshot.Content.Models.People;

namespace Longshot.Content.Levels;

/// <summary>What a unit looks like and carries when its entry does not say.</summary>
internal static class Casting
{
    private static readonly CharacterKind[] Hostages =
        [CharacterKind.HostageClerk, CharacterKind.HostageDoctor, CharacterKind.HostageWorker];

    /// <summary>A level's people differ by their place in its list.</summary>
    public static CharacterKind ModelOf(Role role, LevelDraft level)
    {
        // A scene that is not listed gets the last pair.
        var (guard, boss) = level.Record.scene switch
        {
            Orvik.Scenes.MainForest => (CharacterKind.Guard, CharacterKind.BossForest),
            Orvik.Scenes.MainWinter => (CharacterKind.GuardWinter, CharacterKind.BossWinter),
            Orvik.Scenes.MainDesert => (CharacterKind.GuardDesert, CharacterKind.BossDesert),
            Orvik.Scenes.MainCity => (CharacterKind.GuardMasked, CharacterKind.BossCity),
            Orvik.Scenes.MainIsland => (CharacterKind.GuardIsland, CharacterKind.BossIsland),
            _ => (CharacterKind.GuardNuke, CharacterKind.BossNuke),
        };
        // The count covers units of every role, so adding one early in the level shifts the looks
        // of those after it. In the forest, guards who come third, sixth and so on wear the beret.
        // A hostage placed after four others takes index 4 % 3 = 1, the doctor.
        return role switch
        {
            Role.Guard => guard == CharacterKind.Guard && level.Units.Count % 3 == 2 ? CharacterKind.GuardBeret : guard,
            Role.Runner => CharacterKind.Runner,
            Role.Kamikaze => CharacterKind.Kamikaze,
            Role.Kidnapper => CharacterKind.Kidnapper,
            Role.Hostage => Hostages[level.Units.Count % Hostages.Length],
            Role.Carrier => CharacterKind.KeyCarrier,
            Role.Pilot => CharacterKind.Pilot,
            Role.Teammate => CharacterKind.Teammate,
            _ => boss,
        };
    }

    /// <summary>
    /// The entry's weapon wins, even when it is NONE. Hostages, carriers and pilots are unarmed by
    /// default.
    /// </summary>
    public static EnumItemType WeaponOf(UnitFile unit) => unit.Weapon ?? unit.Role switch
    {
        Role.Guard or Role.Teammate or Role.Boss => EnumItemType.ASSAULT_RIFLE,
        Role.Runner or Role.Kamikaze or Role.Kidnapper => EnumItemType.PISTOL,
        _ => EnumItemType.NONE,
    };

    /// <summary>
    /// Null means no weapon to load; Equip refuses it for roles that fight.
    /// </summary>
    public static string? AliasOf(EnumItemType weapon) => weapon switch
    {
        EnumItemType.PISTOL => "weapons/pistol/default",
        EnumItemType.ASSAULT_RIFLE => "weapons/assault_rifle/default",
        EnumItemType.SNIPER_RIFLE => "weapons/sniper_rifle/mosin/mosin",
        EnumItemType.CHAIN_GUN => "weapons/chaingun/default",
        EnumItemType.ROCKET_LAUNCHER => "weapons/rocket_launcher/default",
        _ => null,
    };

    /// <summary>
    /// The first name has a capital inside and its own spelling, so it cannot be derived from the
    /// enum. The invariant culture keeps the others the same on every machine.
    /// </summary>
    public static string AliasOf(DressType armour) =>
        armour == DressType.ExplosiveKevlar ? "dresses/exlposiveKevlar" : $"dresses/{armour.ToString().ToLowerInvariant()}";

    /// <summary>
    /// A role without a line here becomes a boss, as it does in ModelOf.
    /// </summary>
    public static EnemyType TypeOf(Role role) => role switch
    {
        Role.Guard => EnemyType.Usual,
        Role.Runner => EnemyType.Runner,
        Role.Kamikaze => EnemyType.Kamikadze,
        Role.Kidnapper => EnemyType.Kidnapper,
        Role.Hostage => EnemyType.Hostage,
        Role.Carrier => EnemyType.WithKeys,
        Role.Pilot => EnemyType.Pilot,
        Role.Teammate => EnemyType.Teammate,
        _ => EnemyType.Boss,
    };
}
