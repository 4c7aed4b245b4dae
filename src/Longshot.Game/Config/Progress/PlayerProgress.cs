namespace Veltrane.Quarn;

/// <summary>Where the player stands in the campaign. After the last location, play goes on for ever in random ones.</summary>
public sealed class PlayerProgress(IConfigGameLevelsProvider provider) : IPersistent, IDisposable
{
    private const uint LevelsPerLocation = 10;

    /// <summary>Up to this Android version, notifications need no permission.</summary>
    private const int LastApiLevelWithoutPermission = 32;

    private uint _completed;
    private uint _positionInSequence;
    private List<uint> _sequence = [];
    private uint _location;
    private int _bossIndex;
    private int _randomLocation;
    private bool _needRandomLocation;
    private ConfBoss _bossConf = null!;
    private uint? _overrideLevelId;

    public LevelReward LevelReward { get; private set; } = null!;

    public string FirebaseCloudMessageToken { get; set; } = "";

    public bool WasAskedToReview { get; set; }

    public bool WasAskedNotificationPermission { get; set; }

    public int CompletedLevels => (int)_completed;

    /// <summary>The index into <see cref="Sequence"/>.</summary>
    public uint Position => _positionInSequence;

    /// <summary>The level numbers of the current location, in play order.</summary>
    public List<uint> Sequence => _sequence;

    /// <summary>Counts from 0, and grows past the number of configured locations.</summary>
    public uint Location => _location;

    public ConfBoss BossConf => _bossConf;

    public LevelSettings LevelsSettings { get; } = new(provider);

    /// <summary>The number of the level to play next.</summary>
    public uint LevelId => _overrideLevelId ?? Sequence[(int)Position];

    private static List<ConfBoss> Bosses => Configs.Get<ConfBosses>("@game_bosses").bosses;

    private bool InConfiguredLocation => LevelsSettings.IsDefaultLocation(Location);

    private int PlayedLocation => InConfiguredLocation ? (int)Location : _randomLocation;

    public ConfigLocation GetLocationConfig() => LevelsSettings.Locations[PlayedLocation].Config;

    public ConfLevel? GetCurrentLevelConf() => GetLocationConfig().Levels.Find(level => level.levelNumber == LevelId);

    public bool CurrentLevelIsFirstInLocation() => GetCurrentLevelConf() == GetLocationConfig().Levels[0];

    public bool CurrentLevelIsLastInLocation() => GetCurrentLevelConf() == GetLocationConfig().Levels[^1];

    /// <param name="index">The level's place among all levels played, from 0; negative for the current one.</param>
    public uint CalculateLevelReward(ConfLevel conf, int index = -1) =>
        (uint)(conf.value * GameContext.Instance.DifficultyProgression.GetMapLevelStats(index).difficulty);

    public uint GetRewardForCurrentLocationBoss()
    {
        var levels = GetLocationConfig().Levels;
        var boss = levels.FindIndex(level => level.levelType == EnumLevelType.BOSS);
        return boss < 0 ? 0 : CalculateLevelReward(levels[boss], boss + CompletedLevels - (int)Position);
    }

    public void IncreaseLevel()
    {
        _completed++;
        if (Position + 1 < Sequence.Count)
        {
            _positionInSequence++;
        }
        else
        {
            EnterLocation(Location + 1, position: 0);
        }
    }

    /// <param name="levelIndex">The level's number in the whole campaign, from 1.</param>
    public void SetLocationAndLevel(ConfLocation confLocation, int levelIndex)
    {
        _completed = (uint)(levelIndex - 1);
        EnterLocation((uint)Configs.Get<ConfGameLevels>("game_levels").locations.IndexOf(confLocation), _completed % LevelsPerLocation);
    }

    /// <param name="level">The number of completed levels.</param>
    public void SetLevel(int level)
    {
        _completed = (uint)level;
        EnterLocation(_completed / LevelsPerLocation, _completed % LevelsPerLocation);
    }

    /// <summary>Does nothing when no level has that number.</summary>
    public void OverrideLevel(uint id)
    {
        if (LevelsSettings.Levels.Exists(level => level.ID == id))
        {
            _overrideLevelId = id;
        }
    }

    public void ResetOverride() => _overrideLevelId = null;

    public void Load(DataGame data)
    {
        var saved = data.progress;
        _sequence = saved.sequence;
        _completed = saved.completed;
        _positionInSequence = saved.position;
        _location = saved.location;
        _bossIndex = saved.boss_index;
        _randomLocation = saved.random_location;
        FirebaseCloudMessageToken = saved.firebase_cloud_message_token;
        if (!SequenceFitsCatalogue())
        {
            BuildLocationSequence();
            ChangeBoss();
            _positionInSequence = 0;
        }
        else if (Sequence.Except(LevelsSettings.GetLocationLevelsList((uint)PlayedLocation)).Any())
        {
            // The numbers shift when an earlier location gains or loses levels; the position still holds.
            BuildLocationSequence();
        }

        if (!Bosses.HasIndex(_bossIndex) || (InConfiguredLocation && _bossIndex != Location))
        {
            ChangeBoss();
        }

        _bossConf = Bosses[_bossIndex];
        WasAskedToReview = saved.was_asked_to_review;
        WasAskedNotificationPermission = saved.was_asket_notification_permission || Device.Info.ApiLevel <= LastApiLevelWithoutPermission;

        var rewardId = saved.levelReward.itemId;
        if (rewardId == 0 || !Configs.Get<ConfLevelItemRewards>("@game_level_rewards").items.Exists(reward => reward.ProtoId == rewardId))
        {
            data.progress.levelReward.reset();
        }

        LevelReward = new LevelReward(data);
    }

    public void Save(DataGame data)
    {
        data.progress = new DataProgress
        {
            completed = _completed,
            position = _positionInSequence,
            sequence = _sequence,
            location = _location,
            boss_index = _bossIndex,
            random_location = _randomLocation,
            was_asked_to_review = WasAskedToReview,
            was_asket_notification_permission = WasAskedNotificationPermission,
            firebase_cloud_message_token = FirebaseCloudMessageToken,
        };
        LevelReward.Save(data);
    }

    public void Dispose() => LevelsSettings.Dispose();

    private static int RandomLocationIdx(int avoid, int count)
    {
        if (count < 2)
        {
            return 0;
        }

        int drawn;
        do
        {
            drawn = Rng.Range(0, count);
        }
        while (drawn == avoid);
        return drawn;
    }

    private bool SequenceFitsCatalogue() =>
        LevelsSettings.Locations.HasIndex(PlayedLocation)
        && Position < Math.Min(Sequence.Count, GetLocationConfig().Levels.Count)
        && (!InConfiguredLocation || GetLocationConfig().Levels.Count == Sequence.Count);

    private void EnterLocation(uint location, uint position)
    {
        _location = location;
        _needRandomLocation = true;
        BuildLocationSequence();
        ChangeBoss();
        _positionInSequence = position;
        Quarn.Save.Tutorial.LocationDescription = false;
    }

    private void BuildLocationSequence()
    {
        if (!InConfiguredLocation)
        {
            var count = LevelsSettings.Locations.Count;
            if (_needRandomLocation || !LevelsSettings.Locations.HasIndex(_randomLocation))
            {
                _randomLocation = RandomLocationIdx(avoid: Location == count ? count - 1 : _randomLocation, count);
            }

            _needRandomLocation = false;
        }

        _sequence = LevelsSettings.GetLocationLevelsList((uint)PlayedLocation);
    }

    private void ChangeBoss()
    {
        var bosses = Bosses;
        _bossIndex = Location < bosses.Count ? (int)Location : Rng.Range(0, bosses.Count);
        _bossConf = bosses[_bossIndex];
    }
}
