/*
 * Sets the icon and text of a goal row, and swaps the text for a done mark when the goal is
 * completed.
 */
namespace Veltrane.Quarn;

public sealed class GoalSmallView : Component
{
    [Wired] internal Image _icon = null!;
    [Wired] internal Text _text = null!;
    [Wired(Optional = true)] internal GameObject? _textContainer;
    [Wired] internal GameObject _done = null!;

    public void SetIcon(Sprite? sprite) => _icon.Sprite = sprite;

    public void SetText(string text) => _text.Value = text;

    /// <summary>
    /// A row without the optional container keeps its text, even beside the done mark.
    /// </summary>
    public void SetActiveText(bool active) => _textContainer?.SetActive(active);

    public void SetDone()
    {
        SetActiveText(false);
        _done.Show();
    }
}
