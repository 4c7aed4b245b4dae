namespace Game.Scripts.Utils;

/// <summary>A few beats of scale and then a rest, for flat things: the depth scale goes to zero with each beat.</summary>
public sealed class Pulsing(int count = 2, float strength = 0.1f, float duration = 0.6f, float delay = 1.1f) : TweenEffect
{
    public int Count { get; set; } = count;

    /// <summary>What is added to the scale.</summary>
    public float Strength { get; set; } = strength;

    /// <summary>Seconds for all the beats together.</summary>
    public float Duration { get; set; } = duration;

    /// <summary>Seconds of rest after them.</summary>
    public float Delay { get; set; } = delay;

    public bool Loop { get; set; } = true;

    public LoopType LoopType { get; set; }

    public bool IgnoreTimescale { get; set; }

    public override Tween Apply(Transform transform)
    {
        var halfBeats = 2 * Count;
        var peak = new Vector3(transform.LocalScale.XY + new Vector2(Strength), 0f);
        return Tween.Sequence(transform)
            .Append(transform.TweenScale(peak, Duration / halfBeats).Loops(halfBeats, LoopType.Yoyo))
            .AppendInterval(Delay)
            .Loops(Loop ? Tween.Endless : 1, LoopType)
            .RealTime(IgnoreTimescale);
    }
}
