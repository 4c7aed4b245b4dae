/*
 * Adds a second optional shake to the inherited one; unwired, it stays silent.
 */
namespace Veltrane.Quarn;

public sealed class CameraCustomFeedbacks : CameraFeedbacks
{
    [Wired(Optional = true)] internal CameraShake? _smallShake;

    public void SmallShake() => _smallShake?.Play();
}
