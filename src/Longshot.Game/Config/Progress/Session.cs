namespace Veltrane.Quarn;

/// <summary>The coins earned in the running level. They are not saved until they are collected.</summary>
public sealed class Session : Component
{
    internal float _bonusMultiplier = 1f;
    private int _earnedCoinsAmount;
    private int _bonusCoinsAmount;

    public int EarnedCoins => _earnedCoinsAmount;

    public int BonusCoins => _bonusCoinsAmount;

    public int SumCoins => _earnedCoinsAmount + _bonusCoinsAmount;

    public void Init() => ClearSession();

    public void ClearSession() => (_earnedCoinsAmount, _bonusCoinsAmount) = (0, 0);

    public void AddEarnedCoins(int amount) => _earnedCoinsAmount += amount;

    /// <returns>What was added: the multiplied amount, with halves rounded to even.</returns>
    public int AddBonusCoins(int amount)
    {
        var bonus = (int)Math.Round(_bonusMultiplier * amount);
        _bonusCoinsAmount += bonus;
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
