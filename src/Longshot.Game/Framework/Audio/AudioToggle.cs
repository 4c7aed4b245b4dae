/*
 * Ties a settings switch to the mute state of all sounds, of one audio group, or to vibration.
 * Enabling the object copies the current state into the switch, and a later change by the user
 * goes back to the same place.
 */
namespace Orvik;

/// <summary>A settings switch that is on while its sound is off.</summary>
public sealed class AudioToggle : ToggleButton
{
    internal Toggles ToggleType;

    // False while the toggle is being set from the stored state.
    private bool active;

    public enum Toggles
    {
        MusicDeprecated = 0,
        Sounds = 1,
        Vibro = 2,
        FX = 3,
        Music = 4,
        Voice = 5,
    }

    /// <summary>
    /// MUSIC is the fallback, so Sounds and Vibro must be handled before this is read.
    /// </summary>
    private AudioStreamContainer Group =>
        (ToggleType switch { Toggles.FX => StreamGroup.FX, Toggles.Voice => StreamGroup.VOICE, _ => StreamGroup.MUSIC }).Container();

    protected override void OnWake()
    {
        if (ToggleType == Toggles.MusicDeprecated || (ToggleType == Toggles.Vibro && !Vibration.IsAllowPlatform(Device.Info.Platform)))
        {
            GameObject.SetActive(false);
            return;
        }

        base.OnWake();
    }

    protected override void OnEnable()
    {
        // SetToggle may raise OnValueChanged, which would write the state just read straight back.
        active = false;
        SetToggle(ToggleType switch
        {
            Toggles.Sounds => AudioControllerBase.IsMuted(),
            Toggles.Vibro => !Vibration.IsEnabled(),
            _ => Group.IsMuted(),
        });
        active = true;
    }

    protected override void OnValueChanged(bool value)
    {
        if (!active)
        {
            return;
        }

        if (ToggleType == Toggles.Sounds)
        {
            AudioControllerBase.Mute(value, save_prefs: true);
        }
        else if (ToggleType == Toggles.Vibro)
        {
            Vibration.SetEnabled(!value, save_settings: true);
        }
        else
        {
            Group.Mute(value, save_prefs: false);
        }
    }
}
