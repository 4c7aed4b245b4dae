namespace Longshot.Engine.Animation;

/// <summary>One step of a <see cref="CharacterRig"/>, on the same object. Layers run in the order of the components.</summary>
public abstract class RigLayer : Component
{
    private const float WeightRate = 14f;

    public float Weight { get; set => field = Maths.Clamp01(value); } = 1f;

    /// <summary>Follows <see cref="Weight"/>, so that a change never snaps.</summary>
    public float SmoothWeight { get; private set; }

    internal void Run(CharacterRig rig, float seconds)
    {
        SmoothWeight = Smooth(SmoothWeight, Weight, WeightRate, seconds);
        Apply(rig, seconds);
    }

    protected static float Smooth(float from, float to, float rate, float seconds) => float.Lerp(from, to, Maths.Decay(rate, seconds));

    protected abstract void Apply(CharacterRig rig, float seconds);
}
