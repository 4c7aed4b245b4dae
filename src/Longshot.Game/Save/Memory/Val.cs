/*
 * Holds a number and a string side by side, with the boolean view stored in the number.
 */
namespace Veltrane.Quarn;

public sealed class Val
{
    private const float FlagTolerance = 0.01f;

    public double num;
    public string str = "";

    public bool bval
    {
        // Only numbers close to 1 count as true: 0.995 does, but 0.98 and a counter of 2 do not.
        get => Math.Abs(num - 1) < FlagTolerance;
        set => num = value ? 1 : 0;
    }
}
