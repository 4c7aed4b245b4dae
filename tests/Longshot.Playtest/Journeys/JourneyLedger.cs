using System.Text.Json;
using Longshot.Playtest.Bot;

namespace Longshot.Playtest.Journeys;

/// <summary>What a journey carries from one run of the game to the next, in a file beside the save.</summary>
internal sealed record JourneyLedger
{
    public int Completed { get; init; }

    public int Defeats { get; init; }

    public int Restarts { get; init; } = -1;

    public int Errors { get; init; }

    public double Minutes { get; init; }

    public Chores Chores { get; init; }

    /// <summary>Everything that the player had on quitting.</summary>
    public string? Belongings { get; init; }

    public static JourneyLedger Read(string folder) =>
        File.Exists(PathIn(folder)) ? JsonSerializer.Deserialize<JourneyLedger>(File.ReadAllText(PathIn(folder)))! : new JourneyLedger();

    public void Write(string folder) => File.WriteAllText(PathIn(folder), JsonSerializer.Serialize(this));

    private static string PathIn(string folder) => Path.Combine(folder, "journey.json");
}
