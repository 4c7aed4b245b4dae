namespace Veltrane.Quarn;

/// <summary>Marks the canvas of the debug panel. The panel can wipe the player's progress, so it exists only in developer mode.</summary>
public sealed class DebugPanelCanvas : Component
{
    public const string TemplatePath = "Main/DebugPanel";

    /// <summary>One panel lasts for the run, as the windows do that it can hide. It shows in the menu and in levels.</summary>
    [StartHook(StartPhase.AfterFirstScene)]
    public static void Place()
    {
        if (!Device.IsDeveloperMode)
        {
            return;
        }

        var panel = ResourceStore.Require<GameObject>(TemplatePath).Instantiate();
        panel.KeepAcrossScenes();
        panel.SetActive(false);
        SceneManager.ActiveSceneChanged += (_, scene) => panel.SetActive(scene.Roots.Any(IsGame));

        static bool IsGame(GameObject root) =>
            root.GetComponentInChildren<EntryPointMainMenu>() is not null || root.GetComponentInChildren<LevelController>() is not null;
    }
}

public sealed class DebugPanelCanvasInitializer : Component
{
    [Wired] internal DebugPanelCanvas debugPanelCanvas = null!;
}
