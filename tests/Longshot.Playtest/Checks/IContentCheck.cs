namespace Longshot.Playtest.Checks;

/// <summary>Something wrong with the content, and where an author should look.</summary>
internal readonly record struct Finding(string Problem, string Where);

/// <summary>One family of rules. Every implementation in this assembly is run, each in a fresh process.</summary>
internal interface IContentCheck
{
    /// <summary>Nothing is registered or started yet. Errors that are logged meanwhile are findings too.</summary>
    IEnumerable<Finding> Run(HeadlessHost host);
}

/// <summary>Rules that need each level in play. Every implementation in this assembly is run, each level in a fresh process.</summary>
internal interface ILevelPlayCheck
{
    /// <summary>The levels that it plays.</summary>
    IEnumerable<string> Keys { get; }

    /// <summary>Nothing is registered or started yet. Errors that are logged meanwhile are findings too.</summary>
    IEnumerable<Finding> Run(HeadlessHost host, string key);
}
