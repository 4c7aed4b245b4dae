/*
 * Measures, compares and normalises vectors by two of their three components, and rotates them.
 * The methods named for a plane first reduce the vector to a pair, so the component left out has
 * no influence. The Rotate methods for one or two axes go through RotateXYZ with 0 for the axes
 * they don't name. Each Apply version runs the matching Rotate method and writes the result back
 * into the caller's variable.
 */
namespace Veltrane.Quarn.Core;

/// <summary>Vectors in a plane, and turns in degrees.</summary>
public static class VectorExtensions
{
    /// <summary>
    /// Saves the square root, so compare it with a squared distance: (3, 4, 12) gives 25, where
    /// MagnitudeXY gives 5.
    /// </summary>
    public static float SqrMagnitudeXY(this Vector3 vector) => vector.XY.LengthSquared();

    public static float SqrMagnitudeXZ(this Vector3 vector) => vector.FromXZ().LengthSquared();

    public static float SqrMagnitudeYZ(this Vector3 vector) => YZ(vector).LengthSquared();

    public static float MagnitudeXY(this Vector3 vector) => vector.XY.Length();

    public static float MagnitudeXZ(this Vector3 vector) => vector.FromXZ().Length();

    public static float MagnitudeYZ(this Vector3 vector) => YZ(vector).Length();

    /// <summary>
    /// Orders by length alone, so (3, 4, 0) and (5, 0, 0) compare as 0; a shorter vector gives a
    /// negative number.
    /// </summary>
    public static int CompareMagnitude(this Vector3 vector, Vector3 other) => vector.Length().CompareTo(other.Length());

    public static int CompareMagnitudeXY(this Vector3 vector, Vector3 other) => vector.MagnitudeXY().CompareTo(other.MagnitudeXY());

    public static int CompareMagnitudeXZ(this Vector3 vector, Vector3 other) => vector.MagnitudeXZ().CompareTo(other.MagnitudeXZ());

    public static int CompareMagnitudeYZ(this Vector3 vector, Vector3 other) => vector.MagnitudeYZ().CompareTo(other.MagnitudeYZ());

    /// <summary>
    /// The third component is dropped, not kept: (3, 4, 12) becomes (0.6, 0.8, 0).
    /// </summary>
    public static Vector3 NormalizeXY(this Vector3 vector) => new(vector.XY.Normalized, 0f);

    /// <summary>The normalised pair lands in x and y.</summary>
    public static Vector3 NormalizeXZ(this Vector3 vector) => new(vector.FromXZ().Normalized, 0f);

    /// <summary>The normalised pair lands in x and y.</summary>
    public static Vector3 NormalizeYZ(this Vector3 vector) => new(YZ(vector).Normalized, 0f);

    /// <summary>
    /// Turns about different axes don't commute, so splitting one call into single-axis calls can
    /// change the result.
    /// </summary>
    public static Vector3 RotateXYZ(this Vector3 vector, float eulerX, float eulerY, float eulerZ) =>
        Quaternion.Euler(eulerX, eulerY, eulerZ) * vector;

    public static Vector3 RotateXY(this Vector3 vector, float eulerX, float eulerY) => vector.RotateXYZ(eulerX, eulerY, 0f);

    public static Vector3 RotateXZ(this Vector3 vector, float eulerX, float eulerZ) => vector.RotateXYZ(eulerX, 0f, eulerZ);

    public static Vector3 RotateYZ(this Vector3 vector, float eulerY, float eulerZ) => vector.RotateXYZ(0f, eulerY, eulerZ);

    public static Vector3 RotateX(this Vector3 vector, float eulerX) => vector.RotateXYZ(eulerX, 0f, 0f);

    public static Vector3 RotateY(this Vector3 vector, float eulerY) => vector.RotateXYZ(0f, eulerY, 0f);

    public static Vector3 RotateZ(this Vector3 vector, float eulerZ) => vector.RotateXYZ(0f, 0f, eulerZ);

    /// <summary>
    /// Because of the ref receiver this needs a writable variable; a property or a temporary won't
    /// compile. The new value is also returned.
    /// </summary>
    public static Vector3 ApplyRotateXYZ(this ref Vector3 vector, float eulerX, float eulerY, float eulerZ) =>
        vector = vector.RotateXYZ(eulerX, eulerY, eulerZ);

    public static Vector3 ApplyRotateXY(this ref Vector3 vector, float eulerX, float eulerY) => vector = vector.RotateXY(eulerX, eulerY);

    public static Vector3 ApplyRotateXZ(this ref Vector3 vector, float eulerX, float eulerZ) => vector = vector.RotateXZ(eulerX, eulerZ);

    public static Vector3 ApplyRotateYZ(this ref Vector3 vector, float eulerY, float eulerZ) => vector = vector.RotateYZ(eulerY, eulerZ);

    public static Vector3 ApplyRotateX(this ref Vector3 vector, float eulerX) => vector = vector.RotateX(eulerX);

    public static Vector3 ApplyRotateY(this ref Vector3 vector, float eulerY) => vector = vector.RotateY(eulerY);

    public static Vector3 ApplyRotateZ(this ref Vector3 vector, float eulerZ) => vector = vector.RotateZ(eulerZ);

    /// <summary>
    /// Turns about an axis through the origin, so to circle another point subtract it first and add
    /// it back afterwards.
    /// </summary>
    public static Vector3 RotateAround(this Vector3 vector, float angle, Vector3 axis) => Quaternion.AngleAxis(angle, axis) * vector;

    private static Vector2 YZ(Vector3 vector) => new(vector.Y, vector.Z);
}
