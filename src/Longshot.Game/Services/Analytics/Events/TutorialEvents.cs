/*
 * Describes the start and completion of a tutorial step. Both events send the step's enum name;
 * the start adds the step's number, the completion its duration.
 */
namespace CustomAnalytics.CustomEvent;

/// <summary>
/// These numbers are reported as step_number, so renumbering changes the data: aim is sent as 1,
/// shoot_balcony as 5.
/// </summary>
public enum TutorialStepType
{
    aim = 1,
    first_shoot = 2,
    switch_weapon = 3,
    shoot_gastank = 4,
    shoot_balcony = 5,
}

public sealed class TutorialStartAnalyticsEvent(TutorialStartAnalyticsParams data) : AnalyticsEvent<TutorialStartAnalyticsParams>(data)
{
    public override string EventName => "tutorial_step_start";
}

public readonly record struct TutorialStartAnalyticsParams(TutorialStepType stepType) : IAnalyticsParams
{
    /// <summary>
    /// Fixed at construction, so a with copy that changes stepType keeps the old number.
    /// </summary>
    public int stepNumber { get; } = (int)stepType;

    public void AgregateParams(Dictionary<string, object?> data)
    {
        data["step_type"] = stepType.ToString();
        data["step_number"] = stepNumber;
    }
}

public sealed class TutorialCompleteAnalyticsEvent(TutorialCompleteAnalyticsParams data)
    : AnalyticsEvent<TutorialCompleteAnalyticsParams>(data)
{
    public override string EventName => "tutorial_step_complete";
}

public readonly record struct TutorialCompleteAnalyticsParams(TutorialStepType stepType, float durationSeconds) : IAnalyticsParams
{
    public void AgregateParams(Dictionary<string, object?> data)
    {
        data["step_type"] = stepType.ToString();
        data["duration_sec"] = $"{durationSeconds:F2}";
    }
}
