/*
 * Checks how lighting variants and the far clip distance are switched and restored. Each variant
 * is a BiomeLightingSwitcher with settings of its own beside a SunLight; the static SwitchTo
 * chooses the type, and the result is read from the shared SceneLighting. Variants need a step of
 * the host to start, and one that starts late must follow the type last asked for.
 */
namespace Longshot.Tests.Levels.Presentation;

public sealed class LightingTests : GameTest
{
    [IsolatedFact]
    public void TheTypeLastAskedForLightsVariantsThatStartLater()
    {
        BiomeLightingSwitcher.SwitchTo(BiomeLightingType.Normal);
        var day = Variant(new() { LightingType = BiomeLightingType.Normal, FogEnd = 111f, SkyBoxMaterial = new Sky() });
        Host.Step();
        BiomeLightingSwitcher.SwitchTo(BiomeLightingType.Night);
        // No night variant exists yet, so the day must stay lit although night was asked for.
        Assert.Equal((true, 111f), (day.GameObject.ActiveSelf, SceneLighting.FogEnd));

        var night = Variant(new() { LightingType = BiomeLightingType.Night, FogEnd = 22f });
        Host.Step();

        Assert.Equal((false, 22f), (day.GameObject.ActiveSelf, SceneLighting.FogEnd));
        Assert.Same(night.GameObject, SunLight.Current!.GameObject);
        // The night settings name no sky, so the one set by the day must remain.
        Assert.Same(day._settings!.SkyBoxMaterial, SceneLighting.Sky);
    }

    [IsolatedFact]
    public void AVariantWithoutLightmapsClearsTheIndexesAndAnotherRestoresThem()
    {
        Texture[] maps = [new RenderTexture(1, 1), new RenderTexture(1, 1)];
        var prop = new GameObject("Prop").Add(new MeshRenderer { LightmapIndex = 1 });
        Variant(new() { LightingType = BiomeLightingType.Normal, Light = maps[0], Lights = [.. maps] });
        Variant(new() { LightingType = BiomeLightingType.Night });
        Host.Step();

        BiomeLightingSwitcher.SwitchTo(BiomeLightingType.Night);
        // The night has no lightmaps, so the list is emptied and the prop's index goes from 1 to
        // -1. The 1 has to be remembered, as it must return with the day.
        Assert.Equal((-1, 0), (prop.LightmapIndex, SceneLighting.Lightmaps.Count));

        BiomeLightingSwitcher.SwitchTo(BiomeLightingType.Normal);
        Assert.Equal(1, prop.LightmapIndex);
        Assert.Equal([new(maps[0], null), new(maps[1], null)], SceneLighting.Lightmaps);
    }

    [IsolatedFact]
    public void TheFarClipComesBackEvenAfterARestart()
    {
        var rig = new GameObject("Rig").Transform;
        new GameObject("Main", rig) { Tag = Camera.MainTag }.AddComponent<Camera>();
        var aim = new GameObject("Aim", rig).Add(new VirtualCamera { FarClip = 400f });
        aim.GameObject.SetActive(false);
        var level = new GameObject("Level").AddComponent<InitClipDistance>();

        level.Init();
        // By the second call the far clip is already 5000, yet the value restored at the end must
        // be the 400 from before the first.
        level.Init();
        Assert.Equal(5000f, aim.FarClip);

        level.DestroyNow();
        // Destroying a component that was never initialised must leave the restored value alone.
        new GameObject("Never initialised").AddComponent<InitClipDistance>().DestroyNow();
        Assert.Equal(400f, aim.FarClip);
    }

    private static BiomeLightingSwitcher Variant(BiomeLightingSettings settings) =>
        new GameObject("Variant").AddComponent<SunLight>().GameObject.Add(new BiomeLightingSwitcher { _settings = settings });
}
