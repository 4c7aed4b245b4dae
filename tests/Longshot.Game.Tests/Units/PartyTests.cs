namespace Longshot.Tests.Units;

public sealed class PartyTests
{
    [Theory]
    [InlineData(EnumParty.PLAYER, EnumParty.GROUP_BAD, EnumParty.GROUP_GOOD)]
    [InlineData(EnumParty.TRAP, EnumParty.GROUP_GOOD, EnumParty.GROUP_BAD)]
    [InlineData(EnumParty.PLAYER | EnumParty.EVIL, EnumParty.GROUP_GOOD, EnumParty.GROUP_BAD)]
    [InlineData(EnumParty.NEUTRAL, EnumParty.NONE, EnumParty.NONE)]
    public void APartyKnowsItsSides(EnumParty party, EnumParty enemies, EnumParty allies) => Assert.Equal(
        (enemies, allies), (Party.Resolve(party, EnumQueryParty.QUERY_ENEMIES), Party.Resolve(party, EnumQueryParty.QUERY_ALLIES)));

    // The last enemy of a level and a kill worth slowing time for are evil ones; a trap alone fights but is neither.
    [Theory]
    [InlineData(EnumParty.EVIL, true)]
    [InlineData(EnumParty.GROUP_BAD, true)]
    [InlineData(EnumParty.TRAP, false)]
    [InlineData(EnumParty.EVIL | EnumParty.PLAYER, false)]
    [InlineData(EnumParty.NEUTRAL, false)]
    public void OnlyEvilWithOrWithoutTheTrapBitCountsAsEvil(EnumParty party, bool evil) => Assert.Equal(evil, Party.IsEvil(party));
}
