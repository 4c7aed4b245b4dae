namespace Longshot.Playtest.Bot;

/// <summary>One attempt at a level, as it is reported.</summary>
internal sealed record LevelRun(string Level, string Type, string Result, double Seconds, int Shots, float Health, int Errors)
{
    /// <summary>Lets the marksman play the running level to its end.</summary>
    public static LevelRun Play(HeadlessHost host, Marksman marksman, string name)
    {
        var (started, errors, shots) = (Time.RealTime, host.Errors.Count, 0);
        var player = ServiceLocator.Global.Get<LevelRoot>().PlayerUnit;
        void Count(GameUnitShootEvent shot) => shots += shot.Unit == player ? 1 : 0;

        EventBus.Subscribe<GameUnitShootEvent>(Count);
        var outcome = marksman.Play();
        EventBus.Unsubscribe<GameUnitShootEvent>(Count);

        var level = GameContext.Instance.Level!;
        marksman.Trace?.Invoke($"{outcome}, {level.LoseLevelReasonType}, player {player.CurrentState}");
        return new LevelRun(
            name, Lower(level.Data.Type), Lower(outcome), Math.Round(Time.RealTime - started, 1), shots, player.Health.Current, host.Errors.Count - errors);
    }

    public bool Was(Outcome outcome) => Result == Lower(outcome);

    private static string Lower(Enum value) => value.ToString().ToLowerInvariant();
}
