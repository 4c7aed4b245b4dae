/*
 * Checks which quality preset is applied at start-up, from the saved key or the device's memory,
 * and how the controller copes when no group fits the platform.
 */
using Longshot.Content;
using Longshot.Content.Templates;

namespace Longshot.Tests.Levels.Presentation;

public sealed class QualityPresetTests : GameTest
{
    /// <summary>
    /// A saved -1 leaves the choice to memory: 5119 megabytes give preset 3, which is saved, while
    /// 5120 give preset 1 and -1 stays saved. A saved 7 matches no preset, so none is applied, yet
    /// 7 is kept.
    /// </summary>
    [IsolatedTheory]
    [InlineData(0, 4096, 0, 0)]
    [InlineData(-1, 5119, 3, 3)]
    [InlineData(-1, 5120, 1, -1)]
    [InlineData(7, 8192, -1, 7)]
    public void StartUpAppliesTheSavedPresetOrOneThatSuitsTheDevice(int saved, int megabytes, int applied, int savedAfter)
    {
        GameContent.Register();
        Save.QualityKey = saved;
        Device.Info = Device.Info with { MemoryMegabytes = megabytes };
        var initializer = new GameInitializer { qualityGroup = ResourceStore.Require<QualityPresetGroupCollection>(QualityPresets.Path) };

        initializer.InitQualityPresetController(out var controller);

        // For an index of -1 ElementAtOrDefault gives null, so no pipeline may be set then.
        Assert.Same(controller.Presets.ElementAtOrDefault(applied)?.RenderPipelineAsset, QualitySettings.Pipeline);
        Assert.Equal((Math.Max(applied, 0), savedAfter), (controller.CurrentPresetIdx, Save.QualityKey));
        Assert.Equal(applied < 0, Host.Log.Any(entry => entry.Message == "Preset index 7 not available"));
    }

    [IsolatedFact]
    public void APlatformWithoutAGroupFallsBackAndOtherwiseIsReported()
    {
        var group = new QualityPresetGroup();

        Assert.Same(group, new QualityPresetController(new() { IOS = new(), Fallback = group }).ActivePresetGroup);
        Assert.Empty(new QualityPresetController(new() { IOS = group }).Presets);
        Assert.Null(new QualityPresetController(null).CurrentPreset);
        // The fallback reports nothing; each of the other two controllers leaves one error.
        Assert.Equal(["Quality preset group not found for platform Android", "Quality preset groups are null"], TakeErrors());
    }
}
