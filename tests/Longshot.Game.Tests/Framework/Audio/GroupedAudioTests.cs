/*
 * Checks how sounds, queues and music start, fade and end, and how scene changes and the settings
 * toggles act on them. The constructor registers two clips, "one" and "two", which the tests play
 * by name. Time moves as the tests run the host, and callbacks made with Hear add their word to
 * Heard, so the order of events can be compared as a list.
 */
using System.Globalization;

namespace Longshot.Tests.Framework;

public sealed class GroupedAudioTests : FrameworkTest
{
    public GroupedAudioTests()
    {
        InitLocalization.Init();
        foreach (var name in new[] { "one", "two" })
        {
            // The clip has no samples but counts as one second long, and the times expected below
            // are worked out from that.
            LocalizationManager.AddSound(new AudioClip(1f, () => []) { AssetName = name }, multilanguage: false);
        }
    }

    [IsolatedFact]
    public void ASoundEndsOnTimeWithoutADeviceAndItsSourceIsReused()
    {
        // The clip is registered as "one", so names match whatever their case. Pitch 2 plays the
        // one second in 0.5 s, which leaves 0.1 s after the first 0.4 s.
        var sound = AudioControllerBase.Play("ONE").Pitch(2f).OnComplete(Hear("complete")).OnStop(Hear("stop")).Start();
        Assert.True(sound.TryGetSource(out var source));
        Assert.Equal(0.8f, source.Volume);
        Host.Run(0.4f);
        Assert.Equal(0.1f, sound.TimeLeft(), 0.01f);
        Assert.Empty(Heard);
        Host.Run(0.15f);
        Assert.Equal(["stop", "complete"], Heard);

        AudioController.PlaySound("two").TryGetSource(out var next);
        Assert.Same(source, next);
        // The source is playing again, but for the other sound, so the old handle must not take
        // that as its own.
        Assert.False(sound.IsPlaying());
    }

    [IsolatedFact]
    public void AQueueKeepsItsPausesAndRepetitionsInAnyLocale()
    {
        // In this culture the point separates groups, so a pause of "0.5" read by its rules would
        // become 5 seconds.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." } };
        // One pass takes 1 + 0.5 + 1 + 1 = 3.5 s, and two loops take 7 s. The range below leaves
        // 0.3 s for frames.
        AudioControllerBase.Play("one", "||0.5", "two", "||1").Loops(2).OnComplete(Hear("complete")).Start();

        Assert.True(Host.RunUntil(() => Heard.Count > 0));
        Assert.InRange(Time.RealTime, 7.0, 7.3);
    }

    [IsolatedFact]
    public void MusicIsSoloAndTheSameMusicGoesOn()
    {
        var first = AudioControllerBase.PlayMusic("one");
        Host.Run(1.5f);
        // Asking for the music that already plays gives the same handle and changes its volume.
        // Its position after 1.5 s is 0.5 because the one-second clip loops; a restart would put
        // it at 0.
        Assert.True(first == AudioControllerBase.PlayMusic("one", 0.5f));
        Assert.Equal(0.5f, first.Time(), 0.02f);
        Assert.Equal(0.5f, first.Volume());

        AudioControllerBase.PlayMusic("two");
        Assert.False(first.IsPlaying());
    }

    [IsolatedFact]
    public void FadingOutAGroupSparesTheNextSoundOnAnIdleStream()
    {
        AudioController.PlaySound("one").Stop();
        // The fade is asked for while nothing plays. Were it kept for later, the next sound would
        // lose its volume within the 2 s that follow.
        StreamGroup.FX.Container().StopSounds(0.5f);
        var next = AudioController.PlaySound("two", loop: true);
        Host.Run(2f);
        Assert.Equal((true, 1f), (next.IsPlaying(), next.Volume()));

        // A stop over one second: half the volume is left after 0.5 s, and after 1.1 s the sound
        // has ended.
        next.Stop(1f);
        Host.Run(0.5f);
        Assert.Equal(0.5f, next.Volume(), 0.05f);
        Host.Run(0.6f);
        Assert.False(next.IsPlaying());
    }

    [IsolatedFact]
    public void ATransitionStopsAllButMusicAndRefusesSoundsWhileItLoads()
    {
        var (music, effect) = (AudioControllerBase.PlayMusic("one"), AudioController.PlaySound("two", loop: true));
        // Runs in the middle of the transition. "refused True" means that the sound asked for
        // there did not play.
        SceneLoaderBase.OnScreenObscured += () => Heard.Add($"refused {!AudioController.PlaySound("two").IsPlaying()}");
        SceneLoaderBase.SwitchToScene(Away);
        FinishTransition();

        Assert.Equal(["refused True"], Heard);
        Assert.Equal((true, false, true), (music.IsPlaying(), effect.IsPlaying(), AudioController.PlaySound("two").IsPlaying()));
    }

    [IsolatedFact]
    public void AnAudioToggleIsOnWhileItsSoundIsOffAndStoresOnlyTheWholeSwitch()
    {
        // Muted without saving, so the check at the end that no VOICE preference exists tests the
        // toggle alone.
        StreamGroup.VOICE.Container().Mute(true, save_prefs: false);
        var (sounds, voice) = (Switch(AudioToggle.Toggles.Sounds), Switch(AudioToggle.Toggles.Voice));
        var hidden = Switch(AudioToggle.Toggles.MusicDeprecated);
        Host.Step();
        Assert.Equal((false, true, false), (sounds.IsOn, voice.IsOn, hidden.GameObject.ActiveSelf));

        (sounds.IsOn, voice.IsOn) = (true, false);
        // The whole switch silences the listener and leaves the FX group's own mute as it was;
        // turning the voice toggle off unmutes its group.
        Assert.Equal(
            (0f, false, false), (AudioListener.Volume, StreamGroup.VOICE.Container().IsMuted(), StreamGroup.FX.Container().IsMuted()));
        Assert.True(Device.Preferences.Has(AudioControllerBase.main_volume_settings_pref));
        var nonMusic = AudioControllerBase.GetGroups(music_like: false);
        Assert.Equal([StreamGroup.FX.Container(), StreamGroup.VOICE.Container()], nonMusic);
        Assert.Equal([StreamGroup.MUSIC.Container()], AudioControllerBase.GetGroups(music_like: true));
        // Read again after the music groups were asked for: the later call must not change what
        // the earlier one returned.
        Assert.Equal(2, nonMusic.Count());
        Assert.False(Device.Preferences.Has(AudioStreamContainer.settings_muted_pref + "VOICE"));

        static Toggle Switch(AudioToggle.Toggles type)
        {
            var toggle = RectTransform.Create(type.ToString(), Canvas.Create("Settings").Transform).GameObject.AddComponent<Toggle>();
            toggle.GameObject.Add(new AudioToggle { ToggleType = type });
            return toggle;
        }
    }
}
