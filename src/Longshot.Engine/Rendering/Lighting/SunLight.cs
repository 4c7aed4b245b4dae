namespace Longshot.Engine.Rendering;

/// <summary>The sun or the moon, shining along its object's forward axis, with the fill light that goes with it.</summary>
public sealed class SunLight : Component
{
    private static readonly List<SunLight> Live = [];

    /// <summary>The one enabled last. Without any, scenes are lit like a studio.</summary>
    public static SunLight? Current => Live.Count > 0 ? Live[^1] : null;

    public Color Color { get; set; } = Color.Hex(0xFFEBC8);

    /// <summary>At 1, with the usual fill, a face turned to the sun shows a little brighter than its own colour.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>The fill from above: what a white floor looks like in the shade.</summary>
    public Color AmbientSky { get; set; } = Color.Hex(0x92A6CC);

    /// <summary>The fill from below.</summary>
    public Color AmbientGround { get; set; } = Color.Hex(0x7A7468);

    /// <summary>From 0 to 1: the share of the sunlight that a shadow takes away.</summary>
    public float ShadowStrength { get; set; } = 1f;

    /// <summary>How far in front of the camera, in metres, things cast shadows. The less, the crisper they are.</summary>
    public float ShadowDistance { get; set; } = 115f;

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);
}
