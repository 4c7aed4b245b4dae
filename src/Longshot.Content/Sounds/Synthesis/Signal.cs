namespace Longshot.Content.Sounds;

/// <summary>A value over time in seconds, such as a pitch, a cut-off or a loudness.</summary>
internal delegate float Shape(float seconds);

/// <summary>One mono layer of a sound. Every step changes it in place and returns it, so that a recipe reads as a chain.</summary>
internal sealed class Signal(float seconds)
{
    public const float Rate = AudioClip.SampleRate;

    private const int SamplesPerControlStep = 16;
    private const float EdgeSeconds = 0.004f;

    public float[] Samples { get; } = new float[(int)(seconds * Rate)];

    /// <summary>Slides from one value to another, covering about two thirds of the way in <paramref name="seconds"/>.</summary>
    public static Shape Glide(float from, float to, float seconds) => t => to + (from - to) * MathF.Exp(-t / seconds);

    public static Signal Noise(float seconds, int seed = 1)
    {
        var (signal, random) = (new Signal(seconds), new RandomStream(seed));
        foreach (ref var sample in signal.Samples.AsSpan())
        {
            sample = random.Range(-1f, 1f);
        }

        return signal;
    }

    public static Signal Sine(float seconds, float hertz) => Sine(seconds, _ => hertz);

    public static Signal Sine(float seconds, Shape hertz) => Oscillator(seconds, hertz, static (phase, _) => MathF.Sin(phase * MathF.Tau));

    public static Signal Saw(float seconds, float hertz) => Saw(seconds, _ => hertz);

    /// <summary>Its jump is rounded over one sample, which keeps high notes from aliasing.</summary>
    public static Signal Saw(float seconds, Shape hertz) => Oscillator(seconds, hertz, static (phase, step) =>
        2f * phase - 1f + (phase < step ? Square(phase / step - 1f) : phase > 1f - step ? -Square((phase - 1f) / step + 1f) : 0f));

    /// <summary>A struck object: partials at the given ratios, the higher dying sooner.</summary>
    public static Signal Ring(float seconds, float hertz, params ReadOnlySpan<float> ratios)
    {
        var signal = new Signal(seconds);
        for (var i = 0; i < ratios.Length; i++)
        {
            signal.Add(Sine(seconds, hertz * ratios[i]).Decay(seconds / (5f + 3f * i)), 1f / (1f + i));
        }

        return signal;
    }

    /// <summary>A plucked string: a burst of noise circling in a lossy delay line.</summary>
    public static Signal Pluck(float seconds, float hertz)
    {
        var period = Rate / hertz - 0.5f;
        var (whole, fraction) = ((int)period, period % 1f);
        var signal = new Signal(seconds).Add(Noise((whole + 3) / Rate, whole).LowPass(hertz * 9f), 1.6f);
        var samples = signal.Samples;
        for (var i = whole + 3; i < samples.Length; i++)
        {
            samples[i] = 0.498f * ((1f - fraction) * samples[i - whole] + samples[i - whole - 1] + fraction * samples[i - whole - 2]);
        }

        return signal.HighPass(hertz / 2f);
    }

    public Signal Add(Signal layer, float gain = 1f, float at = 0f)
    {
        var start = (int)(at * Rate);
        for (var i = 0; i < layer.Samples.Length && start + i < Samples.Length; i++)
        {
            Samples[start + i] += layer.Samples[i] * gain;
        }

        return this;
    }

    public Signal Loudness(Shape gain)
    {
        for (var i = 0; i < Samples.Length; i++)
        {
            Samples[i] *= gain(i / Rate);
        }

        return this;
    }

    /// <summary>Rises, then dies away by about two thirds in each <paramref name="seconds"/>, and ends in silence.</summary>
    public Signal Decay(float seconds, float attack = 0.0008f) => Loudness(t => MathF.Exp(-t / seconds)).Fade(attack, EdgeSeconds);

    public Signal Fade(float attack, float release) =>
        Loudness(t => MathF.Min(t / attack, 1f) * Maths.Clamp01((Samples.Length / Rate - t) / release));

    public Signal LowPass(float hertz) => LowPass(_ => hertz);

    public Signal LowPass(Shape hertz, float resonance = 0.7f) => Filter(hertz, resonance, new Vector3(1f, 0f, 0f));

    public Signal BandPass(float hertz, float resonance) => BandPass(_ => hertz, resonance);

    public Signal BandPass(Shape hertz, float resonance) => Filter(hertz, resonance, new Vector3(0f, 1f / resonance, 0f));

    public Signal HighPass(float hertz) => Filter(_ => hertz, 0.7f, new Vector3(0f, 0f, 1f));

    /// <summary>Soft saturation, which adds weight and grit.</summary>
    public Signal Drive(float amount)
    {
        foreach (ref var sample in Samples.AsSpan())
        {
            sample = MathF.Tanh(sample * amount);
        }

        return this;
    }

    private static float Square(float value) => value * value;

    private static Signal Oscillator(float seconds, Shape hertz, Func<float, float, float> wave)
    {
        var signal = new Signal(seconds);
        var (phase, step) = (0.0, 0.0);
        for (var i = 0; i < signal.Samples.Length; i++, phase = (phase + step) % 1.0)
        {
            step = i % SamplesPerControlStep == 0 ? hertz(i / Rate) / (double)Rate : step;
            signal.Samples[i] = wave((float)phase, (float)step);
        }

        return signal;
    }

    // A state-variable filter, which stays stable while its cut-off moves. The mix weighs its low, band and high outputs.
    private Signal Filter(Shape hertz, float resonance, Vector3 mix)
    {
        var (first, second, warp, damping) = (0f, 0f, 0f, 1f / resonance);
        for (var i = 0; i < Samples.Length; i++)
        {
            warp = i % SamplesPerControlStep == 0 ? MathF.Tan(MathF.PI * Math.Clamp(hertz(i / Rate) / Rate, 1e-4f, 0.45f)) : warp;
            var high = (Samples[i] - (damping + warp) * first - second) / (1f + warp * (damping + warp));
            var band = warp * high + first;
            var low = warp * band + second;
            (first, second) = (band + warp * high, low + warp * band);
            Samples[i] = Vector3.Dot(mix, new Vector3(low, band, high));
        }

        return this;
    }
}
