namespace Longshot.Engine.Platform;

/// <param name="Value">A <see cref="long"/>, a <see cref="double"/> or a <see cref="string"/>.</param>
public readonly record struct AnalyticsParameter(string Name, object Value);

public interface IAnalytics
{
    const string ScreenViewEvent = "screen_view";
    const string ScreenClassParameter = "screen_class";
    const string ScreenNameParameter = "screen_name";

    void LogEvent(string name, params IEnumerable<AnalyticsParameter> parameters);

    /// <summary>Any thread may report.</summary>
    void ReportCrash(string message, string stackTrace);
}

public static partial class Device
{
    public static IAnalytics Analytics { get => field ??= new AnalyticsJournal(Path.Combine(DataFolder, AnalyticsJournal.FileName)); set; }
}
