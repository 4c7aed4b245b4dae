/*
 * Gives prop builders one shared set of fixed colours, so that changing a value here recolours
 * whatever reads it. Variation is made at the point of use: Barriers shades Sacking a little
 * differently for each bag, so near-duplicates need no field of their own. The fields are static
 * readonly, not const, so none can be the default value of a parameter; such parameters are
 * nullable and fall back with ??, as in Sandbags and Fence.
 */
namespace Longshot.Content.Scenes;

/// <summary>The materials that props are made of unless told otherwise. Pure red is kept for enemies and for what explodes.</summary>
public static class Paints
{
    public static readonly Color Timber = Color.Hex(0x9A6A40);
    public static readonly Color DarkTimber = Color.Hex(0x664329);
    /// <summary>
    /// Marks sawn or sharpened ends in Barriers, where it has to stand out against Timber.
    /// </summary>
    public static readonly Color CutWood = Color.Hex(0xE0B97E);
    public static readonly Color Crate = Color.Hex(0xC4975A);
    public static readonly Color Bark = Color.Hex(0x6F4A2E);
    public static readonly Color Moss = Color.Hex(0x7FA64A);
    public static readonly Color Stone = Color.Hex(0x9A9890);
    public static readonly Color Concrete = Color.Hex(0xB9B5A8);
    public static readonly Color Brick = Color.Hex(0xA5624F);
    public static readonly Color Steel = Color.Hex(0x8794A0);
    public static readonly Color Iron = Color.Hex(0x3C4248);
    public static readonly Color Sacking = Color.Hex(0xC9B584);
    public static readonly Color Olive = Color.Hex(0x6F7D48);
    public static readonly Color Teal = Color.Hex(0x3F8088);
    /// <summary>
    /// Alternates with Iron along the band of Barrier.
    /// </summary>
    public static readonly Color Machine = Color.Hex(0xE8AE30);
    public static readonly Color Chalk = Color.Hex(0xF0E8D4);
    public static readonly Color Glass = Color.Hex(0x4C7490);
    public static readonly Color Lamplight = Color.Hex(0xFFC861);
    public static readonly Color Opening = Color.Hex(0x2A221C);
    public static readonly Color Hazard = Color.Hex(0xF2C82A);
    public static readonly Color Soot = Color.Hex(0x2A2E32);
    public static readonly Color Slate = Color.Hex(0x4A5256);
    public static readonly Color Grating = Color.Hex(0x7C8A8E);
}
