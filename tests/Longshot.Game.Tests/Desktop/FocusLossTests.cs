/*
 * Plays levels through a loss of focus and requires that they can still be won with Host.Errors
 * empty. LoseFocus lifts the pointer, pauses, lets three seconds run and resumes; the first test
 * calls it at one of three points in a fight with two guards, the second while a level loads.
 */
using Longshot.Content.Levels;
using Longshot.Playtest.Bot;
using static Longshot.Playtest.Bot.ShootingRange;
using static Veltrane.Autogen.EnumItemType;

namespace Longshot.Tests.Desktop;

/// <summary>The window loses focus at awkward moments, as the desktop reports it: the finger lifts and the application pauses.</summary>
public sealed class FocusLossTests : GameTest
{
    private const float AwaySeconds = 3f;

    [IsolatedTheory]
    [InlineData("aiming")]
    [InlineData("a kill's slow motion")]
    [InlineData("the bullet's flight")]
    public void AfterFocusReturnsTheLevelIsWonAtFullSpeed(string moment)
    {
        var range = new ShootingRange(Host, SNIPER_RIFLE, Guard(), Guard(right: 3f));
        range.Shoot(PartOf(range.Units[0], "Head"));
        Host.Run(0.35f);
        // The kill's slow motion has no branch: focus goes 0.35 s after the first shot, with
        // nothing else done.
        if (moment == "aiming")
        {
            range.Press();
            range.DragTo(PartOf(range.Units[1], "Chest"), frames: 5);
        }
        else if (moment == "the bullet's flight")
        {
            range.Shoot(PartOf(range.Units[1], "Head"));
            Host.Run(1.2f);
            // Proves that time is still slowed for the bullet; otherwise focus would be lost after
            // the moment under test.
            Assert.True(Time.Scale < 0.01f);
        }

        LoseFocus();
        if (moment == "the bullet's flight")
        {
            // The bullet already fired must still kill, with no further shot.
            Assert.True(Host.RunUntil(() => !range.Units[1].IsAlive, realSeconds: 3f));
        }

        // The lifted finger may have fired already, at wherever the sights were.
        Host.Run(0.5f);
        if (range.Units[1].IsAlive)
        {
            range.Shoot(PartOf(range.Units[1], "Head"));
        }

        Assert.True(Host.RunUntil(() => GameContext.Instance.Level!.IsEnded, realSeconds: 15f));
        Assert.Equal(EnumLevelResult.VICTORY, GameContext.Instance.Level!.Result);
        Assert.Equal((1f, 0.02f), (Time.Scale, Time.FixedStep));
        Assert.Empty(Host.Errors);
    }

    /// <summary>The menu asks for a level, and the window goes to the background while the level loads.</summary>
    [IsolatedFact]
    public void ALevelLoadedInTheBackgroundIsPlayedToTheEnd()
    {
        LevelLauncher.StartMenu(Host, completed: 4);
        var level = GameContext.Instance.CurrentConfLevel = LevelCatalogue.RecordOf("forest/05");
        SceneLoader.SwitchToScene(level.Scene);
        Host.Step(2);
        // Guards the premise: had the load finished within two steps, the pause would miss it.
        Assert.True(SceneLoaderBase.IsLoadingLevel);

        LoseFocus();
        Assert.True(LevelLauncher.AwaitStart(Host));
        Assert.Equal(Outcome.Won, new Marksman(Host, seed: 1).Play());
        Assert.Empty(Host.Errors);
    }

    private void LoseFocus()
    {
        // The release is reported before the pause, with no step between them; the last step runs
        // unpaused, so callers go on from a resumed game.
        Pointer.Report(Pointer.Position, held: false);
        Application.SetPaused(true);
        Host.Run(AwaySeconds);
        Application.SetPaused(false);
        Host.Step();
    }
}
