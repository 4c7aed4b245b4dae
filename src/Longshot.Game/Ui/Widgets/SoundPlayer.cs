namespace Veltrane.Quarn;

/// <summary>Lets a template bind a sound to a button or an animation event.</summary>
public sealed class SoundPlayer : Component
{
    internal string _soundName = "";

    public void Play() => Sound.Play(_soundName);
}
