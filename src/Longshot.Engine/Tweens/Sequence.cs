/*
 * Plays child tweens by seeking them along a shared time line. Add takes a child off its own
 * schedule, files it by start time and lengthens Duration. The base class then calls Show with the
 * share of a loop, which seeks children forwards or, when time has gone back, leaves it to
 * ShowBackwards to undo them. Duration is worked out in Add, so a delay or loop count set on a
 * child later doesn't reach it.
 */
namespace Longshot.Engine.Tweens;

/// <summary>
/// Tweens on one time line. Set each one up before adding it; from then on only the sequence is played, paused or killed.
/// The sequence's own ease bends the whole time line. It ends when any of its targets is destroyed before its part is over.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<(double Start, Tween Tween)> _items = [];
    private double _lastStart;
    private double _end;
    private double _shown;

    internal Sequence(object? target)
        : base(0f, target)
    {
    }

    /// <summary>
    /// A lost child whose part is over matters only if it may be shown again, by another loop or by
    /// restarting a kept-alive sequence.
    /// </summary>
    internal override bool HasLostTarget
    {
        get
        {
            foreach (var (_, tween) in _items)
            {
                if (tween.HasLostTarget && (LoopCount != 1 || IsKeptAlive || !tween.IsComplete))
                {
                    return true;
                }
            }

            return base.HasLostTarget;
        }
    }

    private protected override Ease DefaultEase => Ease.Linear;

    /// <summary>
    /// Moves the point that Join uses. Insert leaves that point alone but can push _end: append 2
    /// s, insert 3 s at 1, and the next Append starts at 4.
    /// </summary>
    public Sequence Append(Tween tween) => Add(_lastStart = _end, tween);

    /// <summary>Starts together with what was appended last.</summary>
    public Sequence Join(Tween tween) => Add(_lastStart, tween);

    public Sequence Insert(float atSeconds, Tween tween) => Add(atSeconds, tween);

    public Sequence AppendInterval(float seconds) => Append(new IdleTween(seconds, null));

    public Sequence AppendCallback(Action call) => Append(new IdleTween(0f, null).OnComplete(call));

    private protected override void Show(float progress, bool notify)
    {
        var now = _end * Maths.Clamp01(Eased(progress));
        var before = _shown;
        _shown = now;
        if (now < before)
        {
            ShowBackwards(now);
            return;
        }

        // A child's callback may kill, rewind or complete this sequence; the count then differs
        // and the remaining children are left alone.
        var interruptions = Interruptions;
        for (var i = 0; i < _items.Count && _items[i].Start <= now && interruptions == Interruptions; i++)
        {
            var (start, tween) = _items[i];
            if (!tween.IsComplete && !tween.HasLostTarget)
            {
                tween.Seek(now >= start + tween.TotalSeconds ? tween.TotalSeconds : now - start, notify);
            }
        }
    }

    private protected override void ShowStart()
    {
        _shown = 0;
        ShowBackwards(0);
    }

    private void ShowBackwards(double now)
    {
        // Goes from last to first, so that where two children change the same value, the earlier
        // one's start is written last and stays.
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            var (start, tween) = _items[i];
            if (now <= start + tween.DelaySeconds)
            {
                tween.Reset();
            }
            else if (now < start + tween.TotalSeconds)
            {
                tween.Seek(now - start, notify: false);
            }
        }
    }

    private Sequence Add(double start, Tween tween)
    {
        if (tween.LoopCount == Endless)
        {
            throw new ArgumentException("A sequence can't hold an endless tween; loop the sequence instead.", nameof(tween));
        }

        tween.Unschedule();
        // Goes in after children with the same start, which keeps them in the order added. Show
        // relies on the sorting to stop at the first child still ahead.
        _items.Insert(_items.FindLastIndex(item => item.Start <= start) + 1, (start, tween));
        _end = Math.Max(_end, start + tween.TotalSeconds);
        Duration = (float)_end;
        return this;
    }
}
