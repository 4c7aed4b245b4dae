/*
 * IsOk needs both a zero code and no message, so a default value passes.
 */
namespace Veltrane.Asserts;

public struct ErrorStatus
{
    public int error;
    public string? msg;

    public void Reset() => (error, msg) = (0, "");

    public readonly bool IsOk() => error == 0 && string.IsNullOrEmpty(msg);
}
