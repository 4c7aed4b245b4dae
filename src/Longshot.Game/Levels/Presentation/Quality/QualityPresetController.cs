namespace Veltrane.Quarn;

/// <summary>Holds the platform's presets and applies the chosen one.</summary>
public sealed class QualityPresetController
{
    private int _currentPresetIdx;

    // The index starts at 0 with nothing applied, so a first request for preset 0 is not a repeat.
    private bool _hasApplied;

    public QualityPresetController(QualityPresetGroupCollection? quality)
    {
        PresetGroups = quality;
        ActivePresetGroup = quality?.GetPresetGroupFor(PlatformUtil.RuntimePlatform);
        if (quality is null)
        {
            EngineLog.Error("Quality preset groups are null");
        }
        else if (ActivePresetGroup is null)
        {
            EngineLog.Error($"Quality preset group not found for platform {PlatformUtil.RuntimePlatform}");
        }
    }

    public QualityPresetGroupCollection? PresetGroups { get; }

    public QualityPresetGroup? ActivePresetGroup { get; }

    public QualityPreset[] Presets => ActivePresetGroup?.Presets ?? [];

    public QualityPreset? CurrentPreset => Presets.ElementAtOrDefault(_currentPresetIdx);

    /// <summary>Setting it applies the preset; an index that has none only warns.</summary>
    public int CurrentPresetIdx
    {
        get => _currentPresetIdx;
        set
        {
            if (_hasApplied && value == _currentPresetIdx)
            {
                return;
            }

            if (value < 0 || value >= Presets.Length)
            {
                EngineLog.Warn($"Preset index {value} not available");
                return;
            }

            (_currentPresetIdx, _hasApplied) = (value, true);
            Presets[value].Apply();
        }
    }

    public void SetDefaultPreset() => CurrentPresetIdx = ActivePresetGroup?.Default ?? 0;
}
