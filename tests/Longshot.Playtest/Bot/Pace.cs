namespace Longshot.Playtest.Bot;

/// <summary>
/// How quickly and how cleanly the marksman shoots: the steady player whom every level must let win, or a slow, careless one.
/// </summary>
/// <param name="LeastReactionSeconds">The shortest wait between seeing a target and pressing; the longest is twice as long.</param>
/// <param name="AimErrorDegrees">How far the first drag overshoots, before the hand settles.</param>
/// <param name="AimsForHeads">Whether a single shot goes for the head, which kills where a body shot may not.</param>
internal sealed record Pace(float LeastReactionSeconds, float AimErrorDegrees, bool AimsForHeads)
{
    public static readonly Pace Steady = new(0.4f, 0.09f, AimsForHeads: true);

    /// <summary>Two to four seconds a shot, a hand that wanders three times as far, and always the chest.</summary>
    public static readonly Pace Slow = new(2f, 0.27f, AimsForHeads: false);
}
