/*
 * Starts the whole game content on the test host and checks what the player would notice: saved
 * data, quality preset, sound switches, overlapping sounds and the way from the boot screen to a
 * level or the menu. Device values and preferences must be set before GameContent.Start, which the
 * tests expect to act on them.
 */
using Longshot.Content;

namespace Longshot.Tests.Core;

public sealed class StartupTests : GameTest
{
    [IsolatedFact]
    public void ServicesThatSubscribeWhileTheContextIsBuiltStillHearTheBus()
    {
        GameContent.Start();

        Application.Shutdown();

        Assert.DoesNotContain(Host.Log, entry => entry.Message.StartsWith("[EventBus]", StringComparison.Ordinal));
        Assert.True(File.Exists(Path.Combine(Device.DataFolder, Settings.DATA_FILE)));
    }

    [IsolatedTheory]
    [InlineData(5119, 3)]
    [InlineData(5120, -1)]
    public void OnlyADeviceShortOfMemoryHasAPresetSavedForIt(int megabytes, int saved)
    {
        Device.Info = Device.Info with { MemoryMegabytes = megabytes };

        GameContent.Start();

        Assert.Equal(saved, Save.QualityKey);
    }

    [IsolatedTheory]
    [InlineData(true, 0f)]
    [InlineData(false, 1f)]
    public void AMutedPlayerStaysMutedUnlessTheOtherSwitchIsMissing(bool bothStored, float volume)
    {
        Device.Preferences.SetInt(GameSettings.SOUND_KEY, 0);
        // With the vibration key absent, the stored 0 for sound is not honoured and the volume
        // starts at 1. The toggle then flips whichever volume was in force.
        Device.Preferences.SetInt(bothStored ? GameSettings.VIBRATION_KEY : "other", 1);

        GameContent.Start();
        Assert.Equal(volume, AudioListener.Volume);

        GameSettings.SoundToggle();
        Assert.Equal(1f - volume, AudioListener.Volume);
    }

    [IsolatedFact]
    public void EffectsOverlapWhileMusicLoopsOnlyOnce()
    {
        GameContent.Start();

        string[] keys = ["helmetHit", "helmetHit", "bgm_menu", "bgm_menu"];
        keys.ForEach(Sound.Play);

        Assert.True(AudioController.IsSoundPlaying("bgm_menu", StreamGroup.MUSIC));
        // StopSound returns how many playing sounds it stopped, which shows that the second effect
        // was added and the second music request was not.
        Assert.Equal((2, 1), (AudioControllerBase.StopSound("helmetHit"), AudioControllerBase.StopSound("bgm_menu")));
    }

    [IsolatedTheory]
    [InlineData(1u, true, "None")]
    [InlineData(2u, true, "NewAdsDemo")]
    [InlineData(1u, false, "NewAdsDemo")]
    public void TheBootScreenGivesWayToTheFirstLevelOrElseToTheMenu(uint levelId, bool levelSceneExists, string expected)
    {
        // Two names that no shipped scene has stand in for the menu and the level.
        GameContent.Start();
        SceneManager.Register(nameof(Orvik.Scenes.NewAdsDemo), 4, _ => { });
        SceneManager.Register(levelSceneExists ? nameof(Orvik.Scenes.None) : "Other", 3, _ => { });
        SceneManager.FindFirst<Loader>()!.menuScene = Orvik.Scenes.NewAdsDemo;

        Host.Run(3.4f);
        Assert.Equal(0.6f, SceneManager.FindFirst<LoaderView>()!.Amount, 0.01f);

        // Not earlier, because the remote configuration rebuilds the level lists when it arrives.
        Save.Progress.GetLocationConfig().Levels[0].scene = Orvik.Scenes.None;
        Save.Progress.OverrideLevel(levelId);
        Host.Run(2.5f);
        // At 5.9 seconds the bar is full but the boot scene is still active; the change comes
        // within the next second.
        Assert.Equal(("Boot", 1f), (SceneManager.Active.Name, SceneManager.FindFirst<LoaderView>()!.Amount));

        Host.Run(1f);
        Assert.Equal(expected, SceneManager.Active.Name);
        Assert.Null(SceneManager.FindLoaded("Boot"));
        // The level stays chosen even when its scene is missing and the menu opens instead.
        Assert.Equal(levelId == 1, GameContext.Instance.CurrentConfLevel is not null);
        Assert.Equal(levelSceneExists ? 0 : 1, TakeErrors().Count);
    }
}
