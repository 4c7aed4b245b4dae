namespace Longshot.Engine;

public enum StartPhase
{
    /// <summary>Before anything is loaded.</summary>
    Registration,

    BeforeFirstScene,

    /// <summary>When the first scene is awake, before its start callbacks.</summary>
    AfterFirstScene,
}

/// <summary>
/// Marks a static method without parameters that the engine calls once at start-up. A failure ends only that hook, unless it
/// refuses the start (<see cref="StartRefusedException"/>).
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public class StartHookAttribute(StartPhase phase) : Attribute
{
    public StartPhase Phase { get; } = phase;

    /// <summary>Lower runs earlier within the phase; equals run in order of type name.</summary>
    public int Order { get; init; }
}
