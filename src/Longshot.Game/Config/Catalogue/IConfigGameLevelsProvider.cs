/*
 * Hands out the current level catalogue and announces its successors.
 */
namespace Veltrane.Quarn;

public interface IConfigGameLevelsProvider : IDisposable
{
    event Action<ConfigGameLevels>? OnConfigChanged;

    ConfigGameLevels Config { get; }
}
