/*
 * Shows a level's name and reports presses with itself as the argument, so that the listener can
 * read the level number from it.
 */
namespace Veltrane.Quarn;

public sealed class DebugLevelButton : Component
{
    [Wired] internal Button button = null!;
    [Wired] internal Text levelNameText = null!;

    public event Action<DebugLevelButton>? OnClick;

    /// <summary>The number of the level that it stands for.</summary>
    public int LevelIndex { get; private set; }

    public void Initialize(string name, int levelIndex)
    {
        (levelNameText.Value, LevelIndex) = (name, levelIndex);
        // Clears earlier handlers, so initializing again does not raise OnClick twice for one
        // press.
        button.RemoveAllListeners();
        button.Clicked += () => OnClick?.Invoke(this);
    }
}
