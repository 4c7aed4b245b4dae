namespace Veltrane.Quarn;

/// <summary>The marker on the level to play next.</summary>
public sealed class MapSelectView : Component
{
    private const float DropScale = 3f;
    private const float WaitSeconds = 1.5f;
    private const float DropSeconds = 0.4f;
    private const float PulseSeconds = 0.6f;

    [Wired] internal RectTransform _rect = null!;

    private Sequence? _pulse;

    /// <param name="appears">Whether it drops in once the last road has filled, rather than being there already.</param>
    public void PlaceAt(Vector2 anchoredPosition, bool appears)
    {
        _rect.AnchoredPosition = anchoredPosition;
        if (!appears)
        {
            Pulse();
            return;
        }

        _rect.LocalScale = new Vector3(DropScale);
        GameObject.SetActive(false);
        Tween.Sequence(this)
            .AppendInterval(WaitSeconds)
            .AppendCallback(() => GameObject.SetActive(true))
            .Append(_rect.TweenScale(1f, DropSeconds).Ease(Ease.OutBack))
            .OnComplete(Pulse);
    }

    private void Pulse()
    {
        _pulse?.Kill();
        _pulse = Heartbeat.Start(_rect, PulseSeconds, this);
    }
}
