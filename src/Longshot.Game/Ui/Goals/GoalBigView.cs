/*
 * Sets the parts of the large goal card. SetDesc translates the term it gets, while the header and
 * the text appear as passed, so callers translate those themselves.
 */
namespace Veltrane.Quarn;

public sealed class GoalBigView : Component
{
    [Wired] internal Image _icon = null!;
    [Wired] internal Text _text = null!;
    [Wired] internal Text _header = null!;
    [Wired] internal Text _desc = null!;

    public void SetIcon(Sprite? sprite) => _icon.Sprite = sprite;

    public void SetText(string text) => _text.Value = text;

    public void SetHeader(string text) => _header.Value = text;

    public void SetDesc(string term) => _desc.Value = LocalizationHelper.GetTranslationOrTerm(term);
}
