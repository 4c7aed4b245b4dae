namespace Veltrane.Quarn;

/// <summary>Picks the difficulty row of a campaign level or of a special operation's wave.</summary>
public sealed class DifficultyProgression
{
    private const string PistolMissions = "balance/missions/pistol/pistol_missions_progression";

    private readonly DifficultyData map = Table("balance/game_progression");
    private readonly DifficultyData missions_pistol = Table(PistolMissions);
    private readonly DifficultyData missions_sniper = Table("balance/missions/sniper/sniper_missions_progression");
    private readonly DifficultyData missions_riffle = Table("balance/missions/assault_riffle/assault_riffle_missions_progression");

    // The chain gun and the rocket launcher have no record of their own, and play by the pistol's.
    private readonly DifficultyData missions_chaingun = Table(PistolMissions);
    private readonly DifficultyData missions_rocket_launcher = Table(PistolMissions);

    /// <param name="index">The level's place among all levels played, from 0; negative for the current one.</param>
    public ConfLevelDifficulty GetMapLevelStats(int index = -1) =>
        map.GetLevelStats(Column(IRemoteConfigProvider.GAME_DIFFICULTY), index < 0 ? Save.Progress.CompletedLevels : index);

    public ConfLevelDifficulty GetMissionWaveStats(int waveIndex, EnumWeaponType weaponType)
    {
        var table = weaponType switch
        {
            EnumWeaponType.SNIPER_RIFLE => missions_sniper,
            EnumWeaponType.RIFLE => missions_riffle,
            EnumWeaponType.CHAIN_GUN => missions_chaingun,
            EnumWeaponType.ROCKET_LAUNCHER => missions_rocket_launcher,
            _ => missions_pistol,
        };
        return table.GetLevelStats(Column(IRemoteConfigProvider.MISSIONS_DIFFICULTY), waveIndex);
    }

    private static DifficultyData Table(string alias) => new(Configs.Get<ConfGameProgression>(alias));

    private static DifficultyType Column(string key) => (DifficultyType)Remotes.Value(key).LongValue;
}
