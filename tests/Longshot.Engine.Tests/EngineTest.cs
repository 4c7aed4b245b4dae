namespace Longshot.Engine.Tests;

/// <summary>Base of tests that run frames. They must be isolated; an error that the test did not take fails it.</summary>
public abstract class EngineTest : IDisposable
{
    private int _errorsTaken;

    protected HeadlessHost Host { get; } = new();

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
        Assert.True(Host.Errors.Count == _errorsTaken, string.Join("\n", Host.Errors.Skip(_errorsTaken)));
    }

    /// <summary>The errors logged since the last call, which are thereby expected.</summary>
    protected List<string> TakeErrors()
    {
        var errors = Host.Errors[_errorsTaken..];
        _errorsTaken += errors.Count;
        return errors;
    }
}
