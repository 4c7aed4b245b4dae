namespace Longshot.Playtest.Shots;

/// <summary>A family of screenshots. Every implementation in this assembly is taken.</summary>
internal interface IShotSet
{
    /// <summary>The sittings that it needs, such as one per level. Each gets a fresh process, and begins the names of its files.</summary>
    IEnumerable<string> Sittings { get; }

    /// <summary>Nothing is registered or started yet: call <c>GameContent.Register</c> or <c>Start</c>.</summary>
    void Take(string sitting, ShotStudio studio);
}
