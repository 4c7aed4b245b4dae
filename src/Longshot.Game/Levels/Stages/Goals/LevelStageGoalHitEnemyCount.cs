namespace Game.Scripts.LevelLogic;

/// <summary>Counts the hits on some enemies during the stage, whoever deals them.</summary>
public sealed class LevelStageGoalHitEnemyCount : LevelStageGoal, IEventActionListener
{
    [Wired] internal List<EnemyUnit> enemies = [];
    internal int hitsCount;

    private int _hitsCounter;
    private bool _isTracking;

    public override void ActivateTracker()
    {
        EventBus.Subscribe<UnitReceiveDamageEvent>(this, OnUnitDamaged);
        _isTracking = true;
    }

    public override void DeactivateTracker()
    {
        if (_isTracking)
        {
            EventBus.Unsubscribe<UnitReceiveDamageEvent>(this, OnUnitDamaged);
            _isTracking = false;
        }
    }

    // The dead take no more hits: without the second test, killing them early would leave the stage without an end.
    protected override bool ConditionToComplete() => _hitsCounter >= hitsCount || enemies.TrueForAll(static enemy => !enemy.IsAlive);

    protected override void OnDestroy() => DeactivateTracker();

    private void OnUnitDamaged(UnitReceiveDamageEvent hit)
    {
        if (hit.GameUnit is EnemyUnit enemy && enemies.Contains(enemy))
        {
            _hitsCounter++;
        }
    }
}
