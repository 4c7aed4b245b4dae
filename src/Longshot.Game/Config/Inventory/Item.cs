namespace Veltrane.Quarn;

/// <summary>An amount of some currency, equipment or booster, as reward lists and loot show it.</summary>
public struct Item
{
    private ConfigIdentifierBase? _conf;
    private uint _protoId;
    private Sprite? _overridenIcon;

    public uint Amount { get; set; }

    /// <summary>Looked up on first use, and again whenever the cached record is not the item's.</summary>
    public ConfigIdentifierBase? Conf => _protoId == 0 ? null
        : _conf?.ProtoId == _protoId ? _conf
        : _conf = Configs.Get<ConfigIdentifierBase>(_protoId);

    public ConfStock? Stock => Conf as ConfStock;

    public ProtoEquipment? Equipment => Conf as ProtoEquipment;

    public ConfBooster? Booster => Conf as ConfBooster;

    public static Item Make(uint id, uint amount) => new() { _protoId = id, Amount = amount };

    public bool ConfIsValid() => Conf is not null;

    public void OverrideIcon(Sprite? icon) => _overridenIcon = icon;

    public Sprite? GetIcon() =>
        _overridenIcon ?? ((Stock?.icon ?? Booster?.icon ?? Equipment?.previewIconPath) is { } path ? Assets.Load<Sprite>(path) : null);
}
