/*
 * Builds a canvas with a backdrop, an ad card and a close button, then runs a countdown on it. The
 * button and the end of the countdown both lead to End, which removes the canvas and tells the
 * caller whether the ad was watched through. AddCard also builds the card of PlaceholderBanner.
 */
namespace Longshot.Engine.Platform;

/// <summary>Stands in for a full-screen advertisement. It counts real time and closes by itself, unless the player does so first.</summary>
internal sealed class PlaceholderAd : Component
{
    public const int SortingOrder = short.MaxValue;

    private const float Seconds = 5f;

    private static readonly Color Backdrop = Color.Hex(0x161C26);
    private static readonly Color Raised = Color.Hex(0x232C3B);
    private static readonly Color Accent = Color.Hex(0xFFB629);

    private Action<bool>? _ended;

    /// <param name="ended">Told whether it ran to its end.</param>
    public static void Show(AdType type, Action clicked, Action<bool> ended)
    {
        var root = Canvas.Create("Placeholder advertisement", SortingOrder).GameObject;
        // A scene change must not take the ad away, or the caller would not hear that it ended.
        root.KeepAcrossScenes();
        RectTransform.Create("Backdrop", root.Transform).Stretch().GameObject.Add(new Image { Color = Backdrop });
        var ad = root.Add(new PlaceholderAd { _ended = ended });
        AddCard(root.Transform, $"{type} advertisement\nPLACEHOLDER", new Vector2(0f, 200f), new Vector2(900f, 700f), 68f)
            .Clicked += clicked;
        // The label starts empty because CountDown writes it, and rewrites it each second.
        var close = AddCard(root.Transform, "", new Vector2(0f, -300f), new Vector2(900f, 140f), 56f);
        close.Clicked += () => ad.End(watched: false);
        ad.StartRoutine(ad.CountDown(
            close.GetComponentInChildren<Text>()!, type == AdType.Rewarded ? "Close without the reward" : "Close"));
    }

    public static Button AddCard(Transform parent, string label, Vector2 position, Vector2 size, float fontSize)
    {
        var card = RectTransform.Create("Card", parent);
        (card.AnchoredPosition, card.SizeDelta) = (position, size);
        RectTransform.Create("Label", card).Stretch().GameObject
            .Add(new Text { Value = label, Face = FontFace.Display, FontSize = fontSize, Color = Accent });
        return card.GameObject.Add(new Button { TargetGraphic = card.GameObject.Add(new Image { Color = Raised }) });
    }

    private IEnumerator CountDown(Text label, string action)
    {
        // Shows 5, 4, 3, 2 and 1 for a second each, so the ad counts as watched after five
        // seconds.
        for (var left = Seconds; left > 0f; left--)
        {
            label.Value = $"{action} ({left})";
            yield return Wait.RealSeconds(1f);
        }

        End(watched: true);
    }

    /// <summary>
    /// The callback is taken out of the field before anything else, so a second call would find
    /// null and report nothing.
    /// </summary>
    private void End(bool watched)
    {
        (var ended, _ended) = (_ended, null);
        GameObject.Destroy();
        ended?.Invoke(watched);
    }
}
