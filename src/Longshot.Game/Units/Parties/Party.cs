namespace Veltrane.Quarn;

/// <summary>Who fights whom. A party with bits of both sides counts as bad; a neutral one has neither enemies nor allies.</summary>
public readonly record struct Party(EnumParty type)
{
    public static EnumParty GetAlliesPartyGroup(EnumParty party) =>
        IsPartyGroupMember(EnumParty.GROUP_BAD, party) ? EnumParty.GROUP_BAD
        : IsPartyGroupMember(EnumParty.GROUP_GOOD, party) ? EnumParty.GROUP_GOOD
        : EnumParty.NONE;

    public static EnumParty GetEnemiesPartyGroup(EnumParty party) => GetAlliesPartyGroup(party) switch
    {
        EnumParty.GROUP_BAD => EnumParty.GROUP_GOOD,
        EnumParty.GROUP_GOOD => EnumParty.GROUP_BAD,
        _ => EnumParty.NONE,
    };

    public static bool IsEnemy(EnumParty src, EnumParty dst) => IsMatch(GetEnemiesPartyGroup(src), dst);

    public static EnumParty Resolve(EnumParty unit_party, EnumQueryParty query) => query switch
    {
        EnumQueryParty.QUERY_SELF => unit_party,
        EnumQueryParty.QUERY_ENEMIES => GetEnemiesPartyGroup(unit_party),
        EnumQueryParty.QUERY_ALLIES => GetAlliesPartyGroup(unit_party),
        _ => EnumParty.NONE,
    };

    public static bool IsPartyGroupMember(EnumParty group, EnumParty party) => IsMatch(group, party);

    public static bool IsMatch(EnumParty mask, EnumParty party) => (mask & party) != 0;

    /// <summary>Evil, with or without the trap bit: the parties that a level's goals count and whose deaths it celebrates.</summary>
    public static bool IsEvil(EnumParty party) => (party | EnumParty.TRAP) == EnumParty.GROUP_BAD;

    public EnumParty GetAlliesPartyGroup() => GetAlliesPartyGroup(type);

    public EnumParty GetEnemiesPartyGroup() => GetEnemiesPartyGroup(type);

    public bool IsEnemy(EnumParty dst) => IsEnemy(type, dst);

    public bool IsEnemy(Party other) => IsEnemy(type, other.type);

    public EnumParty Resolve(EnumQueryParty query) => Resolve(type, query);
}
