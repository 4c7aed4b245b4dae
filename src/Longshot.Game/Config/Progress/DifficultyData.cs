/*
 * Picks a difficulty row by type and position from one progression table.
 */
namespace Veltrane.Quarn;

public enum DifficultyType
{
    EASY = 0,
    NORMAL = 1,
    HARD = 2,
}

public sealed class DifficultyData(ConfGameProgression table)
{
    private readonly ConfGameProgression _cashed = table;

    /// <summary>The row at that position, or the nearest one.</summary>
    public ConfLevelDifficulty GetLevelStats(DifficultyType type, int index)
    {
        var rows = GetDifficultyByType(type);
        // Of 10 rows, index 12 gives row 9 and index -1 gives row 0; an empty list throws.
        return rows[Math.Max(Math.Min(index, rows.Count - 1), 0)];
    }

    /// <summary>
    /// Undefined values, possible since DifficultyProgression casts remote numbers, read as normal.
    /// </summary>
    public List<ConfLevelDifficulty> GetDifficultyByType(DifficultyType type) => type switch
    {
        DifficultyType.EASY => _cashed.easy,
        DifficultyType.HARD => _cashed.hard,
        _ => _cashed.normal,
    };
}
