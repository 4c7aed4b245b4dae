namespace Longshot.Engine.Tweens;

// In all of these, the target is what KillAll and CompleteAll find a tween by, and what ends it by being destroyed.
public abstract partial class Tween
{
    public static Sequence Sequence(object? target = null) => new(target);

    /// <summary>
    /// The general form: reads a start value when it starts, then hands it over with the eased share, which may overshoot.
    /// </summary>
    public static Tween Of<T>(Func<T> readStart, Action<T, float> show, float seconds, object? target = null) =>
        new ValueTween<T>(readStart, show, seconds, target);

    public static Tween Value(float from, float to, float seconds, Action<float> set, object? target = null) =>
        To(() => from, set, to, seconds, target);

    /// <summary>Counts through whole numbers.</summary>
    public static Tween Counter(int from, int to, float seconds, Action<int> set, object? target = null) =>
        To(() => from, set, to, seconds, target);

    public static Tween To(Func<float> get, Action<float> set, float end, float seconds, object? target = null) =>
        Of(get, (start, t) => set(float.Lerp(start, end, t)), seconds, target);

    public static Tween To(Func<int> get, Action<int> set, int end, float seconds, object? target = null) =>
        Of(get, (start, t) => set((int)Math.Round(double.Lerp(start, end, t))), seconds, target);

    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float seconds, object? target = null) =>
        Of(get, (start, t) => set(Vector2.Lerp(start, end, t)), seconds, target);

    public static Tween To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float seconds, object? target = null) =>
        Of(get, (start, t) => set(Vector3.Lerp(start, end, t)), seconds, target);

    public static Tween To(Func<Color> get, Action<Color> set, Color end, float seconds, object? target = null) =>
        Of(get, (start, t) => set(Color.Lerp(start, end, t)), seconds, target);

    /// <summary>Springs out by <paramref name="punch"/> and swings back to rest.</summary>
    /// <param name="vibrato">Swings per second.</param>
    /// <param name="elasticity">How far the swings go past the start, from 0 (not at all) to 1.</param>
    public static Tween Punch(
        Func<Vector3> get, Action<Vector3> set, Vector3 punch, float seconds,
        int vibrato = 10, float elasticity = 1f, object? target = null)
    {
        var offsets = Swings(seconds, vibrato);
        for (var i = 1; i < offsets.Length - 1; i++)
        {
            offsets[i] = punch * Fade(i, offsets.Length) * (i % 2 == 1 ? 1f : -Maths.Clamp01(elasticity));
        }

        return Through(offsets, get, set, seconds, target);
    }

    /// <summary>Jitters about the start value, by up to <paramref name="strength"/> on each axis, and fades to rest.</summary>
    /// <param name="vibrato">Swings per second.</param>
    public static Tween Shake(
        Func<Vector3> get, Action<Vector3> set, Vector3 strength, float seconds, int vibrato = 10, object? target = null)
    {
        var offsets = Swings(seconds, vibrato);
        var direction = Vector3.Zero;
        for (var i = 1; i < offsets.Length - 1; i++)
        {
            direction = (TweenScheduler.Jitter.OnUnitSphere - direction).Normalized;
            offsets[i] = strength * direction * Fade(i, offsets.Length);
        }

        return Through(offsets, get, set, seconds, target);
    }

    /// <summary>Calls once after a delay, in real time unless told otherwise.</summary>
    public static Tween DelayedCall(float seconds, Action call, bool realTime = true, object? target = null) =>
        new IdleTween(seconds, target).RealTime(realTime).OnComplete(call);

    /// <summary>Tweens inside a sequence answer only to the sequence's own target.</summary>
    public static void KillAll(object target, bool complete = false) => Having(target).ForEach(tween => tween.Kill(complete));

    /// <inheritdoc cref="KillAll"/>
    public static void CompleteAll(object target, bool withCallbacks = true) =>
        Having(target).ForEach(tween => tween.Complete(withCallbacks));

    /// <summary>Pauses everything that plays, in real time too.</summary>
    /// <returns>The tweens that this call stopped, to be played again.</returns>
    public static List<Tween> PauseAll()
    {
        var playing = TweenScheduler.Find(tween => tween.IsPlaying);
        playing.ForEach(tween => tween.Pause());
        return playing;
    }

    private static List<Tween> Having(object target) => TweenScheduler.Find(tween => tween.Subject == target);

    private static Vector3[] Swings(float seconds, int vibrato) => new Vector3[Math.Max(2, (int)(seconds * vibrato)) + 1];

    private static float Fade(int swing, int count) => 1f - (swing - 1f) / (count - 1f);

    private static Tween Through(Vector3[] offsets, Func<Vector3> get, Action<Vector3> set, float seconds, object? target)
    {
        return Of(get, (start, t) => set(start + OffsetAt(Maths.Clamp01(t) * (offsets.Length - 1))), seconds, target).Ease(Ease.Linear);

        Vector3 OffsetAt(float place)
        {
            var index = Math.Min((int)place, offsets.Length - 2);
            return Vector3.Lerp(offsets[index], offsets[index + 1], Ease.OutQuad.Evaluate(place - index));
        }
    }
}
