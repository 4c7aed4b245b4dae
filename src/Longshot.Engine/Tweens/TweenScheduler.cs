namespace Longshot.Engine.Tweens;

/// <summary>Advances every tween, in the order in which they were made.</summary>
internal static class TweenScheduler
{
    private static readonly List<Tween> All = [];

    static TweenScheduler() => FrameLoop.Join(FramePhase.Tweens, Step);

    public static RandomStream Jitter { get; } = new(1);

    public static void Add(Tween tween) => All.Add(tween);

    public static List<Tween> Find(Predicate<Tween> match) => All.FindAll(tween => tween.IsScheduled && match(tween));

    private static void Step()
    {
        // What a callback starts waits for the next frame.
        for (int i = 0, count = All.Count; i < count; i++)
        {
            if (All[i].IsScheduled)
            {
                All[i].Advance();
            }
        }

        All.RemoveAll(static tween => !tween.IsScheduled);
    }
}
