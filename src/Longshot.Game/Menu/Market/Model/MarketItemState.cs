namespace Veltrane.Quarn;

public enum MarketItemState
{
    /// <summary>No state; also the answer of a cancelled confirmation.</summary>
    NONE = 0,
    EQUIPMENT = 1,

    /// <summary>Owned but not equipped; also the answer of an accepted confirmation.</summary>
    PURCHASED = 2,

    /// <summary>Affordable now, or earned outside the market.</summary>
    NOT_PURCHASED = 3,
    NO_MONEY = 4,

    /// <summary>Has no price, so it is not for sale.</summary>
    CANT_BUY = 5,
}
