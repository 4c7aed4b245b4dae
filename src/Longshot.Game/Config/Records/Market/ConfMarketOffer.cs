namespace Game.Scripts.ScriptableConfigs;

public sealed class ConfMarketOffer : ConfigIdentifierBase
{
    public ConfItemAmount offer = new();
    internal ConfPrice price = new();
    public EnumGrade grade;
    public EnumMarketItemType type;

    public sealed class ConfItemAmount
    {
        /// <summary>The offered item.</summary>
        public ProtoEquipment protoId = null!;
        public int amount;
    }
}
