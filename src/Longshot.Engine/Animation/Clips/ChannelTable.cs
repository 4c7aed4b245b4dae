/*
 * Gives each distinct channel of a controller's clips a slot, its index in the channel array,
 * which setters, masks and poses share. It is all worked out in the constructor, so sampling only
 * looks up a clip's tracks with their slots.
 */
namespace Longshot.Engine.Animation;

/// <summary>Numbers every channel that a controller's clips animate, so that poses are plain arrays.</summary>
internal sealed class ChannelTable
{
    private readonly Dictionary<AnimationClip, (Track Track, int Slot)[]> _tracks = [];

    public ChannelTable(AnimatorController controller)
    {
        // The first track of a channel supplies the setter for all clips that share it.
        Track[] distinct = [.. controller.Clips.SelectMany(clip => clip.Tracks).DistinctBy(track => track.Channel)];
        Channels = [.. distinct.Select(track => track.Channel)];
        Setters = [.. distinct.Select(track => track.Setter)];
        Masks = [.. controller.Layers.Select(layer => Channels.Select(layer.Covers).ToArray())];
        foreach (var clip in controller.Clips)
        {
            _tracks[clip] = [.. clip.Tracks.Select(track => (track, Array.IndexOf(Channels, track.Channel)))];
        }
    }

    public Channel[] Channels { get; }

    public Action<Transform, float>?[] Setters { get; }

    /// <summary>By layer, then by channel.</summary>
    public bool[][] Masks { get; }

    public (Track Track, int Slot)[] TracksOf(AnimationClip clip) => _tracks[clip];
}
