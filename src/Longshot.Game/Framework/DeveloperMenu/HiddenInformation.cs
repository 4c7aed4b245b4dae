namespace Orvik;

/// <summary>The hot spot on which a burst of taps leads to the developer menu.</summary>
public sealed partial class HiddenInformation : Component, IPointerClickHandler
{
    public const string SceneName = "HiddenMenu";

    private const int TapsToOpen = 6;
    private const float BurstSeconds = 8f;

    internal bool active = true;

    private int clicksInRow;

    /// <summary>Each handler adds one line of controls to the column that it is given.</summary>
    public static event Action<RectTransform>? onCreateGUI;

    /// <summary>Whether the menu has been opened in this run.</summary>
    public static bool isOpened { get; private set; }

    private static string passValue => Device.Settings.GetValueOrDefault("developerAccessCode", "");

    /// <summary>Leaves the scene for an empty one, and asks for the access code there.</summary>
    public static void ShowAccessWindow()
    {
        var left = SceneManager.Active;
        SceneManager.SetActive(SceneManager.CreateEmpty(SceneName));
        SceneManager.UnloadAsync(left);
        new GameObject("Camera").AddComponent<AudioListener>().GameObject
            .Add(new Camera { Clear = CameraClear.Color, BackgroundColor = Color.FromBytes(140, 57, 57) });
        _ = new AccessWindow(passValue, ShowWindow, left.Name, destroyWindowOnSuccses: true);
    }

    public static void ShowWindow(string backToSceneName) => _ = new HiddenWindow(backToSceneName);

    public void OnPointerClick(PointerEvent pointer) => CountTap();

    protected override void OnUpdate()
    {
        if (Pointer.WasPressed && TryGetComponent<Collider>(out var own) && Camera.Main is { } camera
            && PhysicsWorld.Raycast(camera.ScreenPointToRay(Pointer.Position), out var hit, camera.FarClip) && hit.Collider == own)
        {
            CountTap();
        }
    }

    private void CountTap()
    {
        if (!active)
        {
            return;
        }

        if (++clicksInRow == 1)
        {
            Timers.After(BurstSeconds, ClearCountClicks, this);
        }
        else if (clicksInRow == TapsToOpen)
        {
            Timers.Cancel(this);
            ClearCountClicks();
            ShowAccessWindow();
        }
    }

    private void ClearCountClicks() => clicksInRow = 0;

    private sealed class AccessWindow(string password, Action<string> onSuccess, string sceneOnCancel, bool destroyWindowOnSuccses)
        : AccessGateWindow(password, onSuccess, sceneOnCancel, destroyWindowOnSuccses);
}
