/*
 * Tests window stacking, closing, animation and queueing on four tiny windows of its own instead
 * of the game's. Start must be called first in each test: it registers the templates, creates the
 * controller and hands it to UI. The tests then act through UI and compare order by the names that
 * BackToFront reads from the controller's container.
 */
using Longshot.Content;
using Longshot.Content.Templates;

namespace Longshot.Tests.Windowing;

public sealed class WindowTests : GameTest
{
    private WindowsController _controller = null!;

    [IsolatedFact]
    public void LowerDepthsLieOnTopAndAmongEqualsTheLastShown()
    {
        Start();
        UI.Show<Front>();
        UI.Show<First>();
        UI.Show<Second>();
        // Front was shown first but has the lower ZOrder, so it lies on top; First and Second
        // share a depth and keep the order of showing.
        Assert.Equal(["First", "Second", "Front"], BackToFront());

        var first = UI.GetWindow<First>();
        UI.Hide<First>();

        // A hidden window is kept and returned again, now above its equal.
        Assert.Same(first, UI.Show<First>());
        Assert.Equal(["Second", "First", "Front"], BackToFront());
    }

    [IsolatedFact]
    public void AnAnimatedCloseIgnoresInputAndRequestsAndEndsEvenInAPausedGame()
    {
        Start();
        // With game time stopped, the closing animation has to run on unscaled time to end at all.
        Time.Scale = 0f;
        List<string> events = [];
        var window = UI.Show<Modal>();
        window.OnHide += _ => events.Add("hide");
        window.OnClose += _ => events.Add("close");

        UI.Close<Modal>();
        // Everything asked of the window while it is closing has no effect, so each event is
        // raised once and the later Show does not rescue it.
        UI.Close<Modal>();
        UI.Hide<Modal>(immediate: true);
        UI.Show<Modal>();
        Assert.True(UI.IsShowed<Modal>());
        Assert.False(window.GetComponent<CanvasGroup>()!.BlocksRaycasts);

        Host.Run(0.5f);
        Assert.Equal(["hide", "close"], events);
        Assert.True(window.IsDestroyed);
        Assert.NotSame(window, UI.Show<Modal>());
    }

    [IsolatedFact]
    public void AWindowThatSlidAwayIsBackInPlaceWhenItIsShownWithoutAnimation()
    {
        Start();
        var dialog = UI.Show<Modal>().Transform.FindDeep("Dialog")!.Frame;
        Host.Run(0.5f);
        UI.Hide<Modal>();
        Host.Run(0.5f);

        // The slide and fade of the earlier hide must be undone even though no opening animation
        // runs.
        UI.Show<Modal>(immediate: true);
        Host.Step();

        Assert.Equal(0f, dialog.AnchoredPosition.Length(), 0.01f);
        Assert.Equal(1f, dialog.GetComponentInParent<CanvasGroup>()!.Alpha);
    }

    [IsolatedFact]
    public void AClickOnTheBackgroundClosesItsWindowAndLetsTheQueuedOneIn()
    {
        Start();
        UI.Show<First>();
        UI.Show<Modal>();
        Host.Run(0.5f);
        Assert.Equal(["First", "Background", "Modal"], BackToFront());

        _controller.ShowAfter<Second>(null);
        UI.Close<First>(immediate: true);
        // Closing First is not enough: Second stays queued while Modal is still open.
        Assert.False(UI.IsShowed<Second>());

        // A point near the screen's corner lies outside the dialog and so hits the background.
        Host.Tap(new Vector2(20f));
        Host.Run(1f);
        Assert.Equal(["Second"], BackToFront());
    }

    [IsolatedFact]
    public void AWindowWithoutATemplateIsReportedAndNotShown()
    {
        Start();

        Assert.Null(UI.Show<SimpleConfirmationWindow>());
        Assert.Equal(2, TakeErrors().Count);
    }

    private void Start()
    {
        GameContent.Register();
        ResourceStore.Register("Test/First", () => Kit.Window<First>(_ => Kit.Group()));
        ResourceStore.Register("Test/Second", () => Kit.Window<Second>(_ => Kit.Group()));
        ResourceStore.Register("Test/Front", () => Kit.Window<Front>(_ => Kit.Group()));
        ResourceStore.Register("Test/Modal", () => Kit.Window<Modal>(_ => Kit.Dialog()).Animated());
        _controller = Assets.CreateImmortal<WindowsController>("Main/Windows");
        // The factory's "Test" matches the prefix of the registered paths, which is why a window
        // registered elsewhere has no template here.
        _controller.Init(new WindowFactory("Test"));
        UI.Init(_controller);
    }

    /// <summary>
    /// Children with a disabled Image are left out, while those with no Image at all are kept.
    /// </summary>
    private IEnumerable<string> BackToFront() => _controller._windowContainer.Transform.Children
        .Where(child => child.GameObject.ActiveSelf && child.GetComponent<Image>() is not { Enabled: false }).Select(child => child.Name);

    private sealed class First : Window;

    private sealed class Second : Window;

    private sealed class Front : Window
    {
        public override int ZOrder => -1;
    }

    private sealed class Modal : Window
    {
        public override bool NeedShowBackground => true;

        public override bool CanBeClosedByBackground => true;
    }
}
