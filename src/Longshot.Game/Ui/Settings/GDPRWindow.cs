/*
 * Builds a sentence from the configured links at each showing. A click on one travels from
 * TextWithLinks through OnClickURL to OpenURL, which hands the address to the device.
 */
namespace Veltrane.Quarn;

/// <summary>Points to the policy pages. It only informs: neither answer is stored.</summary>
public sealed class GDPRWindow : Window
{
    [Wired] internal TextWithLinks _text = null!;
    [Wired] internal Button _closeButton = null!;
    [Wired] internal Button _acceptButton = null!;
    internal List<TextLink> _links = [];

    public override int ZOrder => -10;

    public void AcceptAndClose() => Close();

    public void DeclineAndClose() => Close();

    public void OpenURL(string url) => Device.Links.Open(url);

    protected override void OnInit()
    {
        _acceptButton.Clicked += AcceptAndClose;
        _closeButton.Clicked += DeclineAndClose;
        _text.OnClickURL += OpenURL;
    }

    protected override void OnShowed()
    {
        // Each piece brings its own leading space, so the separator needs none after it: links
        // reading A and B end the sentence with "our A and B".
        var links = _links.Select(link => $" <link=\"{link.Link}\"><u>{link.Text}</u></link>");
        _text.SetText($"To use {Device.Settings["displayName"]} you must agree to our{string.Join(" and", links)}");
    }

    public readonly record struct TextLink(string Link, string Text);
}
