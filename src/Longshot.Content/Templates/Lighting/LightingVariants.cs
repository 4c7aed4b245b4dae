namespace Longshot.Content.Templates;

/// <summary>Gives a location the day and the night between which its levels choose.</summary>
internal static class LightingVariants
{
    /// <summary>Neither is lit until <see cref="BiomeLightingSwitcher.SwitchTo"/> has been called.</summary>
    /// <returns>The variants' objects, under which belongs whatever shows at only one time of day.</returns>
    public static (Transform Normal, Transform Night) Add(Transform parent, LightingLook normal, LightingLook? night = null) => (
        AddVariant(parent, BiomeLightingType.Normal, normal),
        AddVariant(parent, BiomeLightingType.Night, night ?? LightingLook.Moonlight));

    private static Transform AddVariant(Transform parent, BiomeLightingType type, LightingLook look)
    {
        var variant = new GameObject($"Lighting{type}", parent);
        var sun = new GameObject("Sun", variant.Transform);
        sun.Transform.EulerAngles = new Vector3(look.SunAngles, 0f);
        sun.Add(new SunLight
        {
            Color = look.SunColor,
            Intensity = look.SunIntensity,
            AmbientSky = look.AmbientSky,
            AmbientGround = look.AmbientGround,
            ShadowStrength = look.ShadowStrength,
        });
        variant.Add(new BiomeLightingSwitcher
        {
            _settings = new BiomeLightingSettings
            {
                LightingType = type,
                SkyBoxMaterial = look.Sky,
                FogColor = look.FogColor,
                FogStart = look.FogStart,
                FogEnd = look.FogEnd,
            },
        });
        return variant.Transform;
    }
}
