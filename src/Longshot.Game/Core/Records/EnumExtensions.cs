/*
 * Maps three currencies to fixed proto ids and throws for any other stock type, so a new currency
 * needs its own constant and switch arm.
 */
namespace Veltrane.Quarn;

public static class EnumExtensions
{
    private const uint MoneyId = 166039439;
    private const uint GemId = 49554996;
    private const uint UpgradeTokenId = 221374574;

    /// <summary>The proto id of a currency's record.</summary>
    public static uint GetID(this EnumStock type) => type switch
    {
        EnumStock.MONEY => MoneyId,
        EnumStock.GEM => GemId,
        EnumStock.UPGRADE_TOKEN => UpgradeTokenId,
        _ => throw new NullReferenceException($"EnumHelper: Hasn't id for type: {type}"),
    };
}
