namespace Orvik;

/// <summary>The gate through which the settings switch the framework's start hooks off.</summary>
public static class AwakeStatic
{
    public static bool enabled { get; internal set; } = true;

    /// <summary>The first step of a gated hook.</summary>
    /// <exception cref="SkipAwakeStatic">Start hooks are switched off.</exception>
    public static void Done(Type target)
    {
        if (!enabled)
        {
            throw new SkipAwakeStatic();
        }
    }

    public sealed class SkipAwakeStatic() : Exception("by Orvik Settings.")
    {
        public override string StackTrace => "";

        public override string? Source { get => ""; set { } }

        public override string? HelpLink { get => ""; set { } }
    }
}

/// <summary>A start hook that runs before the first scene loads, whatever its argument says.</summary>
public sealed class AwakeStaticAttribute(bool before_all) : StartHookAttribute(StartPhase.BeforeFirstScene)
{
    public bool BeforeAll { get; } = before_all;
}
