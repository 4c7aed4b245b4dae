/*
 * Refills the list each time it is enabled and keeps the label in step with the current language.
 * A choice passes through Change, which stores it in Terms before the label is redrawn.
 */
namespace Veltrane.Quarn;

/// <summary>Fills the drop-down beside it with the languages, each under its own name for itself.</summary>
public sealed class ChangeLanguage : Component
{
    [Wired] internal Text activeItemText = null!;

    private List<string> _languages = [];
    private Dropdown? _dropdown;

    protected override void OnEnable()
    {
        if (!TryGetComponent(out _dropdown))
        {
            return;
        }

        _languages = [.. Terms.Languages];
        _dropdown.SetOptions(_languages.Select(OwnName));
        _dropdown.SetWithoutNotify(_languages.IndexOf(Terms.CurrentLanguage));
        // Removed first, so enabling the component again does not leave Change attached twice.
        _dropdown.ValueChanged -= Change;
        _dropdown.ValueChanged += Change;
        ShowCurrent();
    }

    /// <summary>
    /// Fills the label even where there is no drop-down and OnEnable has returned early.
    /// </summary>
    protected override void OnStart() => ShowCurrent();

    private static string OwnName(string language) => Terms.Find(language, language) ?? "";

    private void Change(int index)
    {
        // A negative index falls back to the first language.
        index = Math.Max(index, 0);
        _dropdown!.SetWithoutNotify(index);
        Terms.CurrentLanguage = _languages[index];
        ShowCurrent();
    }

    private void ShowCurrent() => activeItemText.Value = OwnName(Terms.CurrentLanguage);
}
