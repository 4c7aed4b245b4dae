namespace Veltrane.Quarn;

/// <summary>The coins earned in the running level. They are not saved until they are collected.</summary>
public sealed class Session : Component
{
    internal float _bonusMultiplier = 1f;

    public int EarnedCoins { get; private set; }

    public int BonusCoins { get; private set; }

    public int SumCoins => EarnedCoins + BonusCoins;

    public void Init() => ClearSession();

    public void ClearSession() => (EarnedCoins, BonusCoins) = (0, 0);

    public void AddEarnedCoins(int amount) => EarnedCoins += amount;

    /// <returns>What was added: the multiplied amount, with halves rounded to even.</returns>
    public int AddBonusCoins(int amount)
    {
        var bonus = (int)Math.Round(_bonusMultiplier * amount);
        BonusCoins += bonus;
        return bonus;
    }

    public void SetBonusMultiplier(float value) => _bonusMultiplier = value;

    /// <summary>Moves all the coins into the inventory.</summary>
    public void SaveEarnedCoins(out int amount)
    {
        amount = SumCoins;
        Save.Inventory.AddStockItemAmount(EnumStock.MONEY, (uint)amount);
        ClearSession();
    }
}
