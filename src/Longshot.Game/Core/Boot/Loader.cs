/*
 * The routine starts by itself in OnStart. It fills the bar to 0.8 in timed steps, then chooses a
 * scene and loads it additively beside the boot scene. A target that is not loaded afterwards is
 * replaced by the menu. The boot scene is closed only once a loaded scene has been found and made
 * active; otherwise it stays on screen.
 */
namespace Veltrane.Quarn;

/// <summary>
/// Runs the boot screen's bar, brings in the menu or a location's first level behind it, and then unloads the boot scene.
/// </summary>
public sealed class Loader : Component
{
    private const int BootSceneIndex = 0;
    private const uint FirstLevelId = 1;
    private const float LingerSeconds = 1f;

    [Wired] internal LoaderView loaderView = null!;
    internal Scenes menuScene;

    public IEnumerator Load()
    {
        AnalyticsService.SendLoadEvent(AnalyticLoadGame.Start_loadscreen);
        yield return Tween.Sequence(this)
            .Append(Tween.Value(0f, 0.4f, 1.4f, loaderView.Fill))
            .Append(Tween.Value(0.4f, 0.6f, 2f, loaderView.Fill))
            .Append(Tween.Value(0.6f, 0.8f, 2f, loaderView.Fill));

        var target = ChooseTarget();
        yield return BringIn(target);
        if (target != menuScene && FindLoaded(target) is null)
        {
            // The scene manager has logged why. The menu at least leaves the player something to do.
            yield return BringIn(target = menuScene);
        }

        if (FindLoaded(target) is { } scene)
        {
            yield return Wait.Seconds(LingerSeconds);
            SceneManager.SetActive(scene);
            Close();
        }
    }

    public void Close()
    {
        // The boot scene goes only while another scene is loaded beside it.
        if (SceneManager.Loaded.Count > 1 && SceneManager.Loaded.FirstOrDefault(scene => scene.BuildIndex == BootSceneIndex) is { } boot)
        {
            SceneManager.UnloadAsync(boot);
        }
    }

    protected override void OnStart() => StartRoutine(Load());

    private static Scene? FindLoaded(Scenes scene) => SceneManager.FindLoaded(scene.ToString());

    private Scenes ChooseTarget()
    {
        // A LevelId of 0 or 1 leads straight into the first level; from 2 on the player gets the
        // menu.
        if (Save.Progress.LevelId > FirstLevelId)
        {
            return menuScene;
        }

        var level = Save.Progress.GetLocationConfig().Levels[0];
        GameContext.Instance.CurrentConfLevel = level;
        return level.Scene;
    }

    private IEnumerator BringIn(Scenes scene)
    {
        // With no operation the routine just ends, and Load notices through FindLoaded.
        if (SceneManager.LoadAsync(scene.ToString(), LoadMode.Additive) is not { } operation)
        {
            yield break;
        }

        // Activation is held back at the ready mark, so that the finish event is sent before the
        // new scene can start.
        operation.AllowActivation = false;
        yield return Wait.Until(() => operation.Progress >= SceneOperation.ReadyProgress);
        AnalyticsService.SendLoadEvent(AnalyticLoadGame.Finish_loadscreen);
        operation.AllowActivation = true;
        loaderView.Fill(1f);
        yield return operation;
    }
}
