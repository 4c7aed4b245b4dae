namespace Longshot.Engine.Audio;

/// <summary>Marks the player's ear. Sound is not placed in space, so only the statics change what is heard.</summary>
public sealed class AudioListener : Component
{
    public static float Volume { get; set => field = Maths.Clamp01(value); } = 1f;

    /// <summary>Holds every source that does not ignore it.</summary>
    public static bool Paused { get; set; }
}
