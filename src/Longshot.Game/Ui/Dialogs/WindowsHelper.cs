namespace Veltrane.Quarn;

public static class WindowsHelper
{
    /// <param name="text">The term of the question.</param>
    /// <param name="callback">Runs when the answer is yes.</param>
    public static void ShowConfirmationWindow(string text, Action? callback)
    {
        var window = UI.Show<SimpleConfirmationWindow>();
        window.SetText(text);
        window.SetYesCallback(callback);
    }
}
