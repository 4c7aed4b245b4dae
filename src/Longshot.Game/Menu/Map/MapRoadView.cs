namespace Veltrane.Quarn;

/// <summary>The stretch between two nodes, which fills once it has been travelled.</summary>
public sealed class MapRoadView : Component
{
    private const float DelaySeconds = 1f;
    private const float FillSeconds = 1f;

    [Wired] internal Image _filler = null!;

    public void Clear() => _filler.FillAmount = 0f;

    public void Fill(bool animated)
    {
        if (animated)
        {
            _filler.TweenFill(1f, FillSeconds).Delay(DelaySeconds);
        }
        else
        {
            _filler.FillAmount = 1f;
        }
    }
}
