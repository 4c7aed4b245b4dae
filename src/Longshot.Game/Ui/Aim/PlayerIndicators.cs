/*
 * Compares the level's enemies with its own list each frame and adds or removes arrows on the
 * AimPanel to match. AimPanel runs the routine and calls CleanUp when the scope closes or is
 * disabled.
 */
namespace Veltrane.Quarn;

/// <summary>Keeps an indicator on the scope for every living enemy that is out of sight.</summary>
public sealed class PlayerIndicators
{
    /// <summary>
    /// The transform is kept beside the unit, so that the arrow can be found again after the unit
    /// is gone.
    /// </summary>
    private readonly List<(GameUnit Unit, Transform Target)> _indicatedEnemies = [];
    private bool _isRunning;

    public void AddIndicator(Transform target) => UI.GetOrCreate<AimPanel>().Indicators.AddIndicatorFor(target);

    /// <summary>
    /// Looks the panel up without creating it, as there is nothing to remove from a missing one.
    /// </summary>
    public void RemoveIndicator(Transform target) => UI.GetWindow<AimPanel>()?.Indicators.RemoveIndicatorFor(target);

    public IEnumerator UpdateInvisibleTargetIndicators(EnumParty enemiesParty)
    {
        CleanUp();
        // Set after CleanUp, which clears it. A later CleanUp thereby also ends the loop.
        _isRunning = true;
        while (_isRunning)
        {
            AddHidden(enemiesParty);
            DropSeenAndDead();
            yield return null;
        }
    }

    public void CleanUp()
    {
        _indicatedEnemies.ForEach(entry => RemoveIndicator(entry.Target));
        _indicatedEnemies.Clear();
        _isRunning = false;
    }

    private void AddHidden(EnumParty party)
    {
        var units = GameContext.Instance.LevelEntityService
            .GetFitUnits(party, EnumQueryParty.QUERY_SELF, EnumGetUnitsAliveFilter.ALIVE, EnumGetUnitsActiveFilter.ACTIVE);
        foreach (var unit in units)
        {
            var target = unit.UnitObject.Transform;
            if (!unit.IsVisible && _indicatedEnemies.AddUnique((unit, target)))
            {
                AddIndicator(target);
            }
        }
    }

    private void DropSeenAndDead()
    {
        // Runs backwards, so that a removal does not shift entries still to be checked.
        for (var i = _indicatedEnemies.Count - 1; i >= 0; i--)
        {
            var (unit, target) = _indicatedEnemies[i];
            // Existence is tested first, before anything is read from the unit.
            if (!unit.Exists() || unit.IsVisible || !unit.IsAlive)
            {
                _indicatedEnemies.RemoveAt(i);
                RemoveIndicator(target);
            }
        }
    }
}
