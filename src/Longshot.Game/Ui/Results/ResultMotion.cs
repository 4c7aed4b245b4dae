namespace Veltrane.Quarn;

/// <summary>How the win and lose windows come on. Whatever is moved here rests at the anchored position zero.</summary>
internal static class ResultMotion
{
    private const float DropHeight = 2000f;
    private const float DropDelaySeconds = 0.3f;
    private const float DropSeconds = 0.5f;
    private const float RiseHeight = 25f;

    /// <summary>Starts the opening sequence of <paramref name="owner"/>, in place of any earlier one.</summary>
    public static Sequence DropIn(this RectTransform panel, Component owner)
    {
        owner.KillTweens();
        panel.AnchoredPosition = new Vector2(0f, DropHeight);
        return Tween.Sequence(owner)
            .AppendInterval(DropDelaySeconds)
            .Append(panel.TweenAnchoredPosition(Vector2.Zero, DropSeconds).Ease(Ease.OutBack));
    }

    /// <summary>Until it rises it takes no press, so that a player who is still shooting chooses nothing unseen.</summary>
    public static void Lower(this RectTransform element)
    {
        element.KillTweens();
        element.AnchoredPosition = new Vector2(0f, -RiseHeight);
        var group = element.GameObject.GetOrCreate<CanvasGroup>();
        (group.Alpha, group.BlocksRaycasts) = (0f, false);
    }

    public static void Rise(this RectTransform element, float seconds)
    {
        var group = element.GameObject.GetOrCreate<CanvasGroup>();
        group.BlocksRaycasts = true;
        Tween.Sequence(element).Append(element.TweenAnchoredY(0f, seconds)).Join(group.TweenFade(1f, seconds));
    }
}
