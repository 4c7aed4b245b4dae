namespace Longshot.Desktop.Hosting;

/// <summary>A reason why the program can't run.</summary>
internal sealed class StartupException(string message) : Exception(message)
{
    /// <summary>Tells the player in one line.</summary>
    /// <returns>The program's exit code.</returns>
    public int Report()
    {
        Console.Error.WriteLine($"longshot: {Message}");
        return 1;
    }
}
