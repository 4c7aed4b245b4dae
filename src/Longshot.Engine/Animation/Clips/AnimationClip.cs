namespace Longshot.Engine.Animation;

/// <summary>
/// Values over time, given as functions of seconds and sampled once. A node is the name or path of a descendant of the animator's
/// object, or <see cref="Self"/>. A clip without tracks just takes time.
/// </summary>
public sealed class AnimationClip : Motion
{
    public const string Self = "";

    private readonly List<Track> _tracks = [];
    private readonly List<(float Phase, string Name)> _events = [];
    private readonly int _steps;

    public AnimationClip(string name, float seconds, bool loop = false, int samplesPerSecond = 60)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        (AssetName, Length, IsLooping) = (name, seconds, loop);
        _steps = Math.Max(1, (int)MathF.Ceiling(seconds * samplesPerSecond));
    }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    public bool IsLooping { get; }

    /// <summary>The moments at which tracks are sampled, in seconds.</summary>
    public IEnumerable<float> SampleTimes => Enumerable.Range(0, _steps + 1).Select(step => Length * step / _steps);

    internal IReadOnlyList<Track> Tracks => _tracks;

    internal override IEnumerable<AnimationClip> Clips => [this];

    public AnimationClip Position(string node, Func<float, Vector3> local) =>
        Add(new Channel(ChannelKind.Position, node), time => local(time).AsVector4());

    public AnimationClip Rotation(string node, Func<float, Quaternion> local) =>
        Add(new Channel(ChannelKind.Rotation, node), time => local(time).AsVector4());

    public AnimationClip Scale(string node, Func<float, Vector3> local) =>
        Add(new Channel(ChannelKind.Scale, node), time => local(time).AsVector4());

    /// <summary>Animates anything else, such as an alpha. Where it is blended with nothing, it starts from 0.</summary>
    public AnimationClip Property<T>(string node, string property, Func<float, float> value, Action<T, float> set) where T : class =>
        Add(new Channel(ChannelKind.Property, node, property), time => new Vector4(value(time)), (target, current) =>
        {
            if (target.TryGetComponent<T>(out var component))
            {
                set(component, current);
            }
        });

    /// <summary>Drives a float that <see cref="Animator.GetFloat(string)"/> reads.</summary>
    public AnimationClip Parameter(string name, Func<float, float> value) =>
        Add(new Channel(ChannelKind.Parameter, Self, name), time => new Vector4(value(time)));

    /// <summary>Raised once each time the clip passes that moment, whatever its layer's weight.</summary>
    public AnimationClip Event(float seconds, string name)
    {
        _events.Add((Maths.Clamp01(seconds / Length), name));
        return this;
    }

    internal override float LengthFor(Animator animator) => Length;

    internal override AnimationClip LeadingClip(Animator animator) => this;

    internal override void Sample(Animator animator, PoseMixer mixer, double normalizedTime, float weight) =>
        mixer.Add(this, (float)(IsLooping ? normalizedTime - Math.Floor(normalizedTime) : Math.Clamp(normalizedTime, 0, 1)), weight);

    /// <summary>Raises the events from <paramref name="from"/> up to, but not at, <paramref name="to"/>.</summary>
    internal void RaiseEvents(Animator animator, double from, double to)
    {
        foreach (var (phase, name) in _events)
        {
            var due = IsLooping ? Math.Ceiling(from - phase) + phase : phase;
            if (from <= due && due < to)
            {
                animator.Raise(name);
            }
        }
    }

    private AnimationClip Add(Channel channel, Func<float, Vector4> value, Action<Transform, float>? setter = null)
    {
        Vector4[] frames = [.. SampleTimes.Select(value)];
        for (var i = 1; channel.Kind == ChannelKind.Rotation && i < frames.Length; i++)
        {
            frames[i] = PoseMixer.SameSide(frames[i], frames[i - 1]);
        }

        _tracks.Add(new Track(channel, frames.All(frame => frame == frames[0]) ? [frames[0]] : frames, setter));
        return this;
    }
}
