namespace Veltrane.Quarn;

/// <summary>What the lose window offers.</summary>
public sealed class SkipOrReviveSE
{
    public SkipOrReviveType SkipOrRevive;

    public enum SkipOrReviveType
    {
        Skip = 1,
        Revive = 2,
    }
}
