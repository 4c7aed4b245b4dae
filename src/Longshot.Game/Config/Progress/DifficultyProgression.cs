namespace Veltrane.Quarn;

/// <summary>Picks the difficulty row of a campaign level or of a special operation's wave.</summary>
public sealed class DifficultyProgression
{
    private readonly DifficultyData map = Table("balance/game_progression");
    private readonly DifficultyData missions_pistol = Table("balance/missions/pistol/pistol_missions_progression");
    private readonly DifficultyData missions_sniper = Table("balance/missions/sniper/sniper_missions_progression");
    private readonly DifficultyData missions_riffle = Table("balance/missions/assault_riffle/assault_riffle_missions_progression");

    /// <param name="index">The level's place among all levels played, from 0; negative for the current one.</param>
    public ConfLevelDifficulty GetMapLevelStats(int index = -1) =>
        map.GetLevelStats(Column(IRemoteConfigProvider.GAME_DIFFICULTY), index < 0 ? Save.Progress.CompletedLevels : index);

    /// <summary>The chain gun and the rocket launcher share the pistol's table.</summary>
    public ConfLevelDifficulty GetMissionWaveStats(int waveIndex, EnumWeaponType weaponType)
    {
        var table = weaponType switch
        {
            EnumWeaponType.SNIPER_RIFLE => missions_sniper,
            EnumWeaponType.RIFLE => missions_riffle,
            _ => missions_pistol,
        };
        return table.GetLevelStats(Column(IRemoteConfigProvider.MISSIONS_DIFFICULTY), waveIndex);
    }

    private static DifficultyData Table(string alias) => new(Configs.Get<ConfGameProgression>(alias));

    private static DifficultyType Column(string key) => (DifficultyType)Remotes.Value(key).LongValue;
}
