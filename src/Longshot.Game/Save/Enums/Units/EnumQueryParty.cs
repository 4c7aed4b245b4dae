/*
 * Numbers the queries from 1, so an unset field matches no member.
 */
namespace Veltrane.Autogen;

public enum EnumQueryParty
{
    QUERY_ALLIES = 1,
    QUERY_ENEMIES = 2,
    QUERY_SELF = 3,
}
