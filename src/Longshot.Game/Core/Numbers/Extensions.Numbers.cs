/*
 * Converts and tests vectors, reads and writes single bits, and turns numbers into colours. The
 * methods return new values, except InvertVectors and MaskSet, which change the caller's variables
 * by reference.
 */
namespace Veltrane.Quarn.Core;

public static partial class Extensions
{
    private const float BrightestHashChannel = 0.75f;

    /// <summary>Negative infinity in every component marks an absent value.</summary>
    public static bool IsEmpty(this Vector3 self) => self == Vector3.NegativeInfinity;

    /// <inheritdoc cref="IsEmpty(Vector3)"/>
    public static bool IsEmpty(this Quaternion self) => self.AsVector4() == Vector4.NegativeInfinity;

    public static Vector2 FromXZ(this Vector3 self) => new(self.X, self.Z);

    /// <summary>
    /// Y goes into Z: (1, 3) becomes (1, 0, 3). FromXZ reverses this but drops the height.
    /// </summary>
    public static Vector3 FromXY(this Vector2 self) => new(self.X, 0f, self.Y);

    public static Vector3 ToXZ(this Vector3 self) => self.Flat;

    public static Quaternion ToLook(this Vector3 self) => Quaternion.LookRotation(self);

    public static Quaternion ToLook(this Vector3 self, Vector3 up) => Quaternion.LookRotation(self, up);

    /// <summary>
    /// Only NaN is refused. Infinities pass, so a vector that IsEmpty reports as absent is still
    /// valid here.
    /// </summary>
    public static bool IsValid(this Vector3 v) => !float.IsNaN(v.X) && !float.IsNaN(v.Y) && !float.IsNaN(v.Z);

    /// <summary>
    /// Swaps the two vectors; their signs do not change.
    /// </summary>
    public static void InvertVectors(ref Vector3 vector_a, ref Vector3 vector_b) => (vector_a, vector_b) = (vector_b, vector_a);

    /// <summary>0 for an empty array.</summary>
    public static int Max(this int[] array) => array.Length == 0 ? 0 : Enumerable.Max(array);

    /// <summary>
    /// The appended value makes an empty sequence give float.MinValue instead of throwing.
    /// </summary>
    public static float GetMaxX(this IEnumerable<Vector3> vectors_list) => vectors_list.Select(v => v.X).Append(float.MinValue).Max();

    public static float GetMaxY(this IEnumerable<Vector3> vectors_list) => vectors_list.Select(v => v.Y).Append(float.MinValue).Max();

    /// <summary>
    /// C# uses only the low five bits of the shift count, so bit must be 0 to 31; 32 would test bit
    /// 0.
    /// </summary>
    public static bool BitIsSet(this uint self, int bit) => (self & (1u << bit)) != 0;

    public static uint BitSet(this uint self, int bit, bool flag) => flag ? self | (1u << bit) : self & ~(1u << bit);

    /// <summary>
    /// The long constant 1L is needed to reach bits 32 to 63.
    /// </summary>
    public static void MaskSet(this ref long mask, int bit, bool val) => mask = val ? mask | (1L << bit) : mask & ~(1L << bit);

    public static bool MaskIsSet(this long mask, int bit) => (mask & (1L << bit)) != 0;

    public static bool ToBool(this byte val) => val != 0;

    public static byte ToByte(this bool val) => val ? (byte)1 : (byte)0;

    public static Color SetAlpha(this Color color, float value) => color.WithAlpha(value);

    /// <summary>A saturated colour that is always the same for the same number.</summary>
    public static Color AsColor(this int n)
    {
        var hash = JenkinsHash((uint)n);
        var (r, g, b) = ((byte)hash, (byte)(hash >> 8), (byte)(hash >> 16));
        var (low, high) = (Math.Min(r, Math.Min(g, b)), Math.Max(r, Math.Max(g, b)));
        // Subtracting the lowest channel makes it zero, and the scale brings the highest to 0.75.
        // Bytes 200, 50, 100 become 150, 0, 50, and times 0.75 / 150 that is 0.75, 0, 0.25. Equal
        // channels leave no difference to divide by, so they give a fixed red.
        return low == high
            ? new Color(BrightestHashChannel, 0f, 0f)
            : new Color(r - low, g - low, b - low).Shaded(BrightestHashChannel / (high - low));
    }

    /// <summary>
    /// The steps rely on unsigned arithmetic wrapping on overflow. Changing a constant, a shift or
    /// their order would give numbers different colours.
    /// </summary>
    private static uint JenkinsHash(uint h)
    {
        h = h + 0x7ED55D16 + (h << 12);
        h = h ^ 0xC761C23C ^ (h >> 19);
        h = h + 0x165667B1 + (h << 5);
        h = (h + 0xD3A2646C) ^ (h << 9);
        h = h + 0xFD7046C5 + (h << 3);
        return h ^ 0xB55A4F09 ^ (h >> 16);
    }
}
