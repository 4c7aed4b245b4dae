namespace Longshot.Engine.Platform;

public enum HapticKind
{
    None,
    LightImpact,
    MediumImpact,
    HeavyImpact,
    Success,
    Warning,
    Failure,
}

/// <summary>The device's vibration motor.</summary>
public interface IHaptics
{
    bool IsSupported { get; }

    void Play(HapticKind kind);

    /// <summary>Intensity and sharpness run from 0 to 1. A motor that can't sustain a vibration plays the fallback.</summary>
    void PlayContinuous(float intensity, float sharpness, float seconds, HapticKind fallback);

    void StopContinuous();

    void StopAll();
}

/// <summary>A machine without a motor.</summary>
internal sealed class NoHaptics : IHaptics
{
    public bool IsSupported => false;

    public void Play(HapticKind kind)
    {
    }

    public void PlayContinuous(float intensity, float sharpness, float seconds, HapticKind fallback)
    {
    }

    public void StopContinuous()
    {
    }

    public void StopAll()
    {
    }
}

public static partial class Device
{
    public static IHaptics Haptics { get => field ??= new NoHaptics(); set; }
}
