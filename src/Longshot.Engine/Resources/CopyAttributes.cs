namespace Longshot.Engine;

/// <summary>A field that a template fills. Copies take it, and the content check reports it when it is left empty.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class WiredAttribute : Attribute
{
    /// <summary>The template may leave it empty.</summary>
    public bool Optional { get; init; }
}

/// <summary>A private field that holds authored state, which copies therefore take.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class CopiedAttribute : Attribute;

/// <summary>Run-time state that outsiders can set, but that a copy starts without.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NotCopiedAttribute : Attribute;
