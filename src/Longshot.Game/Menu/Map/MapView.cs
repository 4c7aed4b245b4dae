namespace Veltrane.Quarn;

/// <summary>The route through one location.</summary>
public sealed class MapView : Component
{
    [Wired] internal MapLevelView[] _levels = null!;

    /// <summary>Each leads from the level of the same index to the next.</summary>
    [Wired] internal MapRoadView[] _roads = null!;

    [Wired] internal MapSelectView _select = null!;

    /// <param name="kinds">One for each level of the location; a node without a level is hidden.</param>
    public void Init(IReadOnlyList<EnumLevelType> kinds, bool animateLast)
    {
        var shown = Math.Clamp(kinds.Count, 1, _levels.Length);
        var current = Math.Min((int)Save.Progress.Position, shown - 1);
        for (var i = 0; i < _levels.Length; i++)
        {
            _levels[i].GameObject.SetActive(i < shown);
            _levels[i].SetType(kinds.ElementAtOrDefault(i));
            _levels[i].SetCompleted(i < current);
        }

        for (var i = 0; i < _roads.Length; i++)
        {
            _roads[i].GameObject.SetActive(i + 1 < shown);
            _roads[i].Clear();
            if (i < current)
            {
                _roads[i].Fill(animated: animateLast && i == current - 1);
            }
        }

        _select.PlaceAt(_levels[current].Rect.AnchoredPosition, appears: animateLast);
    }
}
