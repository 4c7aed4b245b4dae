/*
 * Drags lists and carousels, then lets the host run so that coasting, springing back and page
 * turns can settle before anything is compared. The list has 2,000 of content in a view of 400,
 * which leaves 1,600 to scroll; its normalized position is 1 at the top and 0 at the bottom.
 * Carousel page changes are collected in `_reported`.
 */
namespace Longshot.Engine.Tests.Ui;

public sealed class ScrollingTests : UiTest
{
    private readonly List<int> _reported = [];

    [IsolatedFact]
    public void AListCoastsAfterAFlingSpringsBackAtItsEndAndFollowsTheWheel()
    {
        var list = List();
        Host.Drag(Centre, Centre - new Vector2(0f, 180f));
        // Pulling down at the top takes the list past its end, which shows as a position above 1.
        Assert.True(list.VerticalNormalizedPosition > 1f);
        Host.Run(1.5f);
        Assert.Equal(1f, list.VerticalNormalizedPosition, 1e-4f);

        Host.Drag(Centre, Centre + new Vector2(0f, 180f), frames: 6);
        Host.Run(3f);
        // The finger moved just 180, so at least 400 proves that the list coasted on.
        Assert.InRange(list.Content.AnchoredPosition.Y, 400f, 1600f);

        // The wheel acts on what lies under the pointer, so the pointer is placed over the list
        // first, without a press.
        Pointer.Report(Centre, held: false);
        Pointer.ReportWheel(-100f);
        Host.Step();
        Assert.Equal(0f, list.VerticalNormalizedPosition, 1e-4f);
    }

    [IsolatedFact]
    public void AnInactiveCarouselReportsEveryValidGoToAndAppearsOnThatPage()
    {
        var carousel = Pages();
        carousel.GameObject.SetActive(false);
        Array.ForEach([1, 1, 3, -1, 2], carousel.GoTo);
        // Going to the current page is reported again, while 3 and -1 lie outside pages 0 to 2 and
        // are ignored.
        Assert.Equal([1, 1, 2], _reported);
        carousel.GameObject.SetActive(true);
        Assert.Equal(Screen.SafeArea, ((RectTransform)carousel.Content.GetChild(2)).ScreenRect);
    }

    [IsolatedFact]
    public void ASwipeOverAListTurnsOnePageWhileShortUprightAndOutwardDragsDoNot()
    {
        var carousel = Pages();
        var list = List(carousel.Content.GetChild(1));
        // In turn: too short, mostly upright, a real swipe, a swipe past the last page, and a
        // swipe back.
        foreach (var (x, y, page) in new[] { (-60f, 0f, 1), (-30f, 180f, 1), (-400f, 30f, 2), (-400f, 0f, 2), (400f, 0f, 1) })
        {
            Host.Drag(Centre, Centre + new Vector2(x, y));
            Host.Run(1f);
            Assert.Equal(page, carousel.Position);
        }

        Assert.Equal([2, 1], _reported);
        // The upright drag went to the list: 180 of 1,600 alone brings it from 1 to 0.8875.
        Assert.True(list.VerticalNormalizedPosition < 0.9f);
    }

    private Carousel Pages()
    {
        var view = Box(0f, 0f).Stretch();
        var content = RectTransform.Create("Pages", view);
        Enumerable.Range(0, 3).ToList().ForEach(_ => Box(0f, 0f, content));
        var carousel = view.GameObject.Add(new Carousel { Content = content, StartingPage = 1 });
        // The lists compared with `_reported` hold no entry for the starting page.
        carousel.PageChanged += _reported.Add;
        return carousel;
    }
}
