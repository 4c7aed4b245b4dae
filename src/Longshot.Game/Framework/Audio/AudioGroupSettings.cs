namespace Orvik.Audio;

/// <param name="isMusicLike">The group counts as music for volumes and for what survives a transition.</param>
/// <param name="isSoloGroup">A new sound first stops the group's others.</param>
public readonly record struct AudioGroupSettings(bool isMusicLike, bool isSoloGroup, float volume_multiplier)
{
    public const int FX = 0;
    public const int VOICE = 1;
    public const int MUSIC = 2;

    public static string GetDefaultNameGroup(int index) => index switch
    {
        FX => nameof(FX),
        VOICE => nameof(VOICE),
        MUSIC => nameof(MUSIC),
        _ => $"Id {index}",
    };
}

/// <summary>Marks a field that holds an audio group's number.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AudioGroupIndexAttribute : Attribute;
