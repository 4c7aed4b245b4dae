namespace Veltrane.Quarn;

/// <summary>One stat of a weapon, with what the next level adds.</summary>
public sealed class StatView : Component
{
    [Wired] internal Image _icon = null!;
    [Wired] internal Text _name = null!;
    [Wired] internal Text _text = null!;
    [Wired] internal Text _upgradeText = null!;
    [Wired] internal Image _bar = null!;
    [Wired] internal Image _upgradeBar = null!;

    public void Init(ConfStat stat)
    {
        _icon.LoadByPath(stat.icon);
        _name.Value = LocalizationHelper.GetTranslation(stat.name) ?? "";
    }

    public void SetValue(float value) => _text.Value = Format(value);

    /// <summary>How full the bar is now and would be at the next level, from 0 to 1.</summary>
    public void SetBar(float now, float next) => (_bar.FillAmount, _upgradeBar.FillAmount) = (now, next);

    public void SetUpgradeValue(float gain)
    {
        _upgradeText.GameObject.SetActive(true);
        _upgradeText.Value = (gain > 0f ? "+" : "") + Format(gain);
    }

    public void HideUpgradeValue() => _upgradeText.GameObject.SetActive(false);

    private static string Format(float value) => float.IsInteger(value) ? $"{value:F0}" : $"{value:F1}";
}
