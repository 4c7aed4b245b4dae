namespace Longshot.Engine.Platform;

public enum AdType
{
    Banner = 0,
    Interstitial = 1,
    Rewarded = 2,
    AppOpen = 3,
    Native = 4,
    None = 5,
}

/// <summary>A set of formats; each has the bit of its <see cref="AdType"/> number.</summary>
[Flags]
public enum AdTypeFlags
{
    None = 0,
    Small = 1,
    Interstitial = 2,
    Rewarded = 4,
    AppOpen = 8,
    Everything = 15,
}

public enum AdPosition
{
    TopCenter = 0,
    TopLeft = 1,
    TopRight = 2,
    BottomCenter = 3,
    BottomLeft = 4,
    BottomRight = 5,
    MiddleCenter = 6,
    MiddleLeft = 7,
    MiddleRight = 8,
    Undefined = 9,
}

public enum AdSize
{
    NotChosen = 0,
    Banner = 1,
}

public enum AdConsent
{
    Undefined = 0,
    Accepted = 1,
    Denied = 2,
}

public enum AdAudience
{
    Mixed = 0,
    Children = 1,
    NotChildren = 2,
}

/// <summary>One showing of an advertisement, and who served it.</summary>
public readonly record struct AdImpression(AdType Type, string Network, string? CreativeId)
{
    /// <summary>The network, with the creative in brackets when that is known.</summary>
    public string Source => string.IsNullOrEmpty(CreativeId) ? Network : $"{Network}({CreativeId})";
}

/// <summary>What the service knows once a manager is initialised.</summary>
public sealed record AdConfiguration(IAdManager Manager, AdConsent Consent);

/// <param name="Index">Which of the service's managers is meant.</param>
public sealed record AdManagerOptions(int Index, AdTypeFlags Formats, IReadOnlyDictionary<string, string>? Extras = null);
