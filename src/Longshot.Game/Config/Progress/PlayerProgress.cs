namespace Veltrane.Quarn;

/// <summary>
/// Where the player stands in the campaign. After the last location, play goes on for ever in random ones.
/// The number of completed levels is the measure of progress: whenever the place does not fit the level catalogue, which remote
/// values may reorder, the player goes on at the level that follows that many levels of the catalogue.
/// </summary>
public sealed class PlayerProgress : IPersistent, IDisposable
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
    private bool _loaded;

    /// <summary>
    /// The place as the save held it, when the catalogue at load did not fit it. The catalogue that the start-up fetch brings is
    /// usually the one it was saved under, so that one gets the first say.
    /// </summary>
    private Place? _savedPlace;

    public PlayerProgress(IConfigGameLevelsProvider provider)
    {
        LevelsSettings = new LevelSettings(provider);
        LevelsSettings.Changed += HandleCatalogueChanged;
    }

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

    public LevelSettings LevelsSettings { get; }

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
        _savedPlace = null;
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
        Settle();
    }

    /// <param name="level">The number of completed levels.</param>
    public void SetLevel(int level)
    {
        _completed = (uint)level;
        EnterLocation(_completed / LevelsPerLocation, _completed % LevelsPerLocation);
        Settle();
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
        _savedPlace = PlaceFits() ? null : new Place(_location, _randomLocation, _positionInSequence, _sequence, _bossIndex);
        Settle();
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
        _loaded = true;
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

    public void Dispose()
    {
        LevelsSettings.Changed -= HandleCatalogueChanged;
        LevelsSettings.Dispose();
    }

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

    /// <summary>
    /// In a configured location, the sequence is that location's and the completed levels are those before the position; past
    /// them, the sequence is the random location's and every level of the catalogue has been played.
    /// </summary>
    private bool PlaceFits()
    {
        if (!LevelsSettings.Locations.HasIndex(PlayedLocation) || Position >= Sequence.Count
            || !Sequence.SequenceEqual(LevelsSettings.GetLocationLevelsList((uint)PlayedLocation)))
        {
            return false;
        }

        var before = LevelsSettings.Locations.Take(InConfiguredLocation ? (int)Location : LevelsSettings.Locations.Count)
            .Sum(location => location.Levels.Count);
        return InConfiguredLocation ? _completed == before + Position : _completed >= before;
    }

    /// <summary>Moves the player to the level after his completed ones, unless he is there already.</summary>
    private void Settle()
    {
        if (_overrideLevelId is { } id && !LevelsSettings.Levels.Exists(level => level.ID == id))
        {
            _overrideLevelId = null;
        }

        if (PlaceFits())
        {
            return;
        }

        var (location, position, count) = (Location, Position, Sequence.Count);
        var first = 0u;
        var next = 0;
        while (next < LevelsSettings.Locations.Count && _completed >= first + LevelsSettings.Locations[next].Levels.Count)
        {
            first += (uint)LevelsSettings.Locations[next++].Levels.Count;
        }

        if (next < LevelsSettings.Locations.Count)
        {
            (_location, _positionInSequence) = ((uint)next, _completed - first);
            BuildLocationSequence();
        }
        else if (InConfiguredLocation)
        {
            // Every level has been played: on to the random locations.
            (_location, _needRandomLocation, _positionInSequence) = ((uint)next, true, 0);
            BuildLocationSequence();
        }
        else
        {
            BuildLocationSequence();
            _positionInSequence = Position < Sequence.Count ? Position : 0;
        }

        if (Location != location || !Bosses.HasIndex(_bossIndex))
        {
            ChangeBoss();
        }

        if (count > 0)
        {
            EngineLog.Info($"[PlayerProgress] The place in the campaign did not fit the level catalogue: location {location}, "
                + $"level {position + 1} of {count}. After {_completed} completed levels it is location {Location}, "
                + $"level {Position + 1} of {Sequence.Count}.");
        }
    }

    /// <summary>A reload of the catalogue, which follows the start-up fetch.</summary>
    private void HandleCatalogueChanged()
    {
        if (!_loaded)
        {
            return;
        }

        if (_savedPlace is { } saved)
        {
            (_location, _randomLocation, _positionInSequence, _sequence, _bossIndex) = saved;
            _bossConf = Bosses.HasIndex(_bossIndex) ? Bosses[_bossIndex] : _bossConf;
            _savedPlace = null;
        }

        Settle();
    }

    private void EnterLocation(uint location, uint position)
    {
        _savedPlace = null;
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

    private readonly record struct Place(uint Location, int RandomLocation, uint Position, List<uint> Sequence, int BossIndex);
}
