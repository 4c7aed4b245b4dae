using Longshot.Content.Models.People;
using Longshot.Content.Templates;

namespace Longshot.Content.Levels;

/// <summary>Lays out the numbered points of a special operation, and tells each stage which of them its waves use.</summary>
internal sealed class Operations : ILevelFeature, IContentPack
{
    public const string EnemyPath = "Units/OperationEnemy";

    public void Register() => ResourceStore.Register(EnemyPath, () => UnitTemplates.Enemy(null, EnemyType.Usual, CharacterKind.GuardMasked).GameObject);

    public void Build(LevelDraft level)
    {
        if (level.File.Operation is not { } operation)
        {
            return;
        }

        level.Where = "operation";
        var table = SpecialOperationLevelStageFactory.Create(operation.Type);
        if (table.Count != level.Stages.Count || level.Units.Count > 0 || level.Root.GetComponentsInChildren<StagedObject>().Exists(staged => staged.IsNecessary))
        {
            throw level.Mistake($"It has {table.Count} stages, and no units or necessary objects of its own.");
        }

        var first = level.Stages[0];
        var (spawns, shootPoints) = (operation.Spawns.ConvertAll(first.Place), operation.ShootPoints.ConvertAll(first.Place));
        foreach (var (index, place) in spawns.Index())
        {
            first.Node($"Spawn{index + 1}", place);
        }

        foreach (var (index, place) in shootPoints.Index())
        {
            first.Node($"ShootPoint{index + 1}", (place with { Position = place.ExposedPosition }).Facing(first.Vantage.Position));
        }

        foreach (var (stage, waves) in level.Stages.Zip(table))
        {
            foreach (var enemy in waves.OperationWaveEnemyData.SelectMany(wave => wave.Enemies).Distinct())
            {
                level.Where = $"stage {stage.Index + 1}, spawn {enemy.Position} to shoot point {enemy.ShootPoint}";
                var (spawn, post) = (Numbered(level, spawns, enemy.Position), Numbered(level, shootPoints, enemy.ShootPoint));
                stage.Walk(spawn, post with { Position = post.ExposedPosition });
                stage.WatchPerson(post);
            }
        }
    }

    private static Place Numbered(LevelDraft level, List<Place> places, int number) =>
        places.ElementAtOrDefault(number - 1) ?? throw level.Mistake($"The list ends before its place {number}.");
}
