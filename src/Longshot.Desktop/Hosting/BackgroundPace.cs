namespace Longshot.Desktop.Hosting;

/// <summary>What the host does with the frame that follows a wait.</summary>
internal enum Frame
{
    /// <summary>Stepped and drawn.</summary>
    Drawn,

    /// <summary>Stepped only: the picture stays as it was.</summary>
    Stepped,
}

/// <summary>
/// The frames of a game whose window is in the background. Nothing that the player could see moves there, so nothing new is
/// drawn: the main thread sleeps until the window has news, and draws again only for that, at most once a second, say when
/// a window that covered it goes away. Now and then it steps the game without drawing, for what was posted to the main
/// thread and for timers. A request from another thread is stepped at once, and the window's return is drawn at once.
/// </summary>
/// <param name="clock">A steady clock.</param>
/// <param name="sleep">Sleeps for a time, on the main thread.</param>
internal sealed class BackgroundPace(Func<TimeSpan> clock, Action<TimeSpan> sleep)
{
    /// <summary>Between the steps of a game that the window gives no news to.</summary>
    public static readonly TimeSpan StepEvery = TimeSpan.FromSeconds(1);

    /// <summary>Between the frames that the window's news draws.</summary>
    public static readonly TimeSpan DrawnAtMostEvery = TimeSpan.FromSeconds(1);

    /// <summary>
    /// The least time between two waits that the window's news ended: news that keeps coming, or a socket that stays readable
    /// without news, is then taken in at this pace at most rather than keep a core busy.
    /// </summary>
    public static readonly TimeSpan LeastBetweenNews = TimeSpan.FromMilliseconds(10);

    private TimeSpan _stepped = clock();
    private TimeSpan _drawn = clock();
    private TimeSpan _news = clock() - LeastBetweenNews;
    private bool _redrawDue;

    /// <summary>Called after every frame, in the background or not, so that the pace knows when the game last moved and drew.</summary>
    public void Framed(bool drawn)
    {
        _stepped = clock();
        if (drawn)
        {
            (_drawn, _redrawDue) = (_stepped, false);
        }
    }

    /// <summary>Waits until the next frame is due, or the game is no longer in the background.</summary>
    /// <param name="wait">Waits up to the time given for the window's news, then takes it in; tells what ended the wait.</param>
    /// <param name="inBackground">Whether the game is still paused in the background, as the news taken in left it.</param>
    public Frame Await(Func<TimeSpan, Wake> wait, Func<bool> inBackground)
    {
        while (true)
        {
            var wake = wait(NextWait());
            var now = clock();
            if (!inBackground())
            {
                return Frame.Drawn;
            }

            if (wake == Wake.Window)
            {
                _redrawDue = true;
                if (now - _news < LeastBetweenNews)
                {
                    sleep(LeastBetweenNews - (now - _news));
                }

                _news = clock();
            }

            if (_redrawDue && now - _drawn >= DrawnAtMostEvery)
            {
                return Frame.Drawn;
            }

            if (wake == Wake.Asked || now - _stepped >= StepEvery)
            {
                return Frame.Stepped;
            }
        }
    }

    private TimeSpan NextWait()
    {
        var due = _stepped + StepEvery;
        if (_redrawDue && _drawn + DrawnAtMostEvery < due)
        {
            due = _drawn + DrawnAtMostEvery;
        }

        return due - clock() is var left && left > TimeSpan.Zero ? left : TimeSpan.Zero;
    }
}
