namespace Game.Scripts.ScriptableConfigs;

public sealed class ConfMarketOffer : ConfigIdentifierBase
{
    public ConfItemAmount offer = new();
    internal ConfPrice price = new();
    public EnumGrade grade;
    public EnumMarketItemType type;

    /// <summary>The design price, unless a remote value replaces its amount.</summary>
    public ConfPrice Price =>
        WeaponParamsConfigSE.For(offer.protoId.ProtoId) is { } remote ? new ConfPrice(price.stock, remote.MarketPrice) : price;

    public sealed class ConfItemAmount
    {
        /// <summary>The offered item.</summary>
        public ProtoEquipment protoId = null!;
        public int amount;
    }
}
