/*
 * Dresses one wall at a time with a plinth, siding, windows and an optional door. Dress handles a
 * whole wall: it clads the surface first, then moves the frame forward and sets the openings on
 * top, one per bay. Details are layered by small steps in z, which must stay distinct or surfaces
 * would flicker through each other. Nothing here registers a solid; the building's core stands
 * behind the wall for that.
 */
namespace Longshot.Content.Scenes;

/// <summary>Dresses a wall. Everything is drawn on the plane z = 0, facing +z, about the middle of the wall's foot.</summary>
public static class Facades
{
    private const float PlinthHeight = 0.35f;
    private const float Course = 0.38f;

    public static void Dress(MeshBuilder m, BuildingStyle style, float length, int storeys, bool hasDoor)
    {
        var height = storeys * style.StoreyHeight;
        Clad(m, style, length, height);
        // Logs bulge further than other siding, so openings move out 0.14 m instead of 0.03.
        using var proud = m.At(Vector3.Forward * (style.Siding == Siding.Logs ? 0.14f : 0.03f));
        var bays = Math.Max(1, (int)(length / style.BayWidth));
        // The door takes the centre of bay bays / 2 in whole numbers: the wall's middle for an odd
        // count, right of it for an even one. A wall of 10 m with bays of 2.5 has 4 bays and its
        // door at 1.25.
        var doorX = length * ((bays / 2 + 0.5f) / bays - 0.5f);
        for (var storey = 0; storey < storeys; storey++)
        {
            var floor = storey * style.StoreyHeight;
            if (storey > 0)
            {
                m.Box(style.Trim, Vector3.Up * floor, new(length, 0.16f, 0.1f));
            }

            for (var bay = 0; bay < bays; bay++)
            {
                var x = length * ((bay + 0.5f) / bays - 0.5f);
                // Leaves out ground-floor windows that would come within 0.3 m of the door. With
                // the default sizes that means centres up to 1.325 m apart, so a wide door can
                // also remove the windows beside its own bay.
                if (!hasDoor || storey > 0 || MathF.Abs(x - doorX) > (style.DoorSize.X + style.WindowSize.X) / 2f + 0.3f)
                {
                    Window(m, style, new(x, floor + style.StoreyHeight * 0.57f, 0f));
                }
            }
        }

        if (hasDoor)
        {
            Door(m, style, doorX);
        }
    }

    public static void Window(MeshBuilder m, BuildingStyle style, Vector3 middle)
    {
        var (width, height) = (style.WindowSize.X, style.WindowSize.Y);
        using var placed = m.At(middle);
        m.Panel(style.Trim, new(0f, 0f, 0.02f), width + 0.22f, height + 0.22f);
        m.Box(style.Trim, new(0f, -height / 2f - 0.08f, 0.06f), new(width + 0.36f, 0.09f, 0.2f));
        m.Panel(style.Trim, new(0f, 0f, 0.06f), 0.07f, height);
        m.Panel(style.Trim, new(0f, height * 0.1f, 0.06f), width, 0.07f);
        if (style.Shutters is { } shutters)
        {
            // The shutters clear the frame: at a width of 0.95 each runs from about 0.60 to 1.00,
            // and the frame ends at 0.585.
            m.Mirror(() => m.Panel(shutters, new(width * 0.72f + 0.12f, 0f, 0.04f), width * 0.42f, height + 0.1f));
        }

        var lit = m.Random.Value < style.LitWindows;
        // Opened after the frame and shutters so that only the pane glows. Dark panes keep a faint
        // 0.2.
        using var glow = m.Glowing(lit ? 0.9f : 0.2f);
        m.Panel(lit ? Paints.Lamplight : Paints.Glass, new(0f, 0f, 0.04f), width, height);
    }

    public static void Door(MeshBuilder m, BuildingStyle style, float x)
    {
        var (width, height) = (style.DoorSize.X, style.DoorSize.Y);
        using var placed = m.At(Vector3.Right * x);
        m.Block(style.Trim, Vector3.Zero, new(width + 0.3f, height + 0.18f, 0.14f));
        m.Panel(style.Door, new(0f, height / 2f, 0.09f), width, height);
        m.Block(style.Plinth, new(0f, 0f, 0.25f), new(width + 0.5f, 0.12f, 0.6f));
        // A single door gets an upper panel and a handle and ends here. From 2 m on, a centre
        // strip and mirrored braces suggest two leaves.
        if (width < 2f)
        {
            m.Panel(style.Door.Shaded(0.75f), new(0f, height * 0.7f, 0.11f), width * 0.6f, height * 0.3f);
            m.Panel(Paints.Machine, new(width * 0.34f, 1f, 0.11f), 0.09f, 0.14f);
            return;
        }

        m.Panel(style.Trim, new(0f, height / 2f, 0.11f), 0.14f, height);
        m.Mirror(() => m.Beam(style.Trim, new(0.05f, 0.1f, 0.07f), new(width / 2f, height, 0.07f), 0.12f, caps: false));
    }

    /// <summary>Odd stones that stand out from a plain wall.</summary>
    public static void Masonry(MeshBuilder m, Color wall, float length, float height)
    {
        for (var row = 0; (row + 1) * Course < height; row++)
        {
            // Odd rows start 0.4 m later, half of the 0.8 m spacing, so the joints are staggered
            // as in laid stone. About three places in ten get a stone, and the bare wall stands
            // for the rest.
            for (var x = -length / 2f + 0.4f + row % 2 * 0.4f; x < length / 2f - 0.4f; x += 0.8f)
            {
                if (m.Random.Value < 0.3f)
                {
                    m.Panel(wall.Shaded(m.Random.Range(0.8f, 1.16f)), new(x, (row + 0.5f) * Course, 0.015f), 0.72f, Course - 0.06f);
                }
            }
        }
    }

    private static void Clad(MeshBuilder m, BuildingStyle style, float length, float height)
    {
        var half = length / 2f;
        // Fits whole courses and stretches them to fill the wall: a height of 3 leaves 2.65 above
        // the plinth, which gives 6 courses of 0.44 m.
        var courses = (int)((height - PlinthHeight) / Course);
        var step = (height - PlinthHeight) / courses;
        m.Block(style.Plinth, Vector3.Down * 0.6f, new(length + 0.12f, PlinthHeight + 0.6f, 0.12f));
        if (style.Siding != Siding.Logs)
        {
            // Each wall covers only its +x corner, and the four walls of a building cover all
            // four. Log walls go without, as their logs run 0.35 m past the corners and cross
            // there.
            m.Block(style.Trim, new(half - 0.04f, PlinthHeight, -0.04f), new(0.24f, height - PlinthHeight, 0.24f));
        }

        if (style.Siding == Siding.Masonry)
        {
            Masonry(m, style.Wall, length, height);
        }

        // Stopping half a step early keeps rounding errors in the running sum from adding a course
        // above the wall.
        for (var y = PlinthHeight; y < height - step / 2f; y += step)
        {
            if (style.Siding == Siding.Logs)
            {
                m.Log(new(-half - 0.35f, y + step / 2f, -0.06f), new(half + 0.35f, y + step / 2f, -0.06f), step * 0.56f,
                    style.Wall.Shaded(0.95f), 5);
            }
            else if (style.Siding == Siding.Boards)
            {
                var color = style.Wall.Shaded(m.Random.Range(0.92f, 1.08f));
                // The lower edge stands out to 0.04 and the upper one recedes to 0.012, so each
                // board overhangs the one below, and the 0.05 m gap lets the darker core show as a
                // shadow line.
                m.Face(color, new(-half, y + 0.05f, 0.04f), new(half, y + 0.05f, 0.04f), new(half, y + step, 0.012f),
                    new(-half, y + step, 0.012f));
            }
        }
    }
}
