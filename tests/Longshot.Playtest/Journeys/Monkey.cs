/*
 * Drives the game with random input, one action for each call of Act, followed by a random pause.
 * Every choice, even the seed of the marksman who plays a little, is drawn from the one random
 * stream, so adding or removing a draw changes all that follows for a given seed.
 */
using Longshot.Playtest.Bot;

namespace Longshot.Playtest.Journeys;

/// <summary>Does one random thing at a time. It favours real buttons and now and then plays a little, so that it gets everywhere.</summary>
internal sealed class Monkey(HeadlessHost host, int seed)
{
    private readonly RandomStream _random = new(seed);

    public Action<string>? Trace { get; init; }

    /// <summary>
    /// Each read draws a new point, so a drag that names it twice gets two different ends.
    /// </summary>
    private Vector2 Anywhere => new(_random.Range(0f, Screen.Width), _random.Range(0f, Screen.Height));

    public void Act()
    {
        // The bounds are cumulative, so an arm's share is its bound less the one before: 35, 20,
        // 17, 4, 5, 2 and 9 in a hundred, and the rest for Dawdle. The arms must stay in rising
        // order.
        Action action = _random.Range(0, 100) switch
        {
            < 35 => TapAButton,
            < 55 => TapAnywhere,
            < 72 => Drag,
            < 76 => PressBack,
            < 81 => LoseFocus,
            < 83 => JumpTheClock,
            < 92 => PlayALittle,
            _ => Dawdle,
        };
        // Traced before it runs, so that the last line names the action that failed.
        Trace?.Invoke(action.Method.Name);
        action();
        host.Step(_random.Range(0, 20));
    }

    private void TapAButton()
    {
        var reachable = SceneManager.FindAll<Button>()
            .Select(button => (button, Point: Hand.PointOn(button)))
            .Where(pair => pair.Point is not null)
            .ToList();
        if (reachable.Count > 0 && _random.Pick(reachable) is var (button, point))
        {
            Trace?.Invoke(button.Transform.Path);
            // The point was found before the first tap, so a repeated tap lands there even if the
            // button has moved or closed.
            for (var taps = _random.Range(1, 3); taps > 0; taps--)
            {
                host.Tap(point!.Value);
            }
        }
    }

    private void TapAnywhere() => host.Tap(Anywhere);

    private void Drag() => host.Drag(Anywhere, Anywhere, _random.Range(2, 40));

    private void PressBack() => host.Press(Key.Escape);

    private void Dawdle() => host.Run(_random.Range(0.5f, 3f));

    private void LoseFocus()
    {
        if (_random.Value < 0.5f)
        {
            host.Hold(Anywhere);
        }

        Application.SetPaused(true);
        // A finger put down before the pause is lifted during it, so the game meets a touch whose
        // end falls while it is paused.
        host.Release();
        host.Step(_random.Range(0, 60));
        Application.SetPaused(false);
    }

    /// <summary>
    /// The hours run both ways, from about 3.4 years back to as far ahead.
    /// </summary>
    private void JumpTheClock() => host.Clock.Advance(TimeSpan.FromHours(_random.Pick([-30_000, -30, 5, 30, 200, 900, 30_000])));

    private void PlayALittle()
    {
        // The limit is drawn even outside a level, where nothing is played.
        var end = Time.RealTime + _random.Range(1f, 20f);
        if (Navigator.IsInLevel)
        {
            new Marksman(host, _random.Range(0, 1000)).Play(enough: () => Time.RealTime > end);
        }
    }
}
