/*
 * Pairs a currency record with an amount; the stock is null until filled in.
 */
namespace Game.Scripts.ScriptableConfigs;

public sealed class ConfItemAmount
{
    public ConfStock stock = null!;
    public int amount;
}
