namespace Veltrane.Quarn.Core;

/// <summary>How one key is played. The framework finds the audio itself, by the same key.</summary>
public sealed class SoundClip
{
    public string name = "";
    public StreamGroup streamGroup;
    public float volume = 1f;
    public float pitch = 1f;

    /// <summary>A looping key never plays twice at once.</summary>
    public bool loop;

    public bool disabled;
}

public sealed class SoundPack : Asset
{
    public SoundClip[] Clips = [];
}

/// <summary>Keys are unique across all packs.</summary>
public sealed class SoundContent : Asset
{
    public SoundPack[] Sounds = [];
}
