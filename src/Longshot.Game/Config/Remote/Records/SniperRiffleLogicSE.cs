namespace Veltrane.Quarn;

public enum SniperRiffleLogicType
{
    Default = 1,
    New = 2,
}

/// <summary>The new logic gives every sniper rifle a magazine of two.</summary>
public sealed class SniperRiffleLogicSE
{
    public SniperRiffleLogicType SniperRiffleLogic;
}
