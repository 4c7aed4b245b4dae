/*
 * Checks the layout code from three sides: the choice of an aspect entry from a screen size, the
 * helpers that move, turn or align objects, and the controls that CanvasConstructor builds. The
 * first test needs no scene objects, while the other two build a small canvas or camera and
 * compare exact positions, colours and callbacks. The expected numbers follow from the sizes set
 * in each test.
 */
namespace Longshot.Tests.Framework;

public sealed class LayoutTests : GameTest
{
    [Theory]
    [InlineData(1080f, 2400f, 13, 1f)]
    [InlineData(1080f, 1920f, 16, 0f)]
    [InlineData(1536f, 2048f, 4, 1f)]
    [InlineData(1000f, 1000f, 0, 0f)]
    public void TheAspectIsTheFirstOfTheTableThatIsNoLongerThanTheScreen(float width, float height, int x, float fraction)
    {
        var aspects = new SmartAspectRatio();
        var found = aspects.AspectFor(aspects.DesignedAspect(new Vector2(width, height)).Ratio);
        // A square screen finds no entry, so null is mapped to (0, 0), which is what its row
        // expects.
        Assert.Equal((x, fraction), found is null ? (0, 0f) : (found.x, found.type));
    }

    [IsolatedFact]
    public void LayoutHelpersKeepRectanglesInPlaceTurnPerFrameAndReachTheViewsEdges()
    {
        var rect = RectTransform.Create("Box", Canvas.Create("Layout").Transform);
        (rect.Pivot, rect.SizeDelta) = (Vector2.Zero, new Vector2(100f, 50f));
        // Moving the pivot from the corner to the middle would shift the box, so the anchored
        // position makes up half the size: (100, 50) / 2 = (50, 25).
        rect.CenterPivot();
        Assert.Equal((new Vector2(0.5f), new Vector2(50f, 25f)), (rect.Pivot, rect.AnchoredPosition));

        Time.Scale = 0f;
        var spinner = new GameObject("Spinner").AddComponent<EndlessRotation>();
        // With the time scale at zero, 90 frames still give 90 degrees, so the turn is one degree
        // a frame and doesn't depend on game time.
        Host.Step(90);
        Assert.Equal(90f, spinner.Transform.LocalRotation.EulerAngles.Z, 0.01f);

        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        (camera.Orthographic, camera.OrthographicSize, camera.Transform.Position) = (true, 10f, new Vector3(1f, 2f, -10f));
        var marker = new GameObject("Marker");
        marker.Transform.Position = new Vector3(0f, 0f, 3f);
        marker.Add(new Alignment { hAlign = Alignment.hAlignment.right, vAlign = Alignment.vAlignment.top, yOffset = -1f });
        // The view is 10 high and 10 * 1080 / 1920 = 5.625 wide from its centre (1, 2). The right
        // edge is then x = 6.625, the top less the offset is y = 2 + 10 - 1 = 11, and z stays 3.
        Assert.Equal(new Vector3(1f + (10f * 1080f / 1920f), 11f, 3f), marker.Transform.Position);

        // The marker is put halfway from the centre to each edge, 2.8125 of 5.625 and 5 of 10, so
        // both offsets read back as 0.5.
        marker.Transform.Position = new Vector3(1f + 2.8125f, 7f, 3f);
        var alignment = marker.GetComponent<Alignment>()!;
        alignment.GetRelativePosition();
        Assert.Equal((0.5f, 0.5f), (alignment.xOffset, alignment.yOffset));
    }

    [IsolatedFact]
    public void ABuiltToggleShowsItsStateByItsFlagAndTellsOnlyLaterChanges()
    {
        List<bool> heard = [];
        var root = new CanvasConstructor("Tools").baseTran;
        var toggle = CanvasConstructor.AddToggle(root, "Music", isOn: true, (_, on) => heard.Add(on));
        var flag = toggle.background.RectTransform;
        Assert.Equal((new Vector2(0.5f, 1f), Color.FromBytes(150, 220, 160)), (flag.AnchorMax, toggle.background.Color));

        toggle.toggle.IsOn = false;
        Assert.Equal((new Vector2(0.5f, 0f), Color.FromBytes(215, 160, 160)), (flag.AnchorMin, toggle.background.Color));
        // The initial isOn: true isn't reported; the list holds just the later change to false.
        Assert.Equal([false], heard);

        var clicks = 0;
        var row = CanvasConstructor.AddHorizontal(root, 70f, 100f);
        CanvasConstructor.AddButton(row, "Press", () => clicks++);
        var field = CanvasConstructor.AddInputField(root);
        var content = CanvasConstructor.AddRectView(root, 1000f, out var view);
        Host.Step();
        Host.Tap(row.GetComponentsInChildren<Button>()[0].RectTransform.ScreenRect.Center);
        Assert.Equal(1, clicks);
        Assert.Equal((new Vector2(0f, 1000f), false), (content.SizeDelta, field.TextComponent!.IsRich));
        Assert.NotNull(view.GetComponent<ScrollView>());
        Assert.Same(root, ServiceContainer.canvas.Transform.Children.Single().GameObject.Transform);
    }
}
