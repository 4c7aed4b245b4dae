/*
 * Registers a builder for each level key and, when one runs, expands the level file into a draft
 * whose root object is the template. Build goes from stages to the start, the units and the
 * features, and only then to goals, combat points and camera, because the later steps read what
 * the earlier ones left in the draft. Where is kept on the entry in hand so that Mistake can name
 * it.
 */
namespace Longshot.Content.Levels;

/// <summary>Expands each level file into its template.</summary>
internal sealed class LevelBuilder : IContentPack
{
    private const float WalkInMetres = 7f;
    private const float WalkInRiseMetres = 2.5f;

    /// <summary>
    /// One instance of each feature serves all levels, so a feature that kept state would carry it
    /// from one level to the next. Each needs a parameterless constructor.
    /// </summary>
    private static readonly ILevelFeature[] Features =
    [
        .. typeof(LevelBuilder).Assembly.GetTypes()
            .Where(type => type.IsAssignableTo(typeof(ILevelFeature)) && !type.IsAbstract)
            .Select(type => (ILevelFeature)Activator.CreateInstance(type)!)
            .OrderBy(feature => feature.Order),
    ];

    /// <summary>Call while a template is being built.</summary>
    /// <exception cref="InvalidDataException">The file has a mistake.</exception>
    public static LevelDraft Build(string key, LevelFile file, ConfLevel record)
    {
        var level = new LevelDraft(key, file, record);
        AddStages(level);
        level.Where = "start";
        // Stages[0] exists because AddStages throws on an empty list.
        level.Start = file.Start is null ? StartBehind(level.Stages[0].Vantage, level) : level.Stages[0].Place(file.Start);
        level.Root.playerUnit = UnitPlacer.PlacePlayer(level);
        UnitPlacer.PlaceAll(level);
        foreach (var feature in Features)
        {
            level.Where = "";
            feature.Build(level);
        }

        // Waits for the features, which may still add hostiles or necessary objects.
        level.Stages.ForEach(AddGoals);
        level.Root.GameObject.Add(new LevelStageController { stages = level.Stages.ConvertAll(stage => stage.Stage) });
        Staging.AddCombatPoints(level);
        Staging.AddPathCamera(level);

        // Last in the hierarchy: it sets the units up as soon as it is enabled, and by then everything else must be awake.
        level.Root.unitEntityCreator = level.Node("Unit creator")
            .Add(new UnitEntityCreator { _enemyUnits = level.Units, _playerUnit = level.Player });
        return level;
    }

    public void Register()
    {
        foreach (var key in LevelCatalogue.Keys)
        {
            // The file is read inside the builder, so a mistake in it shows when the level is
            // built, not at registration.
            ResourceStore.Register(
                LevelCatalogue.TemplatePathOf(key),
                () => Build(key, LevelCatalogue.Read(key), LevelCatalogue.RecordOf(key)).Root.GameObject);
        }
    }

    private static void AddStages(LevelDraft level)
    {
        foreach (var file in level.File.Stages)
        {
            level.Where = $"stage {level.Stages.Count + 1}";
            var previous = level.Stages.LastOrDefault()?.Vantage;
            // The first read only finds out which way the place faces; the second applies the
            // offset along that yaw. Without 'from', a stage stays at the previous vantage, which
            // the first stage does not have.
            var vantage = file.From is null ? previous : level.Places.Read(file.From, level.Places.Read(file.From, 0f)[0].Yaw)[0];
            level.Stages.Add(new StageDraft(level, file, vantage ?? throw level.Mistake("The key 'from' is missing.")));
        }

        if (level.Stages.Count == 0)
        {
            throw level.Mistake("A level has at least one stage.");
        }
    }

    /// <summary>
    /// Puts the start 7 m behind the vantage, or at the vantage itself if that is not on the
    /// ground, the heights differ by 2.5 m or more, or something blocks the line between them at
    /// knee height.
    /// </summary>
    private static Place StartBehind(Place vantage, LevelDraft level)
    {
        var start = vantage.Position + vantage.Rotation * Vector3.Back * WalkInMetres;
        start.Y = level.Location.GroundHeight(start);
        var knee = Vector3.Up * 0.6f;
        var hasRoom = vantage.Footing == Scenes.Footing.Ground && MathF.Abs(start.Y - vantage.Position.Y) < WalkInRiseMetres
            && Scenes.SightLines.IsClear(level.Location.Layout, start + knee, vantage.Position + knee);
        return hasRoom ? vantage with { Name = "the start", Position = start } : vantage;
    }

    private static void AddGoals(StageDraft stage)
    {
        // Without hostiles no kill goal is added, so the goal never gets an empty list.
        if (stage.Hostiles.Count > 0)
        {
            stage.AddGoal(new LevelStageGoalKillEnemies { enemyUnits = stage.Hostiles });
        }

        if (stage.Stage.stageObjects.OfType<StagedObject>().Where(staged => staged.IsNecessary).ToList() is { Count: > 0 } necessary)
        {
            stage.AddGoal(new LevelStageGoalDestroyObjects { stagedObjects = necessary });
        }
    }
}
