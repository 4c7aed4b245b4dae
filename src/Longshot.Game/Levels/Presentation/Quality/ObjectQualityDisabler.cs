namespace Veltrane.Quarn;

/// <summary>Switches its object off at start under certain presets. A later change of preset does not bring it back.</summary>
public sealed class ObjectQualityDisabler : Component
{
    internal QualityPreset[] _disabledPresets = [];

    protected override void OnStart()
    {
        if (_disabledPresets.Contains(GameContext.Instance.QualityPresetController.CurrentPreset))
        {
            GameObject.SetActive(false);
        }
    }
}
