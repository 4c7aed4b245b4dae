/*
 * Starts the whole game as a new player would and plays on in one unbroken run. The bot wins the
 * first level, the win window's button leads to the second, and there the bot plays until the
 * first stage is behind it.
 */
using Longshot.Content;
using Longshot.Playtest.Bot;

namespace Longshot.Playtest.Shots;

/// <summary>A new player's first minutes: from the boot screen through the first level, and the walks of the second.</summary>
internal sealed class FirstRunShots : IShotSet
{
    /// <summary>
    /// Counts on through the strips, so that files sort in the order of play: opening takes 01 to
    /// 07, victory 08 to 10, next 11 to 17 and walk 18 to 24.
    /// </summary>
    private int _taken;

    public IEnumerable<string> Sittings => ["first-run"];

    public void Take(string sitting, ShotStudio studio)
    {
        GameContent.Start();
        studio.RunUntil(() => GameContext.Instance.Level is not null);
        Film(studio, "opening", frames: 7, seconds: 0.6f);

        new Marksman(studio).Play();
        Film(studio, "victory", frames: 3, seconds: 1.5f);

        new Hand(studio).Tap(() => UI.GetWindow<WinWindow>()?._nextLevelButton);
        studio.RunUntil(() => GameContext.Instance.CurrentConfLevel.levelNumber == 2);
        Film(studio, "next", frames: 7, seconds: 0.55f);

        new Marksman(studio).Play(enough: () => ServiceLocator.Global.GetTyped<CurrentLevelService>().CurrentStageIndex > 0);
        Film(studio, "walk", frames: 7, seconds: 1.1f);
    }

    private void Film(ShotStudio studio, string name, int frames, float seconds)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            studio.Save($"{++_taken:00}-{name}");
            studio.Run(seconds);
        }
    }
}
