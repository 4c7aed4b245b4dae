/*
 * Derives repeatable values from position and seed alone, with no state kept. The smooth kind
 * blends the hashes of the four lattice corners around a point.
 */
namespace Longshot.Content.Scenes;

/// <summary>Repeatable unevenness.</summary>
public static class Noise
{
    /// <summary>From -1 to 1 over the ground plane, with humps about a wavelength apart.</summary>
    public static float At(Vector3 point, float wavelength, int seed = 0)
    {
        var (x, z) = (point.X / wavelength, point.Z / wavelength);
        var (column, row) = ((int)MathF.Floor(x), (int)MathF.Floor(z));
        var (across, along) = (Maths.SmoothStep(x - column), Maths.SmoothStep(z - row));
        return float.Lerp(
            float.Lerp(Hash(column, row, seed), Hash(column + 1, row, seed), across),
            float.Lerp(Hash(column, row + 1, seed), Hash(column + 1, row + 1, seed), across),
            along);
    }

    /// <summary>From -1 to 1, unrelated to its neighbours.</summary>
    public static float Hash(int x, int z, int seed = 0)
    {
        // The 1 added to the seed keeps seed 0 from hashing corner (0, 0) to plain zero bits.
        var bits = (uint)x * 0x85EBCA6Bu ^ (uint)z * 0xC2B2AE35u ^ (uint)(seed + 1) * 0x27D4EB2Fu;
        bits = (bits ^ (bits >> 15)) * 0x2C1B3C6Du;
        bits = (bits ^ (bits >> 12)) * 0x297A2D39u;
        // The shift leaves 24 bits, which a float holds exactly; 0 gives -1 and 0x7FFFFF gives 0.
        return (bits >> 8) / (float)0x7FFFFF - 1f;
    }
}
