namespace Longshot.Engine.Audio;

/// <summary>Plays one clip at a time. It keeps its own clock in real time, so sounds end on time with or without a sound device.</summary>
public sealed class AudioSource : Component
{
    private static readonly List<AudioSource> Sounding = [];
    private static int _lastTake;

    private double _seconds;

    static AudioSource() => FrameLoop.Join(FramePhase.Audio, AdvanceAll);

    /// <summary>Changing the clip stops the source.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (value != field)
            {
                Stop();
                field = value;
            }
        }
    }

    public AudioGroup? Group { get; set; }

    public bool Loop { get; set; }

    public float Volume { get; set => field = Maths.Clamp01(value); } = 1f;

    /// <summary>Changes the speed as well; a negative pitch plays backwards.</summary>
    public float Pitch { get; set; } = 1f;

    public bool Mute { get; set; }

    public bool IgnoreListenerPause { get; set; }

    public bool PlayOnEnable { get; set; }

    /// <summary>False while the source itself is paused.</summary>
    public bool IsPlaying => Take != 0 && !IsPaused;

    public bool IsPaused { get; private set; }

    /// <summary>Seconds into the clip. It holds during a pause, and is 0 after a stop or the natural end.</summary>
    public float Position
    {
        get => (float)_seconds;
        set
        {
            _seconds = Math.Clamp(value, 0f, Clip?.Length ?? 0f);
            Take = Take == 0 ? 0 : ++_lastTake;
        }
    }

    public int PositionInSamples
    {
        get => (int)Math.Ceiling(_seconds * AudioClip.SampleRate);
        set => Position = (float)value / AudioClip.SampleRate;
    }

    /// <summary>Identifies one unbroken run of playback; 0 while stopped.</summary>
    internal int Take { get; private set; }

    internal bool IsHeld => IsPaused || (AudioListener.Paused && !IgnoreListenerPause);

    internal float Gain => Mute ? 0f : Volume * (Group?.Volume ?? 1f) * AudioListener.Volume;

    /// <summary>Plays from <see cref="Position"/>, or from the start if it is playing already.</summary>
    public void Play()
    {
        if (Clip is null || !IsActiveAndEnabled)
        {
            return;
        }

        _seconds = IsPlaying ? 0 : _seconds;
        if (Take == 0)
        {
            Sounding.Add(this);
        }

        (Take, IsPaused) = (++_lastTake, false);
    }

    public void Pause() => IsPaused = Take != 0;

    public void Resume() => IsPaused = false;

    public void Stop()
    {
        Sounding.Remove(this);
        (Take, IsPaused, _seconds) = (0, false, 0);
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    private static void AdvanceAll()
    {
        // The mixer goes first, so that it hears a new sound from its very start.
        Mixer.Output?.Follow(Sounding);
        for (var i = Sounding.Count - 1; i >= 0; i--)
        {
            Sounding[i].Advance();
        }
    }

    private void Advance()
    {
        if (IsHeld)
        {
            return;
        }

        var length = Clip!.Length;
        _seconds += Time.UnscaledDeltaTime * Pitch;
        if (Loop && length > 0f)
        {
            _seconds -= Math.Floor(_seconds / length) * length;
        }
        else if (_seconds >= length || _seconds < 0)
        {
            Stop();
        }
    }
}
