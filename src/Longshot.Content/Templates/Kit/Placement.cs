namespace Longshot.Content.Templates;

/// <summary>Where an element goes. A new one covers its parent, or in a layout takes the size of its content.</summary>
internal static class Placement
{
    extension<T>(T element) where T : Component
    {
        public RectTransform Frame => (RectTransform)element.Transform;

        public T Sized(float width, float height) => element.Wide(width).Tall(height);

        public T Sized(float side) => element.Sized(side, side);

        public T Wide(float width) => element.Fix(0, width);

        public T Tall(float height) => element.Fix(1, height);

        /// <summary>
        /// Pins it to a place in its parent. The offsets run inwards from an edge, and right or up from a middle. Along an axis
        /// that has no size yet it hugs its content.
        /// </summary>
        public T At(Anchor anchor, float x = 0f, float y = 0f) => element.Pin(0, anchor.Point.X, x).Pin(1, anchor.Point.Y, y);

        /// <summary>Spans the parent's width, less a margin on both sides, some way below its top.</summary>
        public T AlongTop(float down = 0f, float sides = 0f) => element.Span(sides).Pin(1, 1f, down);

        public T AlongBottom(float up = 0f, float sides = 0f) => element.Span(sides).Pin(1, 0f, up);

        public T AlongMiddle(float up = 0f, float sides = 0f) => element.Span(sides).Pin(1, 0.5f, up);

        /// <summary>Covers the parent, less a margin; a negative one reaches beyond it.</summary>
        public T Inset(float all) => element.Inset(all, all, all, all);

        public T Inset(float left = 0f, float right = 0f, float top = 0f, float bottom = 0f) =>
            element.Tap(_ => element.Frame.Stretch(new Insets(left, right, top, bottom)));

        /// <summary>Moves the point that it turns and scales about, keeping its place. Give it its size first.</summary>
        public T Pivoted(Anchor pivot)
        {
            element.Frame.AnchoredPosition += (pivot.Point - element.Frame.Pivot) * element.Frame.SizeDelta;
            element.Frame.Pivot = pivot.Point;
            return element;
        }

        /// <summary>Anticlockwise.</summary>
        public T Turned(float degrees) => element.Tap(_ => element.Transform.LocalEulerAngles = new Vector3(0f, 0f, degrees));

        /// <summary>Takes a share of the width that its layout has left.</summary>
        public T FlexWidth(float weight = 1f) => element.Flex(0, weight);

        public T FlexHeight(float weight = 1f) => element.Flex(1, weight);

        public T AtLeast(float width = 0f, float height = 0f) =>
            element.Tap(_ => element.Ensure<LayoutElement>().MinSize = new(width, height));

        /// <summary>Stays out of its parent's layout and keeps its own anchors.</summary>
        public T Floating() => element.Tap(_ => element.Ensure<LayoutElement>().IgnoreLayout = true);

        /// <summary>The gap between the children of a row or a column.</summary>
        public T Spaced(float gap) => element.Tap(_ => element.Find<LinearLayout>().Spacing = gap);

        public T Padded(float all) => element.Padded(all, all);

        public T Padded(float horizontal, float vertical) => element.Padded(new Insets(horizontal, vertical));

        public T Padded(Insets padding) => element.Tap(_ => element.Find<LayoutGroup>().Padding = padding);

        /// <summary>Aligns a text, or the children of a layout.</summary>
        public T Aligned(Anchor alignment)
        {
            if (element is Text text)
            {
                text.Alignment = alignment;
            }
            else
            {
                element.Find<LayoutGroup>().Alignment = alignment;
            }

            return element;
        }

        private T Flex(int axis, float weight)
        {
            var layout = element.Ensure<LayoutElement>();
            layout.Flexible = layout.Flexible.WithElement(axis, weight);
            return element;
        }

        private T Fix(int axis, float size)
        {
            var frame = element.Frame;
            if (frame.AnchorMin[axis] != frame.AnchorMax[axis])
            {
                SetAnchors(frame, axis, 0.5f, 0.5f);
            }

            frame.SizeDelta = frame.SizeDelta.WithElement(axis, size);
            Hug(element.GetComponent<SizeFitter>(), axis, false);
            return element.GetComponent<LayoutElement>() is null ? element : element.Flex(axis, 0f);
        }

        private T Pin(int axis, float place, float offset)
        {
            var frame = element.Frame;
            SetAnchors(frame, axis, place, place);
            frame.Pivot = frame.Pivot.WithElement(axis, place);
            frame.AnchoredPosition = frame.AnchoredPosition.WithElement(axis, place == 1f ? -offset : offset);
            if (frame.SizeDelta[axis] <= 0f)
            {
                Hug(element.Ensure<SizeFitter>(), axis, true);
            }

            return element;
        }

        private T Span(float sides)
        {
            SetAnchors(element.Frame, 0, 0f, 1f);
            element.Frame.SizeDelta = element.Frame.SizeDelta with { X = -2f * sides };
            return element;
        }
    }

    private static void SetAnchors(RectTransform frame, int axis, float min, float max) =>
        (frame.AnchorMin, frame.AnchorMax) = (frame.AnchorMin.WithElement(axis, min), frame.AnchorMax.WithElement(axis, max));

    private static void Hug(SizeFitter? fitter, int axis, bool hugs)
    {
        if (axis == 0)
        {
            fitter?.FitWidth = hugs;
        }
        else
        {
            fitter?.FitHeight = hugs;
        }
    }
}
