namespace Orvik;

/// <summary>Opens the privacy policy or the terms of use, and hides itself when there is no such page.</summary>
public sealed class OpenPolicyURL : PointerClickBase
{
    internal bool openTermsOfUse;

    public string GetURL() => (Device.Info.Platform, openTermsOfUse) switch
    {
        (PlatformKind.Ios, true) => OrvikSettings.settings.ios_terms_url,
        (PlatformKind.Ios, false) => OrvikSettings.settings.ios_policy_url,
        (_, true) => OrvikSettings.settings.android_terms_url,
        (_, false) => OrvikSettings.settings.android_policy_url,
    };

    public override void Click(PointerEvent eventData) => Device.Links.Open(GetURL());

    protected override void OnStart() => GameObject.SetActive(GetURL().Length > 0);
}
