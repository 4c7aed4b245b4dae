/*
 * Holds the colours, the road style and the building styles that the station's scenery draws with.
 * Some colours are taken straight from Paints, so a change there shows here too, while the others
 * are fixed hex values. The methods that build props read these fields directly, so one edit
 * recolours each prop that uses it.
 */
namespace Longshot.Content.Scenes.Nuke;

/// <summary>The power station's colours and architecture. Floors and walls are pale, so that people in charcoal stand out.</summary>
internal static class NukeLook
{
    /// <summary>The height of the catwalks that the player fights from.</summary>
    public const float WalkwayHeight = 5.4f;

    public static readonly Color Concrete = Color.Hex(0xC6C8BC);
    public static readonly Color Apron = Color.Hex(0xA3A9A2);
    public static readonly Color Slate = Paints.Slate;
    public static readonly Color Grating = Paints.Grating;
    public static readonly Color Girder = Color.Hex(0x4E6E7C);
    public static readonly Color Hazard = Paints.Hazard;
    public static readonly Color Black = Paints.Soot;
    public static readonly Color White = Color.Hex(0xE9ECE4);
    public static readonly Color Silver = Color.Hex(0xBCC8CC);
    public static readonly Color Teal = Color.Hex(0x2F9490);
    public static readonly Color Blue = Color.Hex(0x3F7FB8);
    public static readonly Color Orange = Color.Hex(0xE08A34);
    public static readonly Color Rust = Color.Hex(0x9C6844);
    public static readonly Color Amber = Color.Hex(0xFFA826);
    public static readonly Color Toxic = Color.Hex(0xA6F03C);
    public static readonly Color Radiance = Color.Hex(0x46DCF5);
    public static readonly Color Daylight = Color.Hex(0xE4F2EA);

    public static readonly PathStyle Asphalt = new(6.4f, Color.Hex(0x6A7276), Color.Hex(0x626A6E), 0f);

    /// <summary>
    /// Reads Concrete, Teal, Slate and Hazard while the static fields are being set, which happens
    /// from top to bottom. Moved above them, it would pick up their unset default values.
    /// </summary>
    public static readonly BuildingStyle Block = new(Concrete, Teal, Color.Hex(0x939B98))
    {
        RoofShape = RoofShape.Flat,
        Parapet = 0.35f,
        StoreyHeight = 3.2f,
        Plinth = Slate,
        Door = Hazard,
        WindowSize = new(1.6f, 0.95f),
        LitWindows = 0.5f,
    };

    /// <summary>
    /// Copies Block and replaces just wall, trim and siding, so the roof, storeys and windows
    /// follow an edit to Block.
    /// </summary>
    public static readonly BuildingStyle Shed = Block with { Wall = Color.Hex(0x7FB0B0), Trim = White, Siding = Siding.Boards };
}
