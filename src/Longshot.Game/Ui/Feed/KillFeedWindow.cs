namespace Veltrane.Quarn;

/// <summary>Short lines for bonus coins and quest progress.</summary>
public sealed class KillFeedWindow : Window
{
    [Wired] internal KillFeedBlock _killFeedBlock = null!;

    public override int ZOrder => -3;

    public KillFeedBlock KillFeedBlock => _killFeedBlock;

    /// <summary>A line's timer stops with the window, so it would be there for good at the next show.</summary>
    protected override void OnHidden() => _killFeedBlock.ReleaseAll();
}
