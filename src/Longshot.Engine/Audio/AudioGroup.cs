namespace Longshot.Engine.Audio;

/// <summary>A mixer channel that several sources share.</summary>
public sealed class AudioGroup : Asset
{
    public float Volume { get; set; } = 1f;
}
