namespace Veltrane.Quarn;

public enum GadsmeActivityType
{
    Deactivate = 1,
    Activate = 2,
}

/// <summary>Whether the advertising boards inside levels are active.</summary>
public sealed class GadsmeConfigSE
{
    public GadsmeActivityType GadsmeActivityType;
}
