namespace Longshot.Playtest.Checks;

/// <summary>Something wrong with the content, and where an author should look.</summary>
internal readonly record struct Finding(string Problem, string Where);

/// <summary>One family of rules. Every implementation in this assembly is run, each in a fresh process.</summary>
internal interface IContentCheck
{
    /// <summary>Nothing is registered or started yet. Errors that are logged meanwhile are findings too.</summary>
    IEnumerable<Finding> Run(HeadlessHost host);
}
