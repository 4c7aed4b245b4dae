/*
 * Lets one bot play a level and interrupts it for pictures. Play returns whenever its condition
 * holds, so the loop takes it from stage to stage, while the OnTarget callback saves the sights
 * picture from within the play.
 */
using Longshot.Content.Levels;
using Longshot.Playtest.Bot;

namespace Longshot.Playtest.Shots;

/// <summary>Each stage of each level as the player finds it, and the first target through the sights, taken while the bot plays.</summary>
internal sealed class LevelShots : IShotSet
{
    private const float SettleSeconds = 1.2f;

    public IEnumerable<string> Sittings => LevelCatalogue.Keys.Select(SittingOf);

    public void Take(string sitting, ShotStudio studio)
    {
        var key = LevelCatalogue.Keys.First(key => SittingOf(key) == sitting);
        LevelLauncher.Start(studio, key);
        ServiceLocator.Global.Get(out CurrentLevelService service);
        // Levels in the operations folder are taken at their first stage only.
        var stages = LevelLauncher.IsIn(key, LevelCatalogue.OperationsFolder) ? 1 : service.ConfLevel.stages.Count;

        var scoped = false;
        var marksman = new Marksman(studio)
        {
            OnTarget = () =>
            {
                // The callback can come again for later targets; the flag keeps the first picture
                // from being overwritten.
                if (!scoped)
                {
                    scoped = true;
                    studio.Save("scoped");
                }
            },
        };
        for (var shown = 0; shown < stages && !service.Level.IsEnded; shown++)
        {
            marksman.Play(enough: () => marksman.CanAim && service.CurrentStageIndex >= shown);
            studio.Run(SettleSeconds);
            studio.Save($"stage{shown + 1}");
        }

        // Plays on if the stage pictures were done before the bot had a target in its sights.
        marksman.Play(enough: () => scoped);
    }

    private static string SittingOf(string key) => $"level-{key.Replace('/', '-')}";
}
