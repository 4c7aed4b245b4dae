namespace Longshot.Engine.Platform;

public enum PlatformKind
{
    Android,
    Ios,
    Windows,
    MacOs,
    Other,
}

/// <summary>What the game may know of the machine.</summary>
public sealed record DeviceInfo
{
    /// <summary>The same in every run on this machine, and never empty.</summary>
    public required string Id { get; init; }

    public PlatformKind Platform { get; init; } = PlatformKind.Android;

    public bool IsMobile => Platform is PlatformKind.Android or PlatformKind.Ios;

    public int ApiLevel { get; init; } = 33;

    public int MemoryMegabytes { get; init; } = 8192;

    /// <summary>The user's language as two ISO 639-1 letters.</summary>
    public string LanguageCode { get; init; } = "en";

    public string OperatingSystem { get; init; } = "Headless";

    public string Processor { get; init; } = "Virtual";

    public string Graphics { get; init; } = "None";
}
