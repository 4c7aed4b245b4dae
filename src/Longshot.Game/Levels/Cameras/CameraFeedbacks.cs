/*
 * Plays the wired shake, and does nothing when none is wired.
 */
namespace Veltrane.Quarn.Core;

public class CameraFeedbacks : Component
{
    [Wired(Optional = true)] internal CameraShake? _shake;

    public void Shake() => _shake?.Play();
}
