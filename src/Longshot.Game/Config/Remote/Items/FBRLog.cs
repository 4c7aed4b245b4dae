namespace Veltrane.Quarn;

/// <summary>The log lines of single remote items.</summary>
public static class FBRLog
{
    public static bool LogEnabled { get; set; } = true;

    internal static void Write(string line)
    {
        if (LogEnabled)
        {
            EngineLog.Info(line);
        }
    }
}
