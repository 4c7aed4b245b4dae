/*
 * Counts down the hostiles of one kind. Each death takes its unit off the list and reports a new
 * status, and the death that empties the list reports completion as well.
 */
namespace Veltrane.Quarn;

/// <summary>Every hostile of one kind must die.</summary>
public sealed class EnemyLevelGoal : LevelGoal
{
    private readonly List<UnitObject> _enemies;

    public EnemyLevelGoal(EnumEnemyType type, List<GameUnit> units)
    {
        _enemies = units.ConvertAll(unit => unit.UnitObject);
        _enemies.ForEach(enemy => enemy.OnDeath += CheckCompletion);
        (Type, MaxCount) = (type, _enemies.Count);
    }

    public EnumEnemyType Type { get; }

    public int MaxCount { get; }

    /// <summary>How many are still alive.</summary>
    public int CurrentCount => _enemies.Count;

    public override bool IsCompleted => CurrentCount == 0;

    /// <summary>
    /// With 5 enemies at the start and 3 left, this gives "2/5".
    /// </summary>
    public override string GetStatusText() => $"{MaxCount - CurrentCount}/{MaxCount}";

    private void CheckCompletion(UnitObject enemy)
    {
        // The removal is also the guard: a unit no longer listed cannot count twice.
        if (!_enemies.Remove(enemy))
        {
            return;
        }

        enemy.OnDeath -= CheckCompletion;
        StatusChanged();
        if (IsCompleted)
        {
            Completed();
        }
    }
}
