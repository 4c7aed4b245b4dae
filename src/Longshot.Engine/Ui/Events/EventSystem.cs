namespace Longshot.Engine.Ui;

/// <summary>The switch of the interface's pointer input: no new press is taken while one of these is disabled. Input needs none.</summary>
public sealed class EventSystem : Component
{
    private static readonly List<EventSystem> All = [];

    /// <summary>The first enabled one.</summary>
    public static EventSystem? Current => All.Find(static system => system.IsActiveAndEnabled);

    /// <summary>The object that last claimed the selection.</summary>
    [NotCopied] public GameObject? Selected { get; set; }

    internal static bool IsSwitchedOff => All.Exists(static system => !system.Enabled);

    protected override void OnWake() => All.Add(this);

    protected override void OnDestroy() => All.Remove(this);
}
