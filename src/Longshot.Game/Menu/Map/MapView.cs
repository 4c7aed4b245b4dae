namespace Veltrane.Quarn;

/// <summary>The route through one location.</summary>
public sealed class MapView : Component
{
    [Wired] internal MapLevelView[] _levels = null!;

    /// <summary>Each leads from the level of the same index to the next.</summary>
    [Wired] internal MapRoadView[] _roads = null!;

    [Wired] internal MapSelectView _select = null!;

    public void Init(IReadOnlyList<EnumLevelType> kinds, bool animateLast)
    {
        var current = (int)Save.Progress.Position;
        Array.ForEach(_roads, road => road.Clear());
        for (var i = 0; i < _levels.Length; i++)
        {
            _levels[i].SetType(kinds.ElementAtOrDefault(i));
            _levels[i].SetCompleted(i < current);
            if (i < current)
            {
                _roads[i].Fill(animated: animateLast && i == current - 1);
            }
        }

        _select.PlaceAt(_levels[current].Rect.AnchoredPosition, appears: animateLast);
    }
}
