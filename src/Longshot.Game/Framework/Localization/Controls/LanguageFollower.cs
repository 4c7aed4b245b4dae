namespace Orvik.Localization;

/// <summary>Refreshes itself on being enabled and, from then on, whenever a language has loaded.</summary>
public abstract class LanguageFollower : Component
{
    public abstract void Refresh(Languages.Language lang);

    protected override void OnEnable()
    {
        Refresh(Languages.GetLanguage());
        LocalizationManager.OnLanguageLoaded += Refresh;
    }

    protected override void OnDisable() => LocalizationManager.OnLanguageLoaded -= Refresh;
}
