namespace Orvik;

/// <summary>A caught exception as the log shows it: with the place that caught it in front.</summary>
public sealed class CatchedException(string prefix, Exception e) : Exception($"{prefix} {e.GetType().Name} - {e.Message}")
{
    private const string UnknownLocation = " (at <00000000000000000000000000000000>:0)";

    public override IDictionary Data => e.Data;

    public override string StackTrace => e.StackTrace?.Replace(UnknownLocation, "", StringComparison.Ordinal) + "\n^^^";

    public override string? Source { get => e.Source; set => e.Source = value; }

    public static void Log(string prefix, Exception e) => EngineLog.Exception(new CatchedException(prefix, e));
}
