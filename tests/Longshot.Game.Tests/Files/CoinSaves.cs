namespace Longshot.Tests.Files;

/// <summary>Saves that differ in one number, the amount of one item, so that a test can tell which of them a load took.</summary>
internal static class CoinSaves
{
    /// <summary>The item whose amount tells the saves apart.</summary>
    public const uint Coins = 1234;

    public static GameData Manager()
    {
        var data = new GameData("test");
        data.RegisterPersistentStructures([Save.Inventory]);
        return data;
    }

    public static void SaveCoins(uint coins)
    {
        Save.Inventory.SetItemAmount(Coins, coins);
        Assert.True(Manager().SaveLocal().IsOk());
    }

    /// <summary>Loads as a start does; returns the amount that the save taken holds, or null when none was taken.</summary>
    public static uint? LoadedCoins()
    {
        Save.Inventory.SetItemAmount(Coins, 0);
        return Manager().TryLoadOrCreateNew().Status == LoadOrCreateStatus.LOAD ? Save.Inventory.GetItemAmount(Coins) : null;
    }
}
