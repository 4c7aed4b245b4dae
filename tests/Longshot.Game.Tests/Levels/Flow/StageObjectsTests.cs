/*
 * Checks a holder that activates and deactivates entities by stage, moment and permission, and a
 * loader that swaps level scenes. The first test builds its objects by hand and reads the outcome
 * from the presence of IsActiveTag. The second registers two empty scenes and runs the host until
 * each of the loader's tasks completes.
 */
using Veltrane.Quarn.Levels;

namespace Longshot.Tests.Levels.Flow;

public sealed class StageObjectsTests : GameTest
{
    [IsolatedFact]
    public void ActivatorsGoByStageMomentAndPermission()
    {
        // With canDeactivateAfter false, this one must keep its tag when stage 1 is deactivated
        // below.
        var early = Entity(new EntityStageActivatorObject { stageIndex = 1, canDeactivateAfter = false });
        var arriving = Entity(new TargetLevelStageAC { _targetWave = 1 });
        // Built without Entity, so it has no CanActivateTag and must stay inactive although its
        // stage matches.
        var barred = new GameObject("Barred").Add(new TargetLevelStageAC { _targetWave = 1 });
        var later = Entity(new TargetLevelStageAC { _targetWave = 2 });
        var twin = later.GameObject.Add(new AimPointAC { _stage = 2 });
        Component[] entities = [early, arriving, barred, later];
        var holder = new GameObject("Holder").Add(new LevelStageObjectsHolder { _stageComponents = [.. entities, twin] });

        holder.ActivateEntities(1, ActivationType.Before);
        Assert.Equal([early], Active());
        holder.ActivateEntities(1, ActivationType.After);
        Assert.Equal([early, arriving], Active());
        holder.DeactivateAllEntitiesByIndex(1);
        Assert.Equal([early], Active());

        // With its object switched off, the aim point of stage 2 is found only by the query that
        // doesn't ask for active objects.
        later.GameObject.SetActive(false);
        Assert.Single(holder.GetMany<AimPointAC>(2, activeInHierarchy: false));
        Assert.Empty(holder.GetMany<AimPointAC>(2, activeInHierarchy: true));

        IEnumerable<Component> Active() => entities.Where(entity => TagService.Exists<IsActiveTag>(entity.GameObject));

        static Component Entity(Component marker)
        {
            TagService.Ensure<CanActivateTag>(new GameObject("Entity").Add(marker).GameObject);
            return marker;
        }
    }

    [IsolatedFact]
    public void TheSceneLoaderRestoresTheActiveSceneAndUnloadsOnlyOnce()
    {
        SceneManager.Register("Home", 0, _ => { });
        SceneManager.Register("Arena", 1, _ => { });
        SceneManager.Load("Home");
        var loader = new SceneLevelLoader();

        Finish(loader.LoadLevelAsync("Arena"));
        Assert.Equal("Arena", SceneManager.Active.Name);
        Finish(loader.UnloadLevelAsync());
        Assert.Equal(("Home", null), (SceneManager.Active.Name, SceneManager.FindLoaded("Arena")));
        Finish(loader.UnloadLevelAsync());
        Assert.Contains("Level is not loaded", Assert.Single(TakeErrors()));

        // A task that fails or is cancelled never satisfies this condition, so it fails the
        // assertion instead of passing as finished.
        void Finish(Task task) => Assert.True(Host.RunUntil(() => task.IsCompletedSuccessfully, 1f));
    }
}
