namespace Veltrane.Quarn;

/// <summary>The sound and vibration boxes, which the settings and the pause panel both have.</summary>
internal static class SettingsBoxes
{
    public static void Bind(CheckBox sound, CheckBox vibration)
    {
        sound.OnChangeState += _ => GameSettings.SoundToggle();
        vibration.OnChangeState += _ => GameSettings.VibrationToggle();
    }

    /// <summary>Due at every opening: a click toggles, so a box that missed a change made elsewhere would work inverted.</summary>
    public static void Refresh(CheckBox sound, CheckBox vibration)
    {
        sound.SetState(GameSettings.SoundIsActive);
        vibration.SetState(GameSettings.VibrationIsActive);
    }
}
