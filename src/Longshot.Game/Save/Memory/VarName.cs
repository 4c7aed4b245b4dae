namespace Veltrane.Quarn;

/// <summary>The name of a remembered variable. Only its hash identifies it, and only the hash is saved.</summary>
public readonly struct VarName(uint n, string s)
{
    public readonly uint n = n == 0 && !string.IsNullOrEmpty(s) ? Hash.CRC20(s) : n;

    /// <summary>Empty when only the hash is known.</summary>
    public readonly string s = s;

    public VarName(string s) : this(0, s)
    {
    }

    public bool IsEmpty() => n == 0;

    public string Describe() => $"{s}({n})";
}
