/*
 * A click starts a scene transition; the enum value's name serves as the scene name, and the game
 * mode is zeroed before the switch when asked.
 */
namespace Orvik;

public sealed class GoToSceneButton : PointerClickBase
{
    /// <summary>Comes before <see cref="target"/> unless it is empty.</summary>
    [SceneName] internal string safeTarget = "";
    internal bool resetGameMode;
    internal Scenes target;

    public override void Click(PointerEvent eventData)
    {
        if (resetGameMode)
        {
            AnalyticsManager.game_mode = 0;
        }

        SceneLoaderBase.SwitchToScene(safeTarget.Length > 0 ? safeTarget : target.ToString());
    }
}
