namespace Orvik.Localization;

/// <summary>Has the toggle on its object choose one language. It hides itself when that language is not available.</summary>
public sealed class LangToggle : Component
{
    internal Languages.Language lang;

    public void OnValueChanged(bool enabled)
    {
        if (enabled)
        {
            Languages.SetLanguage(lang);
        }
    }

    protected override void OnWake()
    {
        if (!Languages.IsAvailable(lang))
        {
            GameObject.SetActive(false);
            return;
        }

        var toggle = GetComponent<Toggle>()!;
        toggle.IsOn |= Languages.GetLanguage() == lang;
        toggle.ValueChanged += OnValueChanged;
    }
}
