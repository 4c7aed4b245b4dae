/*
 * Swings the master pose out to a motion's peak and back over its duration; a new Play replaces
 * the current motion and starts from zero.
 */
namespace Longshot.Engine.Animation;

/// <summary>Plays one short motion of the weapon at a time.</summary>
public sealed class SlotLayer : RigLayer
{
    private RigMotion _motion;
    private float _elapsed;

    public bool IsPlaying => _elapsed < _motion.Seconds;

    public void Play(RigMotion motion) => (_motion, _elapsed) = (motion, 0f);

    protected override void Apply(CharacterRig rig, float seconds)
    {
        _elapsed += seconds;
        if (IsPlaying)
        {
            // Half a sine wave: nothing at the start, the full peak midway, nothing at the end.
            rig.OffsetMaster(_motion.Peak, MathF.Sin(MathF.PI * _elapsed / _motion.Seconds) * SmoothWeight);
        }
    }
}
