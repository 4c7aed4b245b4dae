/*
 * Sizes children in passes whose order matters: Measure takes the wanted widths, Share fits them
 * to the room, MeasureHeights asks for heights at those widths, and Share then fits the heights.
 * Arrange runs all four and places the result, while the preferred sizes stop once they have their
 * answer. The passes hand on their results in one shared list of sizes, so each calculation must
 * start with Measure.
 */
namespace Longshot.Engine.Ui;

/// <summary>Children side by side, left to right.</summary>
public sealed class HorizontalLayout() : LinearLayout(axis: 0);

/// <summary>Children one under another.</summary>
public sealed class VerticalLayout() : LinearLayout(axis: 1);

/// <summary>Children in one line. A row that is too narrow squeezes those that have no fixed width.</summary>
public abstract class LinearLayout(int axis) : LayoutGroup
{
    /// <summary>
    /// Runs parallel to the list from CollectItems: the same index means the same child. Measure
    /// refills it, so sizes from an earlier calculation don't survive.
    /// </summary>
    private readonly List<Vector2> _sizes = [];

    public float Spacing { get; set => SetLayoutValue(ref field, value); }

    /// <summary>Children without a fixed width take all the width there is, in equal shares in a row.</summary>
    public bool ExpandWidth { get; set => SetLayoutValue(ref field, value); } = true;

    /// <summary>Children without a fixed height take all the height there is, in equal shares in a column.</summary>
    public bool ExpandHeight { get; set => SetLayoutValue(ref field, value); } = true;

    /// <summary>The first child comes last: rightmost, or at the bottom.</summary>
    public bool Reversed { get; set => SetLayoutValue(ref field, value); }

    public override float PreferredWidth => Extent(Measure(), 0) + Padding.Total.X;

    public override float PreferredHeight(float width)
    {
        var items = Measure();
        Share(items, 0, width - Padding.Total.X);
        MeasureHeights(items);
        return Extent(items, 1) + Padding.Total.Y;
    }

    internal override void Arrange()
    {
        var room = RectTransform.Size - Padding.Total;
        var items = Measure();
        Share(items, 0, room.X);
        MeasureHeights(items);
        Share(items, 1, room.Y);
        var along = (room[axis] - Extent(items, axis)) * Lead[axis];
        for (var place = 0; place < items.Count; place++)
        {
            var i = Reversed ? items.Count - 1 - place : place;
            // Across the line each child is aligned by its own spare room; along it the running
            // position replaces that value.
            var offset = ((room - _sizes[i]) * Lead).WithElement(axis, along);
            items[i].PlaceInLayout(offset + new Vector2(Padding.Left, Padding.Top), _sizes[i]);
            along += _sizes[i][axis] + Spacing;
        }
    }

    private static float Least(RectTransform item, int side) => item.GetComponent<LayoutElement>()?.MinSize[side] ?? 0f;

    private static bool IsFixed(RectTransform item, int side) => item.RequestedSize[side] > 0f;

    /// <summary>
    /// A positive Flexible wins even over a fixed size; otherwise a child weighs 1 if this side
    /// expands and it has no fixed size, else 0.
    /// </summary>
    private float Weight(RectTransform item, int side) =>
        item.GetComponent<LayoutElement>()?.Flexible[side] is > 0f and var weight ? weight
        : (side == 0 ? ExpandWidth : ExpandHeight) && !IsFixed(item, side) ? 1f : 0f;

    /// <summary>Starts a pass with each item at the width that it would like.</summary>
    private List<RectTransform> Measure()
    {
        var items = CollectItems();
        _sizes.Clear();
        foreach (var item in items)
        {
            var width = IsFixed(item, 0) ? item.RequestedSize.X : item.GetComponent<ILayoutContent>()?.PreferredWidth ?? 0f;
            _sizes.Add(new Vector2(MathF.Max(width, Least(item, 0)), 0f));
        }

        return items;
    }

    private void MeasureHeights(List<RectTransform> items)
    {
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var height = IsFixed(item, 1) ? item.RequestedSize.Y : item.GetComponent<ILayoutContent>()?.PreferredHeight(_sizes[i].X);
            SetSize(item, i, 1, height ?? 0f);
        }
    }

    private void Share(List<RectTransform> items, int side, float room)
    {
        // Weighted children split what the gaps and the other children leave. In a row 300 wide
        // with gaps of 10, one fixed child of 100 and two of weight 1, that is 300 - 20 - 100 =
        // 180, or 90 each.
        var (spare, weights, yielding) = (room - Spacing * (items.Count - 1), 0f, 0f);
        for (var i = 0; i < items.Count; i++)
        {
            var weight = Weight(items[i], side);
            weights += weight;
            spare -= weight > 0f ? 0f : _sizes[i][side];
            yielding += weight > 0f || IsFixed(items[i], side) ? 0f : _sizes[i][side];
        }

        for (var i = 0; i < items.Count; i++)
        {
            var (item, size) = (items[i], _sizes[i][side]);
            if (Weight(item, side) is > 0f and var weight)
            {
                SetSize(item, i, side, side == axis ? spare * weight / weights : room);
            }
            else if (side == 0 && size > 0f && !IsFixed(item, side))
            {
                // A shortfall is split in proportion to size: widths of 100 and 50 with a spare of
                // -30 become 80 and 40. The Min keeps a positive spare from widening them. As this
                // size is above zero, so is yielding, and the division holds.
                SetSize(item, i, side, MathF.Min(size, side == axis ? size + spare * size / yielding : room));
            }
        }
    }

    /// <summary>
    /// The child's minimum, or zero without one, is the floor. It stops a negative spare from
    /// giving a negative size, but the line may then be longer than the room.
    /// </summary>
    private void SetSize(RectTransform item, int index, int side, float size) =>
        _sizes[index] = _sizes[index].WithElement(side, MathF.Max(size, Least(item, side)));

    /// <summary>
    /// Adds up sizes and gaps along the line, but takes the largest size across it.
    /// </summary>
    private float Extent(List<RectTransform> items, int side)
    {
        var extent = side == axis ? Spacing * Math.Max(0, items.Count - 1) : 0f;
        foreach (var size in _sizes)
        {
            extent = side == axis ? extent + size[side] : MathF.Max(extent, size[side]);
        }

        return extent;
    }
}
