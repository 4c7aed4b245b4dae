/*
 * Plays short scripts of window events into a fresh WindowReach and checks whether it then calls
 * the window out of reach. A theory row is a string of words, and Tell turns a word into a call on
 * Focus, Pointer, KeyboardHeld, Seen or Mapped. Time is a value handed in with the calls, so no
 * test waits on a clock. The first test asks a second after the last word, and the second asks on
 * both sides of GrabSettles.
 */
using Longshot.Desktop.Hosting;

namespace Longshot.Tests.Desktop;

/// <summary>Whether what the display tells of the window pauses the game: a lock, a grab, a cover, an unmapped window.</summary>
public sealed class WindowReachTests
{
    /// <summary>
    /// Must stay shorter than GrabSettles, since the second test takes it off that span to ask just
    /// before a grab counts.
    /// </summary>
    private static readonly TimeSpan Between = TimeSpan.FromMilliseconds(10);

    /// <param name="told">What the display told, in order, a moment apart: "focus-out:Grab", "pointer-in:Ungrab", "seen:None",
    /// "unmapped", "mapped"; "held-at-start", a keyboard that another client held before the window listened.</param>
    /// <param name="paused">Whether the game is paused a second after the last.</param>
    [Theory]
    [InlineData("", false)]
    [InlineData("focus-out:Grab pointer-out:Grab seen:None", true)]
    [InlineData("focus-out:Grab pointer-out:Grab seen:None focus-in:Ungrab pointer-in:Ungrab", true)]
    [InlineData("focus-out:Grab pointer-out:Grab seen:None focus-in:Ungrab pointer-in:Ungrab seen:Whole", false)]
    [InlineData("focus-out:Grab pointer-out:Grab seen:None seen:Whole", true)]
    [InlineData("focus-out:Grab", true)]
    [InlineData("held-at-start", true)]
    [InlineData("held-at-start focus-in:Ungrab", false)]
    [InlineData("focus-out:Grab focus-in:Ungrab", false)]
    [InlineData("focus-out:Grab focus-out:WhileGrabbed", false)]
    [InlineData("focus-in:WhileGrabbed", true)]
    [InlineData("focus-out:Normal", false)]
    [InlineData("focus-out:Normal focus-in:Normal", false)]
    [InlineData("focus-in:Grab", false)]
    [InlineData("focus-out:Ungrab", false)]
    [InlineData("pointer-out:Grab", true)]
    [InlineData("pointer-out:Grab pointer-in:Ungrab", false)]
    [InlineData("pointer-out:Grab pointer-in:Normal", false)]
    [InlineData("pointer-out:Normal", false)]
    [InlineData("pointer-out:Grab focus-in:Ungrab", true)]
    [InlineData("seen:None", true)]
    [InlineData("seen:Partly", false)]
    [InlineData("seen:None seen:Partly", false)]
    [InlineData("unmapped", true)]
    [InlineData("unmapped mapped", false)]
    [InlineData("unmapped mapped seen:None", true)]
    [InlineData("seen:None unmapped mapped seen:Whole", false)]
    public void WhatTheDisplayTellsPausesTheGameOnlyWhileThePlayerCanNotSeeOrReachTheWindow(string told, bool paused)
    {
        var (reach, at) = (new WindowReach(), TimeSpan.FromSeconds(100));
        // Dropping empty entries makes the row "" tell nothing. Without it the split would give
        // one empty word, which Tell would pass on as unmapped, and the row would come out paused.
        foreach (var word in told.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // The time moves on before it is passed: the first word is told at 100.01 s, the
            // second at 100.02 s.
            Tell(reach, word, at += Between);
        }

        // The extra second has to be longer than GrabSettles, or the rows that end in a grab could
        // not come out paused.
        Assert.Equal(paused, reach.IsOutOfReach(at + TimeSpan.FromSeconds(1)));
    }

    /// <summary>A shortcut's key that the desktop holds, or a click that a window manager passes on, pauses nothing.</summary>
    [Theory]
    [InlineData("focus-out:Grab", "focus-in:Ungrab")]
    [InlineData("pointer-out:Grab", "pointer-in:Ungrab")]
    public void AGrabPausesOnceItHasLastedAMoment(string taken, string given)
    {
        var (reach, start) = (new WindowReach(), TimeSpan.FromSeconds(100));
        Tell(reach, taken, start);

        Assert.False(reach.IsOutOfReach(start + WindowReach.GrabSettles - Between));
        // Telling the same grab again 10 ms later must not restart the wait: the next line expects
        // the pause at exactly GrabSettles after the first telling.
        Tell(reach, taken, start + Between);
        Assert.True(reach.IsOutOfReach(start + WindowReach.GrabSettles));

        // The long grab ends here, and the next one is given back after half of GrabSettles. Nine
        // seconds later nothing may be left of either.
        Tell(reach, given, start + TimeSpan.FromSeconds(10));
        Tell(reach, taken, start + TimeSpan.FromSeconds(11));
        Tell(reach, given, start + TimeSpan.FromSeconds(11) + (WindowReach.GrabSettles / 2));
        Assert.False(reach.IsOutOfReach(start + TimeSpan.FromSeconds(20)));
    }

    private static void Tell(WindowReach reach, string word, TimeSpan at)
    {
        // "focus-out:Grab" becomes ("focus-out", "Grab"). A word without a colon, such as
        // "unmapped", fits no pair and keeps an empty second part, which its case does not read.
        var (what, how) = word.Split(':') is [var first, var second] ? (first, second) : (word, "");
        switch (what)
        {
            case "focus-in" or "focus-out":
                reach.Focus(what == "focus-in", Enum.Parse<Crossing>(how), at);
                break;
            case "pointer-in" or "pointer-out":
                reach.Pointer(what == "pointer-in", Enum.Parse<Crossing>(how), at);
                break;
            case "held-at-start":
                reach.KeyboardHeld(at);
                break;
            case "seen":
                reach.Seen(Enum.Parse<Sight>(how));
                break;
            default:
                // Takes whatever no case above names: "mapped" gives true and any other word
                // false. A new kind of event therefore needs a case of its own, or it is told as
                // unmapped.
                reach.Mapped(what == "mapped");
                break;
        }
    }
}
