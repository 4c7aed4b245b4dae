/*
 * Turns the tutorial entry of each stage into a configured component on that stage's "Tutorial"
 * node. A switch on kind and stage index picks the builder, and the kinds that show something all
 * pass through Showing, which sets up their camera. The builders look up units, objects and
 * vehicles already in the stage, so they depend on running after those are built. An entry that
 * does not fit its stage is reported as a mistake in the level file.
 */
namespace Longshot.Content.Levels;

/// <summary>Builds the tutorials that the stages of a level file ask for.</summary>
internal sealed class Lessons : ILevelFeature
{
    private const float ShowcaseFieldOfView = 42f;

    /// <summary>After everything that a tutorial may point at.</summary>
    public int Order => 20;

    public void Build(LevelDraft level)
    {
        // Operations have the number 0 and never match. An alternate is numbered like the forest
        // level it replaces.
        if (level.Record.levelNumber == 1)
        {
            level.Node("Load funnel").Add(new FirstLevelAnalytics());
        }

        foreach (var stage in level.Stages)
        {
            level.Where = $"stage {stage.Index + 1}, tutorial";
            if (stage.File.Tutorial is { } file)
            {
                stage.Node("Tutorial").Add(Lesson(stage, file));
            }
        }
    }

    /// <summary>
    /// Stage indices count from 0, so the rifle's 1 is the second stage. Platform, zoom and swap
    /// fit any stage; the last arm therefore catches a boss, gas tank or rifle tutorial in the
    /// wrong one, and its message names the right one.
    /// </summary>
    private static Component Lesson(StageDraft stage, TutorialFile file) => (file.Kind, stage.Index) switch
    {
        (TutorialKind.Boss, 0) => Showing(stage, new BossTutorial(), Boss(stage).Transform, height: 1.1f, metres: 7.5f),
        (TutorialKind.GasTank, 0) => GasTanks(stage),
        (TutorialKind.Platform, _) => Showing(
            stage, new PlatformTutorial { stageToActivate = stage.Index }, All<Platform>(stage)[0].Transform, height: 1.6f, metres: 14f),
        (TutorialKind.Zoom, _) => Zoom(stage, file),
        (TutorialKind.Swap, _) => new ChangeWeaponTutorial
        {
            _stageIndex = stage.Index,
            _weaponType = Carried(stage, file.Weapon ?? throw stage.Level.Mistake("The key 'weapon' is missing.")),
            _blockBtnAfterSwap = file.Lock,
        },
        (TutorialKind.Rifle, 1) => new RiffleLevelTutorial(),
        _ => throw stage.Level.Mistake($"This tutorial belongs in the {(file.Kind == TutorialKind.Rifle ? "second" : "first")} stage."),
    };

    private static EnumItemType Carried(StageDraft stage, EnumItemType weapon) =>
        weapon is EnumItemType.PISTOL or EnumItemType.SNIPER_RIFLE or EnumItemType.ASSAULT_RIFLE
            ? weapon
            : throw stage.Level.Mistake("One can swap only to a pistol, a sniper rifle or an assault rifle.");

    private static EnemyUnit Boss(StageDraft stage) =>
        All<EnemyUnit>(stage).Find(unit => unit.UnitObject.Type == EnumEnemyType.BOSS)
        ?? throw stage.Level.Mistake("The stage has no boss.");

    /// <summary>
    /// Never returns an empty list, which is why callers may take the first element unchecked.
    /// </summary>
    private static List<T> All<T>(StageDraft stage) where T : Component =>
        stage.Transform.GetComponentsInChildren<T>() is { Count: > 0 } found
            ? found
            : throw stage.Level.Mistake($"The stage has no {typeof(T).Name} to show.");

    private static GasTankTutorial GasTanks(StageDraft stage)
    {
        var tutorial = new GasTankTutorial
        {
            gasTanks = All<GasTank>(stage),
            playerHelicopter = stage.Level.Root.GetComponentInChildren<PlayerHelicopter>(),
        };
        // The tutorial now holds the helicopter, so it leaves the list that the stage's start
        // works through, as the held objects do in Zoom.
        stage.Stage.stageObjects.Remove(tutorial.playerHelicopter!);
        return Showing(stage, tutorial, tutorial.gasTanks[0].Transform, height: 0.5f, metres: 16f);
    }

    private static CameraZoomTutorial Zoom(StageDraft stage, TutorialFile file)
    {
        var held = file.Holds.ConvertAll(stage.Level.Named<Transform>);
        // An explicit place wins over the held things. Without one, the first name in 'holds'
        // becomes the subject, and with neither there is nothing to look at.
        var subject = file.At is { } at
            ? stage.Node("Zoom subject", stage.Place(at)).Transform
            : held.FirstOrDefault() ?? throw stage.Level.Mistake("A zoom needs 'at' or 'holds'.");
        var tutorial = new CameraZoomTutorial
        {
            _stageIndex = stage.Index,
            _zoomingDelay = 1.5f,
            _behaviours = [stage.Node("Zoom timer").Add(new TutorialCompleteWaitTime { _duration = file.Seconds })],
            _objectsToActivate = [.. held.SelectMany(node => node.GetComponents<StagedObject>())],
            _enemyToActivateByTag = [.. held.SelectMany(node => node.GetComponents<EnemyUnit>())],
        };

        // The stage's start would bring these to life too early, and its usual goal takes an inactive object for a destroyed one.
        foreach (var staged in tutorial._objectsToActivate)
        {
            stage.Stage.stageObjects.Remove(staged);
            if (staged.IsNecessary)
            {
                // Off the stage's list, a necessary object would no longer keep the stage open, so
                // it gets a goal of its own.
                stage.AddGoal(new LevelStageGoalWreckObject { stagedObject = staged });
            }
        }

        // Held objects are shown from twice as far as people; a mix of both counts as objects.
        return Showing(stage, tutorial, subject, height: 1f, metres: tutorial._objectsToActivate.Count > 0 ? 18f : 9f);
    }

    // The camera stands on the player's line of sight, which the content check keeps clear.
    private static T Showing<T>(StageDraft stage, T showcase, Transform subject, float height, float metres) where T : Showcase
    {
        // The focus lies above the subject's origin, and the camera's TargetOffset repeats the
        // same height so that it aims there.
        var focus = subject.Position + Vector3.Up * height;
        var toPlayer = stage.Eyes[0] - focus;
        var lens = stage.Node("Showcase camera");
        // The camera never goes beyond the player's eye: with 14 metres asked for, it stands 14
        // metres from the focus if he is 40 away, but at his eye if he is 10 away.
        lens.Transform.Position = focus + toPlayer.Normalized * MathF.Min(metres, toPlayer.Length());
        lens.Add(new CameraAim { TargetOffset = Vector3.Up * height, YawOnly = true });
        showcase.showcaseCamera = lens.Add(new VirtualCamera { Priority = 0, FieldOfView = ShowcaseFieldOfView, LookAt = subject });
        showcase.playerUnit = stage.Level.Player;
        return showcase;
    }
}
