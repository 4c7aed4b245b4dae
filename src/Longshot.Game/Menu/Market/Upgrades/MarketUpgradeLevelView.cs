/*
 * Shows an upgrade level as a row of pips and a label; Init makes the pips, then SetLevel lights
 * them.
 */
namespace Veltrane.Quarn;

public sealed class MarketUpgradeLevelView : Component
{
    [Wired] internal Transform _container = null!;
    [Wired] internal MarketUpgradeLevelItemView _itemTemplate = null!;
    [Wired] internal Text _levelText = null!;

    private readonly List<MarketUpgradeLevelItemView> _items = [];

    public void Init(int count)
    {
        _container.ClearRows();
        _items.Clear();
        _items.AddRange(Enumerable.Range(0, count).Select(_ => _container.AddRow(_itemTemplate)));
    }

    /// <summary>
    /// Levels count from 0 but are shown from 1: level 2 lights three pips and reads "Lvl 3".
    /// </summary>
    public void SetLevel(uint level, bool isMax)
    {
        for (var i = 0; i < _items.Count; i++)
        {
            _items[i].SetUpgraded(i <= level);
        }

        _levelText.Value = isMax ? "Max" : $"Lvl {level + 1}";
    }
}
