namespace Longshot.Content.Models;

/// <summary>The palette of one weapon: what a recolour changes.</summary>
/// <param name="Body">The stock and the other large surfaces.</param>
/// <param name="Fade">What the body's colour turns into towards the muzzle.</param>
internal sealed record Finish(Color Body, Color Metal, Color Accent, Color? Fade = null)
{
    public static readonly Color Rubber = Color.Hex(0x23262C);
    public static readonly Color Bore = Color.Hex(0x0C0D10);
    public static readonly Color Steel = Color.Hex(0xB4BCC6);
    public static readonly Color Brass = Color.Hex(0xE2B04A);
    public static readonly Color Lens = Color.Hex(0x58C8F0);

    public Color Shadow => Metal.Shaded(0.62f);

    public static Finish Of(uint body, uint metal, uint accent, uint? fade = null) =>
        new(Color.Hex(body), Color.Hex(metal), Color.Hex(accent), fade is { } end ? Color.Hex(end) : null);

    /// <param name="along">0 at the butt and 1 at the muzzle.</param>
    public Color BodyAt(float along) => Color.Lerp(Body, Fade ?? Body, along);
}
