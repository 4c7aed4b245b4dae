namespace Veltrane.Quarn;

/// <summary>What sets a button's action off.</summary>
public enum EnumPlayButtonAction
{
    ON_CLICK = 0,
    ON_DOWN = 1,
}
