/*
 * Checks where rectangles end up on a screen of 1080 by 1920 pixels, with y growing upwards. The
 * first test reads places straight after changing anchors or the canvas scale. The others run a
 * frame with `Host.Step` before reading, since they check what layout components assign.
 */
namespace Longshot.Engine.Tests.Ui;

public sealed class LayoutTests : UiTest
{
    [IsolatedFact]
    public void RectanglesFollowTheirAnchorsThroughAScaledCanvas()
    {
        var canvas = Root.GetComponent<Canvas>()!;
        var panel = Box(0f, 0f).Stretch(new Insets(10f, 20f, 30f, 40f));
        var corner = Box(50f, 50f, panel);
        corner.Pivot = corner.AnchorMin = corner.AnchorMax = Vector2.One;
        // The panel's top right corner is 20 from the right and 30 from the top: (1060, 1890).
        // Less the box's 50 each way this gives (1010, 1840).
        Assert.Equal(new Rect(1010f, 1840f, 50f, 50f), corner.ScreenRect);

        canvas.ReferenceResolution = new Vector2(540f);
        Assert.Equal(new Vector2(540f, 960f), canvas.Size);
        // A canvas half as wide doubles its units: (540 - 20, 960 - 30) × 2 = (1040, 1860), less a
        // box now 100 pixels wide.
        Assert.Equal(new Rect(940f, 1760f, 100f, 100f), corner.ScreenRect);

        corner.Position = new Vector3(1000f, 1800f, 0f);
        // Setting a screen position converts back: (1000, 1800) / 2 = (500, 900), measured from
        // the anchor at (520, 930).
        Assert.Equal(new Vector2(-20f, -30f), corner.AnchoredPosition);
    }

    [IsolatedFact]
    public void ARowSharesWhatFixedChildrenLeaveAndFollowsEveryKindOfChange()
    {
        var row = Box(640f, 100f);
        row.GameObject.Add(new HorizontalLayout { Spacing = 10f, Padding = new Insets(10f) });
        RectTransform[] cells = [Box(100f, 0f, row), Box(0f, 0f, row), Box(0f, 0f, row)];
        // Padding leaves 620 and two gaps leave 600. The fixed cell takes 100, and the two cells
        // without a width share 500.
        Expect((10f, 100f), (120f, 250f), (380f, 250f));
        cells[0].SiblingIndex = 2;
        Expect((530f, 100f), (10f, 250f), (270f, 250f));
        cells[0].SizeDelta = new Vector2(200f, 0f);
        Expect((430f, 200f), (10f, 200f), (220f, 200f));
        cells[2].GameObject.SetActive(false);
        // A hidden cell loses its gap as well as its share: 620 - 10 - 200 = 410.
        Expect((430f, 200f), (10f, 410f));
        row.SizeDelta = new Vector2(300f, 100f);
        Expect((90f, 200f), (10f, 70f));

        // Places follow the order of `cells`, not of siblings, and may omit trailing cells, which
        // is how the hidden one is skipped. The height is 100 less 10 of padding on both sides.
        void Expect(params (float Left, float Width)[] places)
        {
            Host.Step();
            Assert.Equal(places, cells.Take(places.Length).Select(cell => (cell.ScreenRect.X - row.ScreenRect.X, cell.Size.X)));
            Assert.Equal(80f, cells[0].Size.Y);
        }
    }

    [IsolatedFact]
    public void AFittedColumnGrowsWithWrappedTextAndAGridInOneFrame()
    {
        var column = Box(300f, 0f);
        column.GameObject.Add(new VerticalLayout { ExpandHeight = false });
        column.GameObject.Add(new SizeFitter { FitHeight = true });
        var label = Label("short", 0f, 0f, column);
        var grid = Box(0f, 0f, column);
        grid.GameObject.Add(new GridLayout { CellSize = new Vector2(100f), Spacing = new Vector2(20f) });
        var last = Enumerable.Range(0, 3).Select(_ => Box(0f, 0f, grid)).ToList()[^1];
        Host.Step();
        // One line of text is 48 high. Three grid cells would need 340 of 300, so they wrap into
        // two rows: 100 + 20 + 100 = 220.
        Assert.Equal(48f + 220f, column.Size.Y, 0.01f);

        label.Value = "a text for two whole lines";
        Host.Step();
        Assert.Equal(96f + 220f, column.Size.Y, 0.01f);
        // The third cell begins the lower row, so its bottom left corner must meet the column's in
        // the same frame in which the text grew.
        Assert.Equal(0f, Vector2.Distance(column.ScreenRect.Min, last.ScreenRect.Min), 0.01f);
    }
}
