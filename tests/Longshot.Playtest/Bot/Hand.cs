namespace Longshot.Playtest.Bot;

/// <summary>The bot's only way into the game: one finger, which can touch only what is on top of the screen.</summary>
internal sealed class Hand(HeadlessHost host)
{
    private const float TapSeconds = 0.06f;
    private const float PauseAfterTapSeconds = 0.25f;
    private const float DragSeconds = 0.25f;
    private const int MostDrags = 20;

    private static readonly float[] Across = [0.5f, 0.25f, 0.75f];

    /// <summary>A point where a press would land on the element, if it is on the screen, usable and not covered.</summary>
    /// <param name="receiver">Takes the element's presses in its place, when the element only passes them up to it.</param>
    public static Vector2? PointOn(Component? element, Transform? receiver = null)
    {
        if (!element.Exists() || !element.GameObject.ActiveInHierarchy || element is Button { Interactable: false })
        {
            return null;
        }

        var area = AreaOf(element).Intersect(Screen.SafeArea);
        return Across.SelectMany(_ => Across, (y, x) => (Vector2?)(area.Min + area.Size * new Vector2(x, y)))
            .FirstOrDefault(point => area.Width > 0f && Reaches(point!.Value, receiver ?? element.Transform));
    }

    public static bool Reaches(Vector2 point, Transform element) => HitTest.PressTargetAt(point)?.Transform.IsChildOf(element) ?? false;

    /// <returns>False when the element can't be touched now.</returns>
    public bool TryTap(Component? element)
    {
        if (PointOn(element) is not { } point)
        {
            return false;
        }

        host.Hold(point);
        host.Run(TapSeconds);
        host.Release();
        host.Run(PauseAfterTapSeconds);
        return true;
    }

    /// <summary>Waits until the element can be touched and has come to rest, then taps it.</summary>
    /// <returns>False when the time ran out first.</returns>
    public bool Tap(Func<Component?> find, float patienceSeconds = 15f)
    {
        Vector2? last = null;
        return host.RunUntil(() => last == (last = PointOn(find())) && last is not null, patienceSeconds) && TryTap(find());
    }

    /// <summary>Drags the list that holds the element until the element is in view, then taps it.</summary>
    public bool ScrollToAndTap(Component element)
    {
        var list = element.GetComponentInParent<ScrollView>();
        for (var drags = 0; list is not null && drags < MostDrags && element.Exists() && element.GameObject.ActiveInHierarchy; drags++)
        {
            var view = AreaOf(list);
            if (view.Contains(AreaOf(element).Center))
            {
                break;
            }

            var gap = view.Center - AreaOf(element).Center;
            var stroke = Vector2.Clamp(gap, -view.Size * 0.7f, view.Size * 0.7f) * (list.Vertical ? Vector2.UnitY : Vector2.UnitX);
            Drag(view.Center - stroke / 2f, view.Center + stroke / 2f);
        }

        return Tap(() => element, patienceSeconds: 2f);
    }

    private static Rect AreaOf(Component element) => ((RectTransform)element.Transform).ScreenRect;

    // The finger rests before it lifts, so that the list does not coast on.
    private void Drag(Vector2 from, Vector2 to)
    {
        for (var share = 0f; share < 2f; share += 1f / (DragSeconds * host.FramesPerSecond))
        {
            host.Hold(Vector2.Lerp(from, to, Maths.Clamp01(share)));
        }

        host.Release();
    }
}
