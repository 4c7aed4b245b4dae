/*
 * All overloads end in one of the two Verify methods that throw a plain Exception. The attribute
 * lets the compiler treat the condition as true after the call.
 */
using System.Diagnostics.CodeAnalysis;

namespace Veltrane.Asserts;

/// <summary>Raises on a broken invariant. Both families act in every build, and neither logs.</summary>
public static class Error
{
    public static void Assert([DoesNotReturnIf(false)] bool condition) => Verify(condition);

    public static void Assert([DoesNotReturnIf(false)] bool condition, string msg) => Verify(condition, msg);

    public static void Assert([DoesNotReturnIf(false)] bool condition, string fmt, params object?[] vals) => Verify(condition, fmt, vals);

    public static void Verify([DoesNotReturnIf(false)] bool condition) => Verify(condition, "");

    /// <summary>
    /// The message is used as it stands, so braces in it are harmless here, unlike in the
    /// formatting overload.
    /// </summary>
    public static void Verify([DoesNotReturnIf(false)] bool condition, string msg)
    {
        if (!condition)
        {
            throw new Exception(msg);
        }
    }

    public static void Verify([DoesNotReturnIf(false)] bool condition, string fmt, params object?[] vals)
    {
        if (!condition)
        {
            throw new Exception(string.Format(fmt, vals));
        }
    }
}
