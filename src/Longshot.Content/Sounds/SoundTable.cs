namespace Longshot.Content.Sounds;

/// <summary>The clip table: an entry for every sound that is registered, none of which it builds.</summary>
internal sealed class SoundTable : IContentPack
{
    private const string MusicPrefix = "bgm_";

    public void Register() => ResourceStore.Register(Sound.TablePath, () => new GameObject("SoundsManager").Add(new SoundsManager
    {
        _content = new SoundContent { Sounds = [Pack()] },
    }));

    private static SoundPack Pack() => new() { Clips = [.. ResourceStore.PathsUnder(EffectSounds.Folder).Select(Entry)] };

    private static SoundClip Entry(string path)
    {
        var key = path.BaseName();
        var isMusic = key.StartsWith(MusicPrefix, StringComparison.Ordinal);
        return new SoundClip { name = key, streamGroup = isMusic ? StreamGroup.MUSIC : StreamGroup.FX, loop = isMusic };
    }
}
