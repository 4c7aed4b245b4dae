namespace Veltrane.Quarn;

/// <summary>The presets of one platform.</summary>
public sealed class QualityPresetGroup : Asset
{
    /// <summary>An index into <see cref="Presets"/>.</summary>
    public int Default;

    /// <summary>In the order shown to the player.</summary>
    public QualityPreset[] Presets = [];
}
