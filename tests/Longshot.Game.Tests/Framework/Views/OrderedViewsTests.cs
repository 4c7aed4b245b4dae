namespace Longshot.Tests.Framework;

public sealed class OrderedViewsTests : FrameworkTest
{
    [IsolatedFact]
    public void OnlyTheTopOrderShowsAndNothingUnderAnAdvertisement()
    {
        var views = "abcd".Select(name => new GameObject($"{name}").AddComponent<View>()).ToArray();
        views[0].AddView(5);
        views[1].AddView(5);
        views[2].AddView(3);
        Assert.False(views[2].Visible);
        Assert.Equal("ab", Shown());
        views[3].AddView();
        Assert.Equal("d", Shown());

        AdsInterop.isFullscreenAdVisible = true;
        Assert.Equal("", Shown());
        views[3].DestroyNow();
        AdsInterop.isFullscreenAdVisible = false;
        Assert.Equal("ab", Shown());

        views[2].AddView();
        Assert.Equal("c", Shown());

        string Shown() => string.Concat(views.Where(view => view.Visible == true).Select(view => view.Name));
    }

    private sealed class View : Component, IOrderedView
    {
        public bool? Visible { get; private set; }

        public void OnVisibilityChanged(bool visible) => Visible = visible;
    }
}
