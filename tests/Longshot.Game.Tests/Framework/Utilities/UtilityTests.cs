/*
 * Checks pure functions by table, with no host or scene: the weighted pick, the text for byte
 * counts, and the parsing of two text formats to the same entry.
 */
namespace Longshot.Tests.Framework;

public sealed class UtilityTests
{
    /// <summary>
    /// The sums end at 0.9999999, so a needle of 1 lies past the last one and must still give index
    /// 2. For 0.6, both sums of 0.5 are passed over.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.6f, 2)]
    [InlineData(1f, 2)]
    public void AWeightedPickStaysInsideTheListWhenTheLastSumFallsShort(float needle, int index) =>
        Assert.Equal(index, WeightedRandom.BinarySearch(needle, [0.5f, 0.5f, 0.9999999f]));

    /// <summary>
    /// The total picks the unit for both numbers: 10485760 is 10 * 1024 * 1024, so 1572864 becomes
    /// 1.5. A total of 1000 is below 1024 and stays in bytes.
    /// </summary>
    [Theory]
    [InlineData(1572864, 10485760, "1.5/10 Mb")]
    [InlineData(500, 1000, "500/1000 b")]
    [InlineData(512, 1024, "0.5/1 Kb")]
    public void ByteCountsShareTheTotalsUnit(long current, long total, string text) =>
        Assert.Equal(text, LoadableObject.BytesToString(current, total));

    /// <summary>
    /// In the first format the row without a key is skipped, and the quotes keep the comma inside
    /// the text.
    /// </summary>
    [Theory]
    [InlineData(TextFormat.Obsolete, "Keys,English\r\n,skipped\nk,\"a, b\"")]
    [InlineData(TextFormat.XmlSingleRoot, "<LocalizationText><data><String key='k' text='a, b'/></data></LocalizationText>")]
    public void TextTablesParse(TextFormat format, string content)
    {
        Assert.True(LocalizationText.TryParse(content, format, out var table, "English"));
        Assert.Equal(new LocalTextData("k", "a, b"), Assert.Single(table.data));
    }
}
