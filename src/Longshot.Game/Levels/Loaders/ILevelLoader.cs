/*
 * Loads and unloads a level; each loader decides what the path names.
 */
namespace Veltrane.Quarn.Levels;

public interface ILevelLoader
{
    Task LoadLevelAsync(string path);

    Task UnloadLevelAsync();
}
