/*
 * Turns an alignment and an offset per axis into a position, measured from the camera's position
 * and half the size of its view. Axes picks an origin and a unit for each axis, and both the
 * forward calculation and its inverse go through it, so the two stay in step when an alignment
 * changes there. SetAlignment writes the position once, on waking or on start; after the view or
 * an offset changes, it has to be called again.
 */
namespace Orvik;

/// <summary>Puts its object at an edge or the centre of an orthographic camera's view.</summary>
public class Alignment : Component
{
    /// <summary>On waking rather than in the first frame.</summary>
    internal bool awakeApply = true;

    /// <summary>The offsets are shares of half the view, from its centre.</summary>
    internal bool relative;
    internal vAlignment vAlign;
    internal hAlignment hAlign;
    internal float xOffset;
    internal float yOffset;

    public enum vAlignment
    {
        none = 0,
        top = 1,
        center = 2,
        bottom = 3,
        centerRelative = 4,
    }

    public enum hAlignment
    {
        none = 0,
        left = 1,
        center = 2,
        right = 3,
        centerRelative = 4,
    }

    /// <summary>
    /// With the view's centre at 0 and a half width of 8, right with an offset of -1 gives 8 - 1 =
    /// 7, and centerRelative with 0.5 gives 0 + 8 * 0.5 = 4. Z is kept.
    /// </summary>
    public static Vector3 CalculatePosition(Vector3 position, Camera camera, hAlignment h, vAlignment v, float xOffset, float yOffset)
    {
        var (x, y) = Axes(position, camera, h, v);
        return new Vector3(x.Origin + x.Unit * xOffset, y.Origin + y.Unit * yOffset, position.Z);
    }

    /// <summary>The inverse of <see cref="CalculatePosition"/>.</summary>
    public static Vector2 CalculateOffsetForPosition(Vector3 position, Camera camera, hAlignment h, vAlignment v)
    {
        var (x, y) = Axes(position, camera, h, v);
        return new Vector2(x.OffsetOf(position.X), y.OffsetOf(position.Y));
    }

    public void SetAlignment()
    {
        // The flag wins over both alignments without overwriting them, so clearing it brings them
        // back into force.
        var (h, v) = relative ? (hAlignment.centerRelative, vAlignment.centerRelative) : (hAlign, vAlign);
        Transform.Position = CalculatePosition(Transform.Position, GetScreen.Found, h, v, xOffset, yOffset);
    }

    /// <summary>Takes the present position as relative offsets.</summary>
    public void GetRelativePosition()
    {
        (hAlign, vAlign) = (hAlignment.centerRelative, vAlignment.centerRelative);
        var offset = CalculateOffsetForPosition(Transform.Position, GetScreen.Found, hAlign, vAlign);
        (xOffset, yOffset) = (offset.X, offset.Y);
    }

    protected override void OnWake()
    {
        if (awakeApply)
        {
            SetAlignment();
        }
    }

    protected override void OnStart()
    {
        if (!awakeApply)
        {
            SetAlignment();
        }
    }

    private static (Ruler X, Ruler Y) Axes(Vector3 position, Camera camera, hAlignment h, vAlignment v)
    {
        var (centre, half) = (camera.Transform.Position, GetScreen.HalfView(camera));
        // The default unit of 1 makes the offset a plain distance. The last case takes the
        // object's own coordinate with a unit of 0, which leaves that axis alone whatever the
        // offset.
        Ruler x = h switch
        {
            hAlignment.left => new(centre.X - half.X),
            hAlignment.center => new(centre.X),
            hAlignment.right => new(centre.X + half.X),
            hAlignment.centerRelative => new(centre.X, MathF.Abs(half.X)),
            _ => new(position.X, 0f),
        };
        Ruler y = v switch
        {
            vAlignment.top => new(centre.Y + half.Y),
            vAlignment.center => new(centre.Y),
            vAlignment.bottom => new(centre.Y - half.Y),
            vAlignment.centerRelative => new(centre.Y, MathF.Abs(half.Y)),
            _ => new(position.Y, 0f),
        };
        return (x, y);
    }

    /// <summary>Where an offset counts from along one axis, and how far an offset of 1 goes.</summary>
    private readonly record struct Ruler(float Origin, float Unit = 1f)
    {
        /// <summary>
        /// With a unit of 0 any offset leads to the same coordinate, so 0 is returned instead of
        /// the NaN or infinity of the division.
        /// </summary>
        public float OffsetOf(float coordinate) => Unit == 0f ? 0f : (coordinate - Origin) / Unit;
    }
}
