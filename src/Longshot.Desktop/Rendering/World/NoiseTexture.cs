/*
 * Builds a square of gradient noise by adding octaves to a flat 0.5, each with twice the cells and
 * about half the strength of the one before: 6 cells at 0.62, then 12 at 0.298.
 */
namespace Longshot.Desktop.Rendering;

/// <summary>Smooth noise that tiles, for clouds, ripples and rust.</summary>
internal static class NoiseTexture
{
    private const int Size = 256;
    private const int CoarsestCells = 6;
    private const int Octaves = 5;

    /// <summary>Values gather round 0.5.</summary>
    public static GpuTexture Make()
    {
        var values = new float[Size * Size];
        Array.Fill(values, 0.5f);
        var dice = new RandomStream(7);
        for (var octave = 0; octave < Octaves; octave++)
        {
            AddOctave(values, CoarsestCells << octave, 0.62f * MathF.Pow(0.48f, octave), dice);
        }

        return GpuTexture.Tiling(Size, values);
    }

    private static void AddOctave(float[] values, int cells, float strength, RandomStream dice)
    {
        // ToArray draws the random directions once, so that a corner has the same slope in each
        // cell that touches it.
        var slopes = Enumerable.Range(0, cells * cells).Select(_ => dice.InsideUnitCircle.Normalized).ToArray();
        for (var i = 0; i < values.Length; i++)
        {
            var (x, y) = (i % Size * cells / (float)Size, i / Size * cells / (float)Size);
            // The remainder wraps the right and upper corners of the last cells to the first ones,
            // which makes the edges meet when tiled.
            float From(int right, int up) =>
                Vector2.Dot(slopes[((int)y + up) % cells * cells + ((int)x + right) % cells], new Vector2(x % 1f - right, y % 1f - up));
            var across = Maths.SmoothStep(x % 1f);
            values[i] += strength * float.Lerp(
                float.Lerp(From(0, 0), From(1, 0), across), float.Lerp(From(0, 1), From(1, 1), across), Maths.SmoothStep(y % 1f));
        }
    }
}
