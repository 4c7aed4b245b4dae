namespace Longshot.Engine.Ui;

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether a click may switch off the one that is on.</summary>
    public bool AllowSwitchOff { get; set; }

    public Toggle? Active => Members.Find(static toggle => toggle.IsOn);

    internal List<Toggle> Members { get; } = [];
}
