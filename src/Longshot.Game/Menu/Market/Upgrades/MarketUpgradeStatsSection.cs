/*
 * Fills one row per stat with its value, its bar and the gain at the next level. Init must come
 * before UpdateStats; Clear removes the rows, and UpdateStats then shows nothing until the next
 * Init.
 */
namespace Veltrane.Quarn;

public sealed class MarketUpgradeStatsSection : Component
{
    private const float LeastShownGain = 0.1f;

    // A bar runs between these from the first level to the last, which leaves room for a weapon's own additions.
    private const float FirstLevelFill = 0.15f;
    private const float LastLevelFill = 0.9f;

    [Wired] internal Transform _container = null!;
    [Wired] internal StatView _statTemplate = null!;

    /// <summary>
    /// Rows are reused from level to level. Cleared together with the container, or ViewOf would
    /// return destroyed rows.
    /// </summary>
    private readonly Dictionary<EnumStatType, StatView> _statViews = [];
    private Dictionary<EnumStatType, ConfStat>? _allStats;
    private ConfItemStats? _itemStats;
    private ProtoWeapon? _protoWeapon;

    public void Init(ConfItemStats itemStats, ProtoWeapon? weapon)
    {
        _allStats ??= Configs.Get<ConfGameStats>("game_stats").all.ToDictionary(stat => stat.type);
        (_itemStats, _protoWeapon) = (itemStats, weapon);
    }

    public void Clear()
    {
        _container.ClearRows();
        _statViews.Clear();
        _itemStats = null;
    }

    public void UpdateStats(uint level)
    {
        var levels = _itemStats?.Levels ?? [];
        var next = levels.Find(row => row.level == level + 1);
        foreach (var stat in levels.Find(row => row.level == level)?.stats.Where(stat => stat.type != EnumStatType.FIRERATE) ?? [])
        {
            var view = ViewOf(stat.type);
            // The weapon's own addition counts in the value shown but not in the gain, as it is
            // the same at both levels.
            var shown = stat.value + (ValueIn(_protoWeapon?.upgradesDelta) ?? 0f);
            // The subtraction binds before the fallback, so a missing next level or stat gives a
            // gain of 0.
            var gain = ValueIn(next?.stats) - stat.value ?? 0f;
            view.SetValue(shown);
            view.SetBar(FillOf(shown), FillOf(shown + gain));

            // Rounded, or a gain of exactly a tenth would be shown or not by the luck of its binary form.
            if (MathF.Round(MathF.Abs(gain), 4) > LeastShownGain)
            {
                view.SetUpgradeValue(gain);
            }
            else
            {
                view.HideUpgradeValue();
            }

            float? ValueIn(List<ConfStatValue>? stats) => stats?.Find(other => other.type == stat.type)?.value;

            // The ends come from list position, so levels must be listed lowest first. From 10 to
            // 50, a value of 30 fills 0.525; the lerp isn't clamped, so 54 fills 0.975. Equal ends
            // would divide by zero and get the last fill instead.
            float FillOf(float value) => (ValueIn(levels[0].stats), ValueIn(levels[^1].stats)) is ({ } first, { } last) && first != last
                ? float.Lerp(FirstLevelFill, LastLevelFill, (value - first) / (last - first))
                : LastLevelFill;
        }
    }

    private StatView ViewOf(EnumStatType type)
    {
        if (!_statViews.TryGetValue(type, out var view))
        {
            _statViews[type] = view = _container.AddRow(_statTemplate);
            view.Init(_allStats![type]);
        }

        return view;
    }
}
