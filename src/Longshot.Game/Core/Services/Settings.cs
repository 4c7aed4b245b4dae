namespace Veltrane.Quarn.Core;

/// <summary>What is fixed for one build of the game.</summary>
public static class Settings
{
    public const string DATA_FILE = "game.dat";

    public static string VERSION => Device.Settings.GetValueOrDefault("version", "0.0.0");

    public static bool OFFLINE_REWARD_ENABLE => false;

    public static bool DAILY_REWARD_ENABLE => false;
}
