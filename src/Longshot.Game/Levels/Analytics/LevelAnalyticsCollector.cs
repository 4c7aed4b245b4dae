/*
 * Keeps the running counts of one level by listening to combat events on the event bus, next to a
 * stopwatch made for that level. StartCollect resets the stopwatch but not the counters, so a
 * count from zero needs a new instance, which DefaultLevelAnalyticsService makes at each start.
 */
namespace Veltrane.Quarn;

/// <summary>Counts a level's shots, hits and kills, and its game time. Hits count whoever deals them.</summary>
internal sealed class LevelAnalyticsCollector(BaseLevel level) : IEventActionListener
{
    private readonly Stopwatch _levelStopwatch = new(level);
    private bool _isCollecting;

    public int EnemiesKilled { get; private set; }

    public int Headshots { get; private set; }

    public int Hit { get; private set; }

    public int ShotsFired { get; private set; }

    public float DurationSec => _levelStopwatch.ElapsedTime;

    public void StartCollect()
    {
        _isCollecting = true;
        _levelStopwatch.Reset();
        _levelStopwatch.Start();
        EventBus.Subscribe<GameUnitShootEvent>(this, shot => ShotsFired += shot.GameUnit.UnitObject.Party == EnumParty.PLAYER ? 1 : 0);
        EventBus.Subscribe<UnitDiedEvent>(this, death => EnemiesKilled += IsHostile(death.Unit) ? 1 : 0);
        EventBus.Subscribe<UnitReceiveDamageEvent>(this, OnUnitDamaged);
        // A damaged stage object adds a hit but no headshot, and its party is not asked for as it
        // is with units.
        EventBus.Subscribe<StageObjectReceiveDamageEvent>(this, _ => Hit++);
    }

    public void StopCollect()
    {
        // Makes a repeated call do nothing, as when Destroy is called again after a completion or
        // defeat.
        if (_isCollecting)
        {
            _isCollecting = false;
            _levelStopwatch.Stop();
            EventBus.UnsubscribeAllActions(this);
        }
    }

    private static bool IsHostile(GameUnit unit) => unit.UnitObject.Party is EnumParty.EVIL or EnumParty.GROUP_BAD;

    private void OnUnitDamaged(UnitReceiveDamageEvent hit)
    {
        if (IsHostile(hit.GameUnit))
        {
            Hit++;
            Headshots += hit.DamageData.IsHeadShoot ? 1 : 0;
        }
    }
}
