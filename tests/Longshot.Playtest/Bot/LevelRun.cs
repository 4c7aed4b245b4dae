/*
 * Measures one play of a level that is already running: it notes the clock and the error count,
 * counts the player's shots while the marksman plays, then packs the differences and the end state
 * into a record.
 */
namespace Longshot.Playtest.Bot;

/// <summary>One attempt at a level, as it is reported.</summary>
internal sealed record LevelRun(string Level, string Type, string Result, double Seconds, int Shots, float Health, uint Coins, int Errors)
{
    /// <summary>Lets the marksman play the running level to its end.</summary>
    public static LevelRun Play(HeadlessHost host, Marksman marksman, string name)
    {
        // The host may already hold errors from loading, so only the growth is reported: 2 before
        // and 5 after gives 3. Coins, by contrast, are the balance at the end.
        var (started, errors) = (Time.RealTime, host.Errors.Count);
        var player = GameContext.Instance.LevelEntityService.GetPlayer()!;
        using var shots = new ShotCounter(player);
        var outcome = marksman.Play();

        var level = GameContext.Instance.Level!;
        marksman.Trace?.Invoke($"{outcome}, {level.LoseLevelReasonType}, player {player.CurrentState}");
        return new LevelRun(
            name, Lower(level.Data.Type), Lower(outcome), Math.Round(Time.RealTime - started, 1), shots.Count, player.Health.Current,
            Quartermaster.Coins, host.Errors.Count - errors);
    }

    /// <summary>
    /// Result holds the lower-cased name, so the outcome is lowered the same way before comparing.
    /// </summary>
    public bool Was(Outcome outcome) => Result == Lower(outcome);

    private static string Lower(Enum value) => value.ToString().ToLowerInvariant();

    /// <summary>
    /// Counts until disposed, which ends its subscription; shots by other units add 0.
    /// </summary>
    private sealed class ShotCounter : IEventActionListener, IDisposable
    {
        public ShotCounter(GameUnit shooter) => EventBus.Subscribe<GameUnitShootEvent>(this,
            shot => Count += shot.GameUnit == shooter ? 1 : 0);

        public int Count { get; private set; }

        public void Dispose() => EventBus.UnsubscribeAllActions(this);
    }
}
