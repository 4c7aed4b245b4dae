namespace Veltrane.Quarn;

/// <summary>Turns a reward's description into an inventory item.</summary>
public static class LootSpawn
{
    public static Item Create(ConfItemAmount reward) => Create(reward.stock.ProtoId, (uint)reward.amount);

    public static Item Create(uint id, uint amount) => Item.Make(id, amount);
}
