using System.Diagnostics.CodeAnalysis;

namespace Veltrane.Quarn;

/// <summary>What the player owns, currencies included, and what is equipped. Everything goes by proto id.</summary>
public sealed class Inventory : IPersistent
{
    private List<InventoryAmountItem> _items = [];
    private List<InventoryEquipItem> _equipped = [];
    private List<uint> _wasEquipped = [];

    /// <summary>A new entry has no listeners yet, so its first amount is announced only here.</summary>
    internal event Action<InventoryAmountItem>? ItemCreated;

    public bool ExistWasEquippedItem => _wasEquipped.Count > 0;

    public uint GetItemAmount(uint id)
    {
        var amount = 0u;
        foreach (var item in _items)
        {
            amount += item.ID == id ? item.Amount : 0;
        }

        return amount;
    }

    /// <returns>The new amount.</returns>
    public uint AddItemAmount(uint id, uint amount)
    {
        var total = GetItemAmount(id) + amount;
        SetOrCreateItem(id, total);
        return total;
    }

    /// <summary>The caller makes sure that the player has that much.</summary>
    /// <returns>The new amount.</returns>
    public uint RemoveItemAmount(uint id, uint amount)
    {
        SetOrCreateItem(id, GetItemAmount(id) - amount);
        return GetItemAmount(id);
    }

    public void SetItemAmount(uint id, uint amount) => SetOrCreateItem(id, amount);

    public void SetOrCreateItem(uint id, uint amount)
    {
        if (IsPurchasedItem(id, out var item))
        {
            item.Amount = amount;
        }
        else
        {
            _items.Add(item = new InventoryAmountItem(id, amount));
            ItemCreated?.Invoke(item);
        }
    }

    public uint GetStockItemAmount(EnumStock stock) => GetItemAmount(stock.GetID());

    public uint AddStockItemAmount(EnumStock stock, uint amount) => AddItemAmount(stock.GetID(), amount);

    public uint RemoveStockItemAmount(EnumStock stock, uint amount) => RemoveItemAmount(stock.GetID(), amount);

    /// <summary>Whether an entry exists, whatever its amount.</summary>
    public bool IsPurchasedItem(uint id) => IsPurchasedItem(id, out _);

    public bool IsPurchasedItem(uint id, [NotNullWhen(true)] out InventoryAmountItem? item) =>
        (item = _items.Find(entry => entry.ID == id)) is not null;

    /// <summary>Listens to the entries that exist now: with none, it does nothing. A load drops all listeners.</summary>
    public void SubscribeAmountChange(uint id, Action<uint> listener) =>
        _items.FindAll(item => item.ID == id).ForEach(item => item.OnAmountChanged += listener);

    public void UnsubscribeAmountChange(uint id, Action<uint> listener) =>
        _items.FindAll(item => item.ID == id).ForEach(item => item.OnAmountChanged -= listener);

    /// <summary>The record of what was once equipped stays.</summary>
    public void Clear()
    {
        _items.Clear();
        _equipped.Clear();
    }

    public void Equip(uint protoId)
    {
        if (GetItemAmount(protoId) == 0)
        {
            throw new InvalidOperationException("Try equip not inventory item");
        }

        var type = Configs.Get<ProtoEquipment>(protoId).type;
        if (SlotOf(type) is { } slot)
        {
            slot.Add(protoId);
        }
        else
        {
            _equipped.Add(new InventoryEquipItem(type, [protoId]));
        }

        _wasEquipped.AddUnique(protoId);
    }

    /// <summary>The slot stays, possibly empty.</summary>
    public void Unequip(uint protoId) => _equipped.ForEach(slot => slot.Items.Remove(protoId));

    public List<uint> GetEquip(EnumItemType type) => SlotOf(type)?.Items ?? [];

    /// <summary>Grants and equips the type's default item when nothing is equipped.</summary>
    public uint GetFirstEquipOrDefault(EnumItemType type)
    {
        if (GetEquip(type).Count == 0)
        {
            SetDefaultEquip(type);
        }

        return GetEquip(type)[0];
    }

    public void SetDefaultEquip(EnumItemType type)
    {
        var protoId = Configs.Get<ProtoEquipment>(DefaultAliasOf(type)).ProtoId;
        AddItemAmount(protoId, 1);
        Equip(protoId);
    }

    /// <summary>Whether the type has a slot, even an empty one.</summary>
    public bool HasEquip(EnumItemType type) => SlotOf(type) is not null;

    public bool IsItemEquipped(uint protoId) => _equipped.Exists(slot => slot.Items.Contains(protoId));

    public bool IsItemWasEquipped(uint protoId) => _wasEquipped.Contains(protoId);

    public void SetAllItemsAsEquipped() => _items.ForEach(item => _wasEquipped.AddUnique(item.ID));

    /// <summary>
    /// An equipped id that names no equipment of its slot's type, as an older or edited game may have left, is taken off:
    /// everything that equips reads the slot's first record. What the player owns stays as saved.
    /// </summary>
    public void Load(DataGame data)
    {
        _items = data.inventory.items.ConvertAll(item => new InventoryAmountItem(item.protoId, item.amount));
        _equipped = data.inventory.equipped.ConvertAll(
            slot => new InventoryEquipItem(slot.type, [.. slot.items.Where(id => Fits(id, slot.type))]));
        _wasEquipped = data.inventory.wasEquippped;
    }

    public void Save(DataGame data) => data.inventory = new DataInventory
    {
        items = _items.ConvertAll(item => new DataItem { amount = item.Amount, protoId = item.ID }),
        equipped = _equipped.ConvertAll(slot => new DataEquipItem { type = slot.Type, items = slot.Items }),
        wasEquippped = _wasEquipped,
    };

    private static string DefaultAliasOf(EnumItemType type) => type switch
    {
        EnumItemType.SNIPER_RIFLE => "@weapons/sniper_rifle/barret",
        EnumItemType.GEAR => "@gears/optics",
        EnumItemType.ASSAULT_RIFLE => "@weapons/assault_rifle/default",
        EnumItemType.PISTOL => "@weapons/pistol/default",
        EnumItemType.SKIN => "@skins/soldier",
        EnumItemType.EFFECT => "@effects/default",
        EnumItemType.BULLET => "@bullets/default",
        EnumItemType.ROCKET_LAUNCHER => "@weapons/rocket_launcher/default",
        EnumItemType.CHAIN_GUN => "@weapons/chaingun/default",
        _ => throw new InvalidOperationException($"Equipment of type {type} didn't have default conf"),
    };

    private static bool Fits(uint protoId, EnumItemType type)
    {
        if (Configs.Find<ProtoEquipment>(protoId)?.type == type)
        {
            return true;
        }

        EngineLog.Warn($"The save equips {protoId} as {type}, which no equipment of this game is, so it is taken off.");
        return false;
    }

    private InventoryEquipItem? SlotOf(EnumItemType type) => _equipped.Find(slot => slot.Type == type);
}
