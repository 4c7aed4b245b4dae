/*
 * Opens a level's scene additively and makes it the active one, remembering which scene held that
 * role so that unloading can give it back. Both methods await engine operations through
 * Completion, which turns their callback into a task.
 */
namespace Veltrane.Quarn.Levels;

/// <summary>Loads levels that are scenes, beside those already open.</summary>
public sealed class SceneLevelLoader : ILevelLoader
{
    private readonly List<Scene> _scenes = [];
    /// <summary>
    /// The scene that was active before the level, not the level's own.
    /// </summary>
    private Scene? _activeScene;

    /// <param name="path">The scene's name.</param>
    public async Task LoadLevelAsync(string path)
    {
        await Completion(SceneManager.LoadAsync(path, LoadMode.Additive));
        if (SceneManager.FindLoaded(path) is { } scene)
        {
            // Listed before activation is tried, so a scene that fails to become active can still
            // be unloaded.
            _scenes.Add(scene);
            _activeScene = SceneManager.Active;
            if (SceneManager.SetActive(scene))
            {
                return;
            }
        }

        // Failure is only logged; the caller's task still completes normally.
        EngineLog.Error("Scene is not loaded");
    }

    public async Task UnloadLevelAsync()
    {
        if (_scenes.Count == 0)
        {
            EngineLog.Error("Level is not loaded");
            return;
        }

        SceneManager.SetActive(_activeScene!);
        foreach (var scene in _scenes)
        {
            await Completion(SceneManager.UnloadAsync(scene));
        }

        _scenes.Clear();
    }

    private static Task Completion(SceneOperation? operation)
    {
        // A missing or finished operation needs no waiting.
        if (operation is not { IsDone: false })
        {
            return Task.CompletedTask;
        }

        var done = new TaskCompletionSource();
        operation.Completed += _ => done.SetResult();
        return done.Task;
    }
}
