/*
 * Works out the grid's shape from the child count and the width, and uses it both to report the
 * preferred size and to place the children. A positive Columns wins over Rows; with neither set,
 * the width decides.
 */
namespace Longshot.Engine.Ui;

/// <summary>Children in cells of one size, row by row.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set => SetLayoutValue(ref field, value); } = new(100f);

    public Vector2 Spacing { get; set => SetLayoutValue(ref field, value); }

    /// <summary>Zero for as many as fit, or as many as <see cref="Rows"/> needs.</summary>
    public int Columns { get; set => SetLayoutValue(ref field, value); }

    /// <summary>Zero for as many as the columns need.</summary>
    public int Rows { get; set => SetLayoutValue(ref field, value); }

    public override float PreferredWidth => Extent(Shape(RectTransform.Size.X)).X + Padding.Total.X;

    private Vector2 Pitch => CellSize + Spacing;

    public override float PreferredHeight(float width) => Extent(Shape(width)).Y + Padding.Total.Y;

    internal override void Arrange()
    {
        var shape = Shape(RectTransform.Size.X);
        var corner = new Vector2(Padding.Left, Padding.Top) + (RectTransform.Size - Padding.Total - Extent(shape)) * Lead;
        var items = CollectItems();
        for (var i = 0; i < items.Count; i++)
        {
            items[i].PlaceInLayout(corner + new Vector2(i % shape.Columns, i / shape.Columns) * Pitch, CellSize);
        }
    }

    private (int Columns, int Rows) Shape(float width)
    {
        var count = CollectItems().Count;
        // The last column needs no gap after it, so one gap is added before dividing: 320 without
        // padding, cells of 100 and gaps of 10 give 330 / 110 = 3. A set row count rounds up: 7
        // children in 3 rows need 3 columns.
        var columns = Columns > 0 ? Columns : Rows > 0 ? (count + Rows - 1) / Rows : (int)((width - Padding.Total.X + Spacing.X) / Pitch.X);
        // At least one, since the next line and Arrange divide by it.
        columns = Math.Max(1, columns);
        return (columns, (count + columns - 1) / columns);
    }

    /// <summary>
    /// Drops the gap after the last cell; with no rows that would go below zero.
    /// </summary>
    private Vector2 Extent((int Columns, int Rows) shape) =>
        Vector2.Max(Vector2.Zero, new Vector2(shape.Columns, shape.Rows) * Pitch - Spacing);
}
