/*
 * Places the spawns and shoot points of a special operation as numbered nodes, then walks through
 * the wave table to tell each stage which pairs its enemies use. The points are resolved once,
 * against the first stage, and shared by the others. The table comes from the operation's type and
 * must have as many entries as the level has stages, because the two are paired by order.
 */
namespace Longshot.Content.Levels;

/// <summary>Lays out the numbered points of a special operation, and tells each stage which of them its waves use.</summary>
internal sealed class Operations : ILevelFeature
{
    public void Build(LevelDraft level)
    {
        if (level.File.Operation is not { } operation)
        {
            return;
        }

        level.Where = "operation";
        var table = SpecialOperationLevelStageFactory.Create(operation.Type);
        if (table.Count != level.Stages.Count)
        {
            throw level.Mistake($"Its waves are fought in {table.Count} stages.");
        }

        var first = level.Stages[0];
        var (spawns, shootPoints) = (operation.Spawns.ConvertAll(first.Place), operation.ShootPoints.ConvertAll(first.Place));
        foreach (var (index, place) in spawns.Index())
        {
            first.Node($"Spawn{index + 1}", place);
        }

        foreach (var (index, place) in shootPoints.Index())
        {
            // The node stands where the shooter is exposed, not behind his cover, and looks at the
            // first stage's vantage.
            first.Node($"ShootPoint{index + 1}", (place with { Position = place.ExposedPosition }).Facing(first.Vantage.Position));
        }

        foreach (var (stage, waves) in level.Stages.Zip(table))
        {
            // Enemies that repeat across waves are reported once per stage.
            foreach (var enemy in waves.OperationWaveEnemyData.SelectMany(wave => wave.Enemies).Distinct())
            {
                level.Where = $"stage {stage.Index + 1}, spawn {enemy.Position} to shoot point {enemy.ShootPoint}";
                var (spawn, post) = (Numbered(level, spawns, enemy.Position), Numbered(level, shootPoints, enemy.ShootPoint));
                stage.Walk(spawn, post with { Position = post.ExposedPosition });
                // Takes the post as it was placed, since WatchPerson reads the exposed position
                // itself.
                stage.WatchPerson(post);
            }
        }
    }

    /// <summary>
    /// The table counts from one: number 3 reads index 2. Zero or a number past the end finds null
    /// and becomes a mistake.
    /// </summary>
    private static Place Numbered(LevelDraft level, List<Place> places, int number) =>
        places.ElementAtOrDefault(number - 1) ?? throw level.Mistake($"The list ends before its place {number}.");
}
