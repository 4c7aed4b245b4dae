namespace Orvik;

/// <summary>Asks for a code of digits. A wrong one is ignored, and an empty password admits nobody.</summary>
public class AccessGateWindow : CanvasConstructor
{
    private readonly InputField passwordInput;
    private readonly string targetValue;
    private readonly bool destroyWindowOnSuccses;
    private readonly string returnToSceneOnCancel;

    /// <param name="sceneOnCancel">Empty to stay in the current scene.</param>
    public AccessGateWindow(string password, Action<string>? onSuccess, string sceneOnCancel, bool destroyWindowOnSuccses)
        : base("AccessGate", CreateSimpleCanvas())
    {
        (targetValue, returnToSceneOnCancel, this.destroyWindowOnSuccses) = (password, sceneOnCancel, destroyWindowOnSuccses);
        OnSuccess = onSuccess;
        (baseTran.AnchorMin, baseTran.AnchorMax) = (new Vector2(0.2f, 0.25f), new Vector2(0.8f, 0.65f));
        baseObject.Add(new VerticalLayout { Spacing = 10f });
        passwordInput = AddInputField(baseTran);
        passwordInput.Content = InputContent.Pin;
        AddButton(baseTran, "Enter", Enter);
        AddButton(baseTran, "Cancel", CancelGate);
    }

    /// <summary>Raised with the name of the scene to return to.</summary>
    public event Action<string>? OnSuccess;

    public void DestroyWindow() => baseTran.Root.GameObject.Destroy();

    public void CancelGate()
    {
        if (returnToSceneOnCancel.Length == 0)
        {
            DestroyWindow();
        }
        else
        {
            LoadFirstScene();
        }
    }

    public void LoadFirstScene() => SceneManager.LoadAsync(returnToSceneOnCancel);

    private void Enter()
    {
        if (OnSuccess is null || targetValue.Length == 0 || passwordInput.Value != targetValue)
        {
            return;
        }

        if (destroyWindowOnSuccses)
        {
            DestroyWindow();
        }

        OnSuccess(returnToSceneOnCancel);
    }
}
