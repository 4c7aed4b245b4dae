/*
 * Keeps at most one lighting variant lit and writes its sky, fog and light maps into the scene.
 * Variants register themselves in OnStart and switch themselves off; SwitchTo then finds one by
 * type, and Activate replaces the current one. The requested type, the list of variants and the
 * renderers' first light map indices are static and shared by all.
 */
namespace Veltrane.Quarn;

/// <summary>Sits on the root of one lighting variant, which is active only while its type is the one asked for.</summary>
public sealed class BiomeLightingSwitcher : Component
{
    private static readonly List<BiomeLightingSwitcher> _switchers = [];

    // Outlives scenes, so that it does not matter whether a level asks before or after its variants start.
    private static BiomeLightingType _currentLightingType;

    /// <summary>
    /// Taken at the first activation, before any index is overwritten with -1, and dropped with the
    /// last switcher, so that the next level collects its own renderers.
    /// </summary>
    private static List<(Renderer Renderer, int Index)>? _lightmappedRenderers;

    [Wired] internal BiomeLightingSettings? _settings;

    public static BiomeLightingSwitcher? Current { get; private set; }

    public BiomeLightingType LightingType => _settings?.LightingType ?? BiomeLightingType.Null;

    /// <summary>Without a variant of that type, the one that is lit stays lit.</summary>
    public static void SwitchTo(BiomeLightingType lightingType)
    {
        if (lightingType == _currentLightingType)
        {
            return;
        }

        // Stored before the search, so that a variant which starts later can still find itself
        // asked for in OnStart.
        _currentLightingType = lightingType;
        _switchers.Find(switcher => switcher.Exists() && switcher.LightingType == lightingType)?.Activate();
    }

    public void Activate()
    {
        if (_settings is null)
        {
            return;
        }

        _lightmappedRenderers ??=
            [.. SceneManager.FindAll<Renderer>().Where(each => each.LightmapIndex >= 0).Select(each => (each, each.LightmapIndex))];
        // The old variant goes off first. If it is this same one, the last line switches it on
        // again.
        if (Current.Exists())
        {
            Current.GameObject.SetActive(false);
        }

        Current = this;
        ApplyLightmaps(_settings, _lightmappedRenderers);
        SceneLighting.Sky = _settings.SkyBoxMaterial ?? SceneLighting.Sky;
        SceneLighting.FogColor = _settings.FogColor;
        SceneLighting.FogStart = _settings.FogStart;
        SceneLighting.FogEnd = _settings.FogEnd;
        SceneLighting.ReflectionMode = _settings.ReflectionMode;
        SceneLighting.CustomReflection = _settings.CustomReflection;
        GameObject.SetActive(true);
    }

    protected override void OnStart()
    {
        _switchers.Add(this);
        GameObject.SetActive(false);
        // A switcher without settings has the type Null and matches the initial value, but
        // Activate returns at once and it stays off.
        if (LightingType == _currentLightingType)
        {
            Activate();
        }
    }

    protected override void OnDestroy()
    {
        _switchers.Remove(this);
        if (_switchers.Count == 0)
        {
            _lightmappedRenderers = null;
        }
    }

    private static void ApplyLightmaps(BiomeLightingSettings settings, List<(Renderer Renderer, int Index)> renderers)
    {
        // The order of cases counts: without Light there are no maps, even if Lights is filled.
        // Three Lights with empty Dirs give three maps without direction; Dirs that are not empty
        // must reach as far as Lights.
        SceneLighting.Lightmaps = settings switch
        {
            { Light: null } => [],
            { Lights: { Count: > 0 } lights, Dirs: var dirs } =>
                [.. lights.Select((light, i) => new Lightmap(light, dirs is { Count: > 0 } ? dirs[i] : null))],
            _ => [new Lightmap(settings.Light, settings.Dir)],
        };
        if (settings.Light is not null)
        {
            SceneLighting.LightmapMode = settings.Dir is null ? LightmapMode.NonDirectional : LightmapMode.CombinedDirectional;
        }

        // A renderer recorded with index 2 gets -1 under a variant without light maps and 2 again
        // under the next one that has them.
        foreach (var (renderer, index) in renderers)
        {
            renderer.LightmapIndex = settings.Light is null ? -1 : index;
        }
    }
}
