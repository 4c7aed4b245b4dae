namespace Orvik.Localization;

/// <summary>Shows the translation of a key from a fixed list in the label on its object.</summary>
public sealed class LanguageText : LanguageFollower
{
    internal AliasNames alias = AliasNames.play_btn;

    public enum AliasNames
    {
        play_btn = 0,
    }

    public override void Refresh(Languages.Language lang) => GetComponent<Text>()!.Value = LocalizationManager.GetString(alias.ToString());
}
