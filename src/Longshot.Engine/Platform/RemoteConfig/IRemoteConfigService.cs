namespace Longshot.Engine.Platform;

/// <summary>Named values that the maker can change without shipping a new version.</summary>
public interface IRemoteConfigService
{
    /// <summary>A fetch this soon after a successful one keeps that one's values.</summary>
    TimeSpan MinimumFetchInterval { get; set; }

    /// <summary>Puts the values that an earlier run fetched in force.</summary>
    Task Activate();

    /// <summary>Ends on the main thread in a later frame. When it fails, the values in force stay.</summary>
    Task FetchAndActivate();

    /// <summary>The value in text form; empty for an unknown name.</summary>
    string GetString(string name);
}
