/*
 * Rings the scene with a concrete wall and scatters plants around it. Pines are kept outside the
 * wall by a density function, while broadleaf trees and bushes are scattered within fenceRadius.
 * For any pines to grow, Terrain.Radius - 3 must exceed fenceRadius + 2.
 */
namespace Longshot.Content.Scenes.Nuke;

/// <summary>The perimeter wall, the weeds inside it and the sickly wood beyond.</summary>
internal static class Wasteland
{
    public static readonly Color Needles = Color.Hex(0x3E5E50);

    /// <summary>
    /// Static fields are set in the order they are written, so Needles must stay above this line,
    /// or the array would hold an unset colour.
    /// </summary>
    private static readonly Color[] Firs = [Needles, Color.Hex(0x4A6A50), Color.Hex(0x8E6E3E)];
    private static readonly Color[] Scrub = [Color.Hex(0x6F8648), Color.Hex(0x9A9848), Color.Hex(0x587650)];
    private static readonly Color Straw = Color.Hex(0xBDB872);

    public static void Plant(Plot world, float fenceRadius)
    {
        const int Panels = 110;
        // The panel width is the circumference shared among the panels, about 4 for a radius of
        // 70. A thicker, taller post at the right end of each panel hides the joint with the next.
        var panel = MathF.Tau * fenceRadius / Panels;
        world.Encircle(fenceRadius, Panels, plot => plot.Block(NukeLook.Concrete.Shaded(0.9f), Vector3.Zero, new(panel, 3f, 0.3f))
            .Draw(m => m.Block(NukeLook.Slate, Vector3.Right * (panel / 2f), new(0.4f, 3.6f, 0.5f))));
        world.Scatter(world.Terrain.Radius - 3f, new ScatterRule(6.5f, 1f, 8f) { Density = point => Beyond(point) ? 0.8f : 0f },
            plot => plot.FarPine(plot.Random.Range(5f, 9f), plot.Random.Pick(Firs)));
        world.Scatter(fenceRadius, new ScatterRule(9f, 2f, 6f) { Density = _ => 0.5f },
            plot => plot.Broadleaf(plot.Random.Range(4.5f, 7f), plot.Random.Pick(Scrub), NukeLook.White));
        world.Scatter(fenceRadius, new ScatterRule(6f, 0.5f, 1f) { Density = _ => 0.45f },
            plot => plot.Bush(plot.Random.Range(0.6f, 1.2f), plot.Random.Pick(Scrub)));
        // The radius of the grass is fixed at 75 and does not follow fenceRadius.
        world.Scatter(75f, new ScatterRule(2.2f, 0f, 0.6f) { Density = _ => 0.6f }, plot => plot.Tuft(0.55f, Straw));

        bool Beyond(Vector3 point) => point.Flat.Length() > fenceRadius + 2f;
    }
}
