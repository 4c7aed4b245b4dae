/*
 * Keeps the sound and vibration switches in static properties, backed by integers in the device's
 * preferences. Load brings stored values in; each toggle flips its property and then writes it
 * back.
 */
namespace Veltrane.Quarn.Core;

/// <summary>The player's two switches. Only the toggles store them.</summary>
public static class GameSettings
{
    /// <summary>
    /// Renaming either key makes Load miss it and reset both switches.
    /// </summary>
    public const string VIBRATION_KEY = "vibration_status";
    public const string SOUND_KEY = "sound_status";

    public static bool VibrationIsActive { get; set; } = true;

    public static bool SoundIsActive { get; set; } = true;

    /// <summary>One missing key switches both on.</summary>
    public static void Load()
    {
        if (!Device.Preferences.Has(VIBRATION_KEY) || !Device.Preferences.Has(SOUND_KEY))
        {
            // With sound stored as 0 and no vibration key, both become 1, so the reads below give
            // true twice.
            Store(VIBRATION_KEY, true);
            Store(SOUND_KEY, true);
        }

        VibrationIsActive = Device.Preferences.GetInt(VIBRATION_KEY) != 0;
        SoundIsActive = Device.Preferences.GetInt(SOUND_KEY) != 0;
    }

    public static void SoundToggle()
    {
        SoundIsActive = !SoundIsActive;
        Store(SOUND_KEY, SoundIsActive);
        // Muting is the inverse of the switch.
        Sound.SetMuted(!SoundIsActive);
    }

    public static void VibrationToggle()
    {
        VibrationIsActive = !VibrationIsActive;
        Store(VIBRATION_KEY, VibrationIsActive);
    }

    private static void Store(string key, bool on) => Device.Preferences.SetInt(key, on ? 1 : 0);
}
