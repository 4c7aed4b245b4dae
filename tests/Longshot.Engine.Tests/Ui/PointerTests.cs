/*
 * Feeds pointer actions through the host and checks which objects hear them. `Listening` attaches
 * a trigger that writes its events to the shared `_heard` list, so a test can compare their order
 * as well as their presence. Buttons, hit testing and immediate-mode controls are read through
 * their own state instead.
 */
namespace Longshot.Engine.Tests.Ui;

public sealed class PointerTests : UiTest
{
    private readonly List<string> _heard = [];

    [IsolatedFact]
    public void APressBubblesUpAndItsReleaseFollowsEvenWhenTheChildIsHiddenAndThePointerHasLeft()
    {
        var child = Box(100f, 100f, Listening(Box(300f, 300f), "panel"));
        // The child has no trigger, so the tap passes up to the panel and gives down, up and
        // click.
        Host.Tap(Centre);
        Host.Hold(Centre);
        child.GameObject.SetActive(false);
        Host.Hold(Vector2.Zero);
        // The press already belongs to the panel, so it gets its release, but no click, although
        // the child is hidden and the pointer is at the screen's corner.
        Host.Release();
        Assert.Equal(["panel down", "panel up", "panel click", "panel down", "panel up"], _heard);
    }

    [IsolatedFact]
    public void TheFrontmostGraphicThatTakesInputIsHit()
    {
        var (back, front) = (Box(100f, 100f), Box(100f, 100f));
        var group = front.GameObject.Add(new CanvasGroup { Alpha = 0f });
        // An alpha of 0 does not take a graphic out of hit testing; `BlocksRaycasts` does, and
        // only while the group is enabled.
        Assert.Same(front, Hit());
        group.BlocksRaycasts = false;
        Assert.Same(back, Hit());
        group.Enabled = false;
        Assert.Same(front, Hit());
        front.LocalScale = Vector3.Zero;
        Assert.Same(back, Hit());

        var other = Canvas.Create("Other", sortingOrder: -1);
        var window = Box(50f, 50f, other.Transform);
        var cut = Box(900f, 900f, window);
        Assert.Same(back, Hit());
        other.SortingOrder = 1;
        // At 40 right of the centre the window, which reaches 25, is missed, but its 900 wide
        // child is hit. Once the window masks, that child is cut off there and the box behind,
        // which reaches 50, is found.
        Assert.Same(cut, Hit(40f));
        window.GameObject.AddComponent<Mask>();
        Assert.Same(back, Hit(40f));

        static Transform? Hit(float right = 0f) => HitTest.GraphicAt(Centre + Vector2.UnitX * right)?.Transform;
    }

    [IsolatedFact]
    public void AButtonWorksAtTimeScaleZeroButNotUnderALockedGroupOrASwitchedOffEventSystem()
    {
        var clicks = 0;
        Listening(Box(500f, 500f), "behind");
        Box(100f, 100f).GameObject.AddComponent<Button>().Clicked += () => clicks++;
        var (group, system) = (Root.GameObject.AddComponent<CanvasGroup>(), new GameObject("Events").AddComponent<EventSystem>());
        Time.Scale = 0f;
        // The only pair that lets a click through comes last, so the running count is 0, 0 and
        // then 1.
        foreach (var (interactable, enabled) in new[] { (false, true), (true, false), (true, true) })
        {
            (group.Interactable, system.Enabled) = (interactable, enabled);
            Host.Tap(Centre);
            Assert.Equal(interactable && enabled ? 1 : 0, clicks);
        }

        // The button takes the press even when it refuses the click, so nothing falls through to
        // the box behind it.
        Assert.Empty(_heard);
    }

    [IsolatedFact]
    public void AScrollDragCancelsTheClickOfARowThatStaysUnderThePointer()
    {
        var list = List();
        Listening(list.Content, "row");
        // Ten pixels still count as a tap.
        Host.Drag(Centre, Centre + new Vector2(0f, 10f));
        // The content moves along with the pointer and stays under it, so the missing click can
        // only come from the drag.
        Host.Drag(Centre, Centre + new Vector2(0f, 150f));
        Assert.Equal(["row down", "row up", "row click", "row down", "row up"], _heard);
        Assert.InRange(list.Content.AnchoredPosition.Y, 120f, 170f);
    }

    [IsolatedFact]
    public void ImmediateControlsReadThePointerFromTheTopWhileTheEventSystemIsOff()
    {
        new GameObject("Events").AddComponent<EventSystem>().Enabled = false;
        var overlay = new GameObject("Overlay").AddComponent<Probe>();
        // Immediate rectangles measure y from the top, while the pointer measures it from the
        // bottom. Height - 50 therefore falls at 50, inside both controls.
        Host.Tap(new Vector2(50f, Screen.Height - 50f));
        // The drag ends far right of and below the slider. The value still follows and stops at
        // its maximum of 6.
        Host.Drag(new Vector2(300f, Screen.Height - 50f), new Vector2(900f, 0f));
        Assert.Equal((true, 6f), (overlay.IsOn, overlay.Value));
    }

    /// <summary>
    /// Returns its target so that a call can stand where a parent is expected.
    /// </summary>
    private RectTransform Listening(RectTransform target, string name)
    {
        var trigger = target.GameObject.AddComponent<PointerTrigger>();
        trigger.Down += _ => _heard.Add($"{name} down");
        trigger.Up += _ => _heard.Add($"{name} up");
        trigger.Clicked += _ => _heard.Add($"{name} click");
        return target;
    }

    private sealed class Probe : ImmediateOverlay
    {
        public bool IsOn { get; private set; }

        public float Value { get; private set; }

        /// <summary>
        /// The controls keep no value of their own: each pass hands in the last result and stores
        /// what comes back.
        /// </summary>
        protected override void OnGui()
        {
            IsOn = Toggle(new Rect(0f, 0f, 100f, 100f), IsOn, "Hide");
            Value = HorizontalSlider(new Rect(200f, 0f, 300f, 100f), Value, 0f, 6f);
        }
    }
}
