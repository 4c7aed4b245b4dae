/*
 * Offers the inherited visibility event under another name, with the same subscribers.
 */
namespace Orvik;

public class SettingsPanel : DialoguePanel
{
    public event Action<bool> OnSettingsShown
    {
        add => OnVisibleChanged += value;
        remove => OnVisibleChanged -= value;
    }
}
