/*
 * Covers a rectangle at wall-top height with the roof that a building style asks for. Roof picks
 * the builder from RoofShape and hands back the plot it was given, so calls can go on from the
 * wall top. Pitched lays its slopes as slabs and draws over them with help from Sheets, Hipped
 * stacks tapering courses, and Flat puts a parapet round a deck. Eaves are added inside Pitched
 * but before the call to Hipped, and Flat ignores them.
 */
namespace Longshot.Content.Scenes;

public static class Roofs
{
    private const float Thickness = 0.14f;
    /// <summary>
    /// The least width of a sheet: the count is rounded down, so a 10 m roof gets 11 sheets of
    /// about 0.91 m.
    /// </summary>
    private const float SheetWidth = 0.9f;

    /// <summary>Roofs a rectangle about this plot, which is at the top of the walls.</summary>
    public static Plot Roof(this Plot plot, BuildingStyle style, float width, float depth)
    {
        switch (style.RoofShape)
        {
            case RoofShape.Ridge:
                Pitched(plot, style, width, depth);
                break;
            case RoofShape.Gable:
                // A quarter turn with width and depth swapped, so the ridge runs along the depth.
                Pitched(plot.Offset(0f, 0f, 0f, 90f), style, depth, width);
                break;
            case RoofShape.Hip:
                Hipped(plot, style, width + 2f * style.Eaves, depth + 2f * style.Eaves);
                break;
            default:
                Flat(plot, style, width, depth);
                break;
        }

        return plot;
    }

    private static void Pitched(Plot plot, BuildingStyle style, float length, float span)
    {
        var ridge = Vector3.Up * (span / 2f * style.Pitch + Thickness);
        // The eave carries the slope on past the wall. With span 6, pitch 0.5 and eaves 0.4, the
        // ridge is at 1.64 and the eave at -0.06, 3.4 out, which is still a fall of 0.5 per metre.
        var eave = new Vector3(0f, Thickness - style.Eaves * style.Pitch, span / 2f + style.Eaves);
        var full = length + 2f * style.Eaves;
        plot.Slab(ridge, eave, full, Thickness).Slab(ridge, eave with { Z = -eave.Z }, full, Thickness).Draw(m =>
        {
            m.GroundShade = null;
            m.Profile(style.Wall.Shaded(0.9f), [(-span / 2f, 0f), (0f, ridge.Y - Thickness), (span / 2f, 0f)], length);
            m.Box(style.Roof.Shaded(0.75f), ridge + Vector3.Up * 0.04f, new(full + 0.1f, 0.18f, 0.34f));
            // Draws one slope and one gable end; the half turn supplies the opposite pair.
            m.Around(2, _ =>
            {
                m.Beam(style.Roof.Shaded(0.68f), ridge, eave, full, Thickness);
                Sheets(m, style.Roof, ridge, eave, full);
                m.Mirror(() => m.Beam(style.Trim, ridge + Vector3.Right * (full / 2f), eave + Vector3.Right * (full / 2f), 0.12f, 0.3f));
                using var gable = m.At(Vector3.Right * (length / 2f), yaw: 90f);
                m.Box(style.Trim, Vector3.Zero, new(span, 0.18f, 0.14f));
                if (ridge.Y > 2f)
                {
                    Facades.Window(m, style with { WindowSize = new(0.8f), Shutters = null }, Vector3.Up * (ridge.Y * 0.4f));
                }
            });
        });
    }

    private static void Sheets(MeshBuilder m, Color color, Vector3 ridge, Vector3 eave, float length)
    {
        // A roof shorter than one sheet gives zero sheets, so the loop below never runs and
        // nothing is divided by zero.
        var (sheets, run) = ((int)(length / SheetWidth), Vector3.Distance(ridge, eave));
        var rows = Math.Max(1, (int)(run / 1.6f));
        using var slope = m.At(ridge, Quaternion.LookRotation(eave - ridge) * Quaternion.Euler(-90f, 0f, 0f));
        for (var i = 0; i < sheets * rows; i++)
        {
            // The remainder picks the column and the whole division picks the row: with 4 sheets,
            // i = 5 is column 1 of row 1. The extra 0.02 keeps the panel off the slab's face.
            var middle = new Vector3(length * ((i % sheets + 0.5f) / sheets - 0.5f), -run * (i / sheets + 0.5f) / rows,
                Thickness / 2f + 0.02f);
            m.Panel(color.Shaded(m.Random.Range(0.94f, 1.07f)), middle, length / sheets - 0.06f, run / rows - 0.04f);
        }
    }

    private static void Hipped(Plot plot, BuildingStyle style, float width, float depth)
    {
        const int Courses = 3;
        // Both sides shrink by the shorter one, so a 10 by 6 roof closes to a ridge 4 long and 0
        // wide.
        var run = MathF.Min(width, depth);
        var rise = run / 2f * style.Pitch;
        plot.Solid(Vector3.Zero, new(width - run * 0.4f, rise * 0.45f, depth - run * 0.4f)).Draw(m =>
        {
            m.GroundShade = null;
            m.Box(style.Trim, Vector3.Zero, new(width - 0.1f, 0.16f, depth - 0.1f));
            for (var i = 0; i < Courses; i++)
            {
                // Each foot is 0.12 wider than the top of the course below, which makes a lip.
                var (low, high) = (run * i / Courses - 0.12f, run * (i + 1) / Courses);
                m.Taper(style.Roof.Shaded(0.94f + 0.06f * i), Vector3.Up * (0.08f + rise * i / Courses),
                    new(width - low, rise / Courses, depth - low), new(width - high, depth - high));
            }
        });
    }

    private static void Flat(Plot plot, BuildingStyle style, float width, float depth)
    {
        plot.Draw(m => m.Box(style.Roof, Vector3.Down * 0.04f, new(width - 0.1f, 0.12f, depth - 0.1f)));
        for (var side = 0; side < 4; side++)
        {
            var (length, reach) = side % 2 == 0 ? (width, depth / 2f) : (depth, width / 2f);
            // Odd sides sit 0.01 higher, so caps that overlap at the corners don't share a
            // surface.
            var cap = new Vector3(0f, style.Parapet + side % 2 * 0.01f, 0f);
            plot.Offset(0f, 0f, 0f, 90f * side).Offset(0f, 0f, reach - 0.1f)
                .Block(style.Wall, Vector3.Zero, new(length, style.Parapet, 0.26f))
                .Draw(m => m.Box(style.Trim, cap, new(length + 0.24f, 0.12f, 0.44f)));
        }
    }
}
