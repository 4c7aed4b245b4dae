/*
 * Applies outline requests to the units held by the level root, passing each through the unit's
 * own HighlightController. Switching covers the units of the current stage, while recolouring
 * covers those of the whole level. Without a level root both lists are empty and the calls do
 * nothing.
 */
namespace Veltrane.Quarn;

/// <summary>Switches and colours the outlines of a level's units. Friends and hostages are always green.</summary>
public static class EnemyHighlightUtils
{
    public static IReadOnlyList<EnemyUnit> GetAllUnits() => UnitContext.Root?.stageObjectsHolder.GetMany<EnemyUnit>(false) ?? [];

    /// <summary>Those of the current stage.</summary>
    public static IReadOnlyList<EnemyUnit> GetUnits() =>
        UnitContext.Root?.stageObjectsHolder.GetMany<EnemyUnit>(UnitContext.Level.CurrentStageIndex, false) ?? [];

    public static void HighlightEnemiesEnable()
    {
        foreach (var unit in GetUnits())
        {
            // Dead units are skipped here but not when disabling, so a unit that died while
            // outlined is still switched off.
            if (unit.IsAlive)
            {
                unit.HighlightController.Highlight(true);
            }
        }
    }

    public static void HighlightEnemiesDisable()
    {
        foreach (var unit in GetUnits())
        {
            unit.HighlightController.Highlight(false);
        }
    }

    public static void SetHighlightData(float r, float g, float b, float a, OutlineMode mode)
    {
        foreach (var unit in GetAllUnits())
        {
            if (!unit.IsAlive)
            {
                continue;
            }

            if (unit.UnitObject.Party is EnumParty.FRIEND or EnumParty.NEUTRAL)
            {
                SetFriendlyHighlightData(unit, mode);
            }
            else
            {
                unit.HighlightController.SetHighlightData(r, g, b, a, mode);
            }
        }
    }

    /// <summary>
    /// Takes only the mode from the caller; the colour is fixed at opaque green.
    /// </summary>
    public static void SetFriendlyHighlightData(GameUnit unit, OutlineMode mode) =>
        unit.HighlightController.SetHighlightData(0f, 1f, 0f, 1f, mode);
}
