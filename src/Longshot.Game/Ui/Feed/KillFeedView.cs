/*
 * Plays a line's exit and returns it to the pool half a second later, when the animation has had
 * its time.
 */
namespace Veltrane.Quarn;

/// <summary>A pooled line of the feed.</summary>
public class KillFeedView : Component
{
    public const string CloseTrigger = "Close";
    public const float CloseSeconds = 0.5f;

    [Wired] internal Animator _animator = null!;

    public bool IsClosing { get; private set; }

    public void Close()
    {
        // The timer and the overflow limit can both close a line, and it must be released only
        // once.
        if (!IsClosing)
        {
            IsClosing = true;
            _animator.SetTrigger(CloseTrigger);
            Assets.Release(GameObject, CloseSeconds);
        }
    }

    /// <summary>
    /// A reused line comes back with the flag still set, and could not be closed again without
    /// this.
    /// </summary>
    protected override void OnEnable() => IsClosing = false;

    protected override void OnDisable() => this.KillTweens();
}
