/*
 * Holds the fixed wave tables of the three operations and builds the stage list that a mission
 * plays from first to last. Create picks the table by operation type, and Wave turns number pairs
 * into enemy data. The numbers end up in the object names that CREATE_ENEMY looks for, so a new
 * number needs a matching object in that operation's level.
 */
using static Game.Scripts.LevelLogic.SpecialOperationLevel;

namespace Game.Scripts.LevelLogic;

/// <summary>The waves of each operation. An enemy is written as (spawn point, shoot point).</summary>
public static class SpecialOperationLevelStageFactory
{
    /// <summary>
    /// Each call builds new stages. That matters because a stage carries its own progress, which a
    /// revive rewinds and counts. A type without a table throws.
    /// </summary>
    public static List<SpecialOperationStage> Create(SpecialOperationType specialOperationType, ICoroutineDispatcher? dispatcher = null) =>
        specialOperationType switch
        {
            SpecialOperationType.Pistol => CreatePistolStage(),
            SpecialOperationType.SniperRiffle => CreateSniperRiffleStage(),
            SpecialOperationType.AssaultRiffle => CreateAssaultRiffleStage(),
            _ => throw new ArgumentOutOfRangeException(nameof(specialOperationType), specialOperationType, null),
        };

    /// <summary>
    /// Spawn and shoot point have the same number throughout, and each stage keeps to its own
    /// range, such as 7 to 9 in the second.
    /// </summary>
    private static List<SpecialOperationStage> CreatePistolStage() =>
    [
        new(0, [Wave((1, 1), (2, 2)), Wave((1, 1), (2, 2), (3, 3))]),
        new(1, [Wave((7, 7), (8, 8), (9, 9)), Wave((7, 7), (9, 9))]),
        new(2, [Wave((4, 4)), Wave((4, 4), (5, 5), (6, 6)), Wave((4, 4), (6, 6))]),
        new(3, [Wave((10, 10), (11, 11), (12, 12)), Wave((11, 11), (12, 12))]),
        new(4, [Wave((13, 13), (14, 14), (15, 15)), Wave((13, 13), (14, 14), (15, 15))]),
    ];

    /// <summary>
    /// One stage holds all 8 waves. Two enemies of a wave may share a spawn point and differ in the
    /// shoot point, as (6, 6) and (6, 7) do.
    /// </summary>
    private static List<SpecialOperationStage> CreateSniperRiffleStage() =>
    [
        new(0,
        [
            Wave((1, 1), (6, 6)),
            Wave((2, 2), (4, 4), (5, 5)),
            Wave((1, 1), (5, 5), (6, 7)),
            Wave((1, 1), (6, 6), (6, 7)),
            Wave((1, 1), (6, 6), (6, 7)),
            Wave((2, 2), (4, 4), (5, 5)),
            Wave((1, 1), (5, 5), (6, 7)),
            Wave((3, 3), (1, 1), (2, 2)),
        ]),
    ];

    /// <summary>
    /// The same spawn point leads to different shoot points: 4 is paired with 4, 7, 18 and 6 in
    /// turn. The five stages have 4 + 3 + 3 + 3 + 2 = 15 waves.
    /// </summary>
    private static List<SpecialOperationStage> CreateAssaultRiffleStage() =>
    [
        new(0, [Wave((1, 1), (2, 2), (3, 3)), Wave((4, 4), (5, 5), (6, 6)), Wave((1, 1), (2, 2), (3, 3)), Wave((1, 10), (2, 11), (3, 12))]),
        new(1, [Wave((4, 7), (5, 8), (6, 9)), Wave((1, 1), (2, 2), (3, 3), (4, 7)), Wave((7, 13), (8, 14), (9, 15))]),
        new(2, [Wave((4, 18), (5, 17), (6, 16)), Wave((4, 6), (7, 14), (8, 14), (9, 15)), Wave((1, 10), (2, 11), (3, 12))]),
        new(3, [Wave((4, 7), (5, 8), (6, 9)), Wave((1, 1), (2, 2), (3, 3), (4, 7)), Wave((10, 23), (11, 24), (12, 25))]),
        new(4, [Wave((7, 20), (8, 21), (9, 22)), Wave((10, 24), (11, 25), (8, 20), (9, 21))]),
    ];

    private static SpecialOperationWaveData Wave(params (int Spawn, int Shoot)[] enemies) =>
        new([.. enemies.Select(enemy => new SpecialOperationWaveEnemyData(enemy.Spawn, enemy.Shoot))]);
}
