/*
 * Sends each haptic request through Motor, which is null unless the player's switch is on and the
 * device supports haptics. The null-conditional calls then do nothing, so callers needn't check
 * first.
 */
namespace Veltrane.Quarn.Core;

/// <summary>The game's haptic feedback. Nothing reaches the motor while the player's switch is off.</summary>
public static class Vibration
{
    public static bool VibrationOn => GameSettings.VibrationIsActive && Device.Haptics.IsSupported;

    /// <summary>
    /// Evaluated at each call, so a toggle takes effect with the next request.
    /// </summary>
    private static IHaptics? Motor => VibrationOn ? Device.Haptics : null;

    public static void VibrateLight() => Motor?.Play(HapticKind.LightImpact);

    public static void VibrateMedium() => Motor?.Play(HapticKind.MediumImpact);

    public static void VibrateHeavy() => Motor?.Play(HapticKind.HeavyImpact);

    public static void VibrateFailure() => Motor?.Play(HapticKind.Failure);

    public static void VibrateSuccess() => Motor?.Play(HapticKind.Success);

    public static void VibrateWarning() => Motor?.Play(HapticKind.Warning);

    /// <summary>
    /// Passes its arguments on unchanged; no range is checked here.
    /// </summary>
    public static void VibrateCustom(float intensity, float sharpness, float duration, HapticKind fallback = HapticKind.None) =>
        Motor?.PlayContinuous(intensity, sharpness, duration, fallback);

    public static void StopAllHaptics() => Motor?.StopAll();

    public static void StopContinuousHaptic() => Motor?.StopContinuous();
}
