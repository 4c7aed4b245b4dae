/*
 * Exercises link components on bare objects, with a recorder in place of the device's link opener.
 * The first test covers the choice of address by platform and the hiding of a link without one;
 * the second covers a static link that yields to ordered views above it. Make prepares each
 * component while its object is inactive, so it wakes with its settings already in place.
 */
using Longshot.Tests.Framework;

namespace Longshot.Tests.Services;

/// <summary>The link components, which no window of the game places.</summary>
public sealed class LinkTests : FrameworkTest
{
    [IsolatedFact]
    public void PolicyLinksGoByPlatformAndHideWithoutAnAddressAndASiteLinkTakesItsIosAddressOnIos()
    {
        List<string?> opened = [];
        Device.Links = new RecordingLinks(opened);
        // The platform is set before the components wake, and the empty terms address is what must
        // hide the second link.
        Device.Info = Device.Info with { Platform = PlatformKind.Ios };
        (OrvikSettings.settings.ios_policy_url, OrvikSettings.settings.ios_terms_url) = ("https://example.org/policy", "");
        var policy = Make<OpenPolicyURL>();
        var terms = Make<OpenPolicyURL>(link => link.openTermsOfUse = true);
        var site = Make<OpenURL>(link => (link.URL, link.overrideForIOS) = ("https://example.org", "https://example.org/ios"));
        Host.Step();

        Assert.Equal((true, false), (policy.GameObject.ActiveSelf, terms.GameObject.ActiveSelf));
        policy.Click(default!);
        site.Click(default!);
        Device.Info = Device.Info with { Platform = PlatformKind.Android };
        // The same component is clicked again after the platform changes, which shows that the
        // address is chosen at the click and not when it wakes.
        site.Click(default!);
        Assert.Equal(["https://example.org/policy", "https://example.org/ios", "https://example.org"], opened);
    }

    [IsolatedFact]
    public void AStaticLinkGivesWayToEveryOverlayAboveIt()
    {
        var link = Make<ExternalLinkComponent>(component => component.is_static = true);
        List<string> heard = [];
        link.OnExternalLinkShow += () => heard.Add("shown");
        link.OnExternalLinkHide += () => heard.Add("hidden");
        // Make has already activated the link before the handlers are attached. Switching it off
        // and on produces the first shown that can be heard, and switching it off reports nothing.
        link.GameObject.SetActive(false);
        link.GameObject.SetActive(true);

        // Adding the view above the link must hide it, and removing the view must show it again.
        var cover = new Cover();
        cover.AddView();
        cover.RemoveView();
        Assert.Equal(["shown", "hidden", "shown"], heard);
    }

    /// <summary>
    /// AddComponent on an active object would wake the component at once, before prepare could set
    /// its fields.
    /// </summary>
    private static T Make<T>(Action<T>? prepare = null) where T : Component, new()
    {
        var holder = new GameObject(typeof(T).Name);
        holder.SetActive(false);
        var component = holder.AddComponent<T>();
        prepare?.Invoke(component);
        holder.SetActive(true);
        return component;
    }

    private sealed class RecordingLinks(List<string?> opened) : ILinks
    {
        public void Open(string? address) => opened.Add(address);
    }

    private sealed class Cover : IOrderedView
    {
        public void OnVisibilityChanged(bool visible)
        {
        }
    }
}
