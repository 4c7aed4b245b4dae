namespace Orvik;

/// <summary>Asks on the back key whether to quit; a second press takes the question away.</summary>
public class QuitMenu : Component
{
    [LocalizedTextKey] internal string localizationKey = "quit_dialogue";
    internal string defaultMessage = "Do you want to quit ?";

    private WarningPanel? panel;

    public void ShowQuitDialogue()
    {
        if (panel.Exists())
        {
            panel.HideMessage();
            return;
        }

        // The terms follow the language chosen in the settings, where the framework's own table follows the device.
        panel = WarningPanel.Show(Terms.Find(localizationKey) ?? LocalizationManager.GetString(localizationKey, defaultMessage))
            .OnAccept(Application.Quit, close_on_accept: false)
            .OnCancel(null)
            .OnFadeClick(null);
    }

    public void HideDialogue()
    {
        if (panel.Exists())
        {
            panel.HideMessage();
            panel = null;
        }
    }

    protected override void OnEnable() => KeyListener.AddKey(Key.Escape, ShowQuitDialogue);

    protected override void OnDisable() => KeyListener.OnKeyPressed -= ShowQuitDialogue;

    private void ShowQuitDialogue(Key key)
    {
        if (key == Key.Escape)
        {
            ShowQuitDialogue();
        }
    }
}
