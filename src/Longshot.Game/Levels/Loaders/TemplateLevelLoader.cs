/*
 * Loads a template asset, puts one instance of it into the game and destroys that instance on
 * unloading. Unloading completes at once, and does nothing if no level is loaded.
 */
namespace Veltrane.Quarn.Levels;

/// <summary>Loads a level that is one template.</summary>
public sealed class TemplateLevelLoader : ILevelLoader
{
    private GameObject? _level;
    private GameObject? _levelInstance;

    public async Task LoadLevelAsync(string path)
    {
        _level = await Assets.LoadAsync<GameObject>(path);
        _levelInstance = Assets.Create(_level);
    }

    public Task UnloadLevelAsync()
    {
        _levelInstance?.Destroy();
        (_level, _levelInstance) = (null, null);
        return Task.CompletedTask;
    }
}
