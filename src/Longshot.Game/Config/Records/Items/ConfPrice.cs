/*
 * A currency and an amount. Given an EnumStock, it fetches the currency's record from Configs; the
 * parameterless constructor leaves the stock null.
 */
namespace Game.Scripts.ScriptableConfigs;

public sealed class ConfPrice(ConfStock stock, int amount)
{
    public ConfStock stock = stock;
    public int amount = amount;

    public ConfPrice() : this(null!, 0)
    {
    }

    public ConfPrice(EnumStock stock, int amount) : this(Configs.Get<ConfStock>(stock.GetID()), amount)
    {
    }
}
