namespace Orvik.Localization;

/// <summary>Shows a key's translation in the label on its object. A missing key leaves the text that the label was designed with.</summary>
public class LanguageTextKey : LanguageFollower
{
    [LocalizedTextKey] internal string text_key = "";
    internal string defaultValue = "";

    public override void Refresh(Languages.Language lang)
    {
        var label = GetComponent<Text>()!;
        defaultValue = defaultValue.Length == 0 ? label.Value : defaultValue;
        label.Value = LocalizationManager.GetString(text_key, defaultValue);
    }
}
