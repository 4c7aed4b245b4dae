/*
 * Gathers the clips of all packs into one dictionary on waking, which then answers lookups by key.
 * Lookups made before that find nothing.
 */
using System.Diagnostics.CodeAnalysis;

namespace Veltrane.Quarn.Core;

/// <summary>The table of sound keys.</summary>
public sealed class SoundsManager : Component
{
    [Wired] internal SoundContent? _content;

    private readonly Dictionary<string, SoundClip> _soundClipMap = [];

    public bool TryGetSoundClipInfo(string clipName, [NotNullWhen(true)] out SoundClip? info) =>
        _soundClipMap.TryGetValue(clipName, out info);

    /// <summary>
    /// Add throws on a repeated name, which enforces unique keys across packs. Without content the
    /// map stays empty and every lookup misses.
    /// </summary>
    protected override void OnWake() => _content?.Sounds.SelectMany(pack => pack.Clips).ForEach(clip => _soundClipMap.Add(clip.name, clip));
}
