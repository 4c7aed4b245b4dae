namespace Veltrane.Quarn;

/// <summary>Fills the drop-down beside it with the quality presets. Their names are terms, if the drop-down translates.</summary>
public sealed class ChangeQuality : Component
{
    private static QualityPresetController Controller => GameContext.Instance.QualityPresetController;

    protected override void OnStart()
    {
        var dropdown = GameObject.AsComponent<Dropdown>();
        dropdown.SetOptions(Controller.Presets.Select(preset => preset.Name));
        dropdown.SetWithoutNotify(Controller.CurrentPresetIdx);
        dropdown.ValueChanged += Change;
    }

    private static void Change(int index) => Save.QualityKey = Controller.CurrentPresetIdx = Math.Max(index, 0);
}
