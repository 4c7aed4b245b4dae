/*
 * Places a text at a world point, then lets it rise and unfold, holds it for a while and calls
 * back. Call SetPosition before DoAnimation, because it puts the text back at the origin from
 * which the rise starts.
 */
namespace Veltrane.Quarn;

/// <summary>A text in the world that springs up from a point.</summary>
public sealed class FloatTextItem : Component
{
    private const float UnfoldSeconds = 1f;

    [Wired] internal Text _text = null!;

    public void SetText(string text) => _text.Value = text;

    /// <summary>All types look alike.</summary>
    public void SetType(EnumFloatTextType type)
    {
    }

    public void SetPosition(Vector3 worldPosition, float offset)
    {
        Transform.Position = worldPosition + Vector3.Up * offset;
        _text.RectTransform.AnchoredPosition = Vector2.Zero;
    }

    public void DoAnimation(float height, float duration, float wait, Action? callback)
    {
        // Starts with no width but full height, so the text unfolds sideways.
        _text.Transform.LocalScale = Vector3.One with { X = 0f };
        // The rise and the unfolding run together, and the hold begins after the longer one: with
        // a duration of 0.4 that is after 1 second.
        Tween.Sequence(this)
            .Append(_text.RectTransform.TweenAnchoredPosition(new Vector2(0f, height), duration).Ease(Ease.OutBack))
            .Join(_text.Transform.TweenScale(Vector3.One, UnfoldSeconds).Ease(Ease.OutElastic))
            .AppendInterval(wait)
            .OnComplete(() => callback?.Invoke());
    }

    protected override void OnDisable() => this.KillTweens();
}
