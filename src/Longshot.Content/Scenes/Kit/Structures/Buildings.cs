/*
 * Builds houses, shelters, decks, stairs and chimneys by registering solids on a plot and drawing
 * over them. Building blocks out a core, has Facades dress its four walls and adds the roof;
 * Shelter and Deck share Posts for their supports. The returned plot matters for chaining:
 * Building and Deck return one raised to the walls' top or the floor, while Shelter returns its
 * own. Cores, posts and chimneys are drawn from 0.5 m below the plot, so that a slope leaves no
 * gap.
 */
namespace Longshot.Content.Scenes;

/// <summary>Houses, sheds and what is added to them. Each is centred on its plot, with its front to -z.</summary>
public static class Buildings
{
    /// <summary>
    /// The highest a step may be; Stairs lowers it to divide the climb evenly.
    /// </summary>
    private const float StepHeight = 0.25f;
    private const float StepDepth = 0.36f;

    extension(Plot plot)
    {
        /// <summary>A closed building with a door in front. Returns the plot on top of its walls, which is a flat roof's floor.</summary>
        public Plot Building(BuildingStyle style, float width, float depth, int storeys = 1)
        {
            var height = storeys * style.StoreyHeight;
            // Boards and logs leave gaps, so the core behind them is darker and reads as shadow.
            var core = style.Siding is Siding.Boards or Siding.Logs ? style.Wall.Shaded(0.6f) : style.Wall;
            plot.Block(core, Vector3.Down * 0.5f, new(width, height + 0.5f, depth)).KeepClear(width + 2f, depth + 2f, 0.6f);
            plot.Draw(m => m.Around(4, side =>
            {
                // Puts the frame on the wall's face, as Dress expects. In a building of 8 by 6 m,
                // even sides stand 3 m out and are 8 m long, odd sides 4 m out and 6 m long. Side
                // 2 is half a turn from +z, which makes it the front.
                using var wall = m.At(Vector3.Forward * ((side % 2 == 0 ? depth : width) / 2f));
                Facades.Dress(m, style, side % 2 == 0 ? width : depth, storeys, hasDoor: side == 2);
            }));
            return plot.Offset(0f, height, 0f).Roof(style, width, depth);
        }

        /// <summary>A roof on posts, open on all sides. Returns its own plot.</summary>
        public Plot Shelter(BuildingStyle style, float width, float depth, float height)
        {
            Posts(plot, style.Trim, width, depth, height);
            plot.Offset(0f, height, 0f).Roof(style, width, depth);
            return plot;
        }

        /// <summary>
        /// A platform on posts, railed on the sides named by their first letters (front, back, left, right). Returns its floor.
        /// </summary>
        public Plot Deck(float width, float depth, float height, string rails = "flr", Color? color = null)
        {
            var wood = color ?? Paints.Timber;
            var (x, z) = (width / 2f - 0.08f, depth / 2f - 0.08f);
            Posts(plot, wood.Shaded(0.7f), width - 0.2f, depth - 0.2f, height - 0.2f);
            return plot.Offset(0f, height, 0f).Solid(Vector3.Down * 0.25f, new(width, 0.25f, depth)).Draw(m =>
            {
                // SceneryMeshes takes the ground's height for shading from the drawing's position,
                // which here is the raised floor. Without this line the deck would be shaded as if
                // it lay on the ground.
                m.GroundShade = null;
                m.Boards(wood.Shaded(1.15f), Vector3.Zero, width, depth);
                // A letter other than f, b or l means the right side, a repeated one draws its
                // railing twice, and an empty string gives none. The railings are drawn only and
                // have no solid.
                foreach (var side in rails)
                {
                    var (from, to) = side switch
                    {
                        'f' => (new Vector3(-x, 0f, -z), new Vector3(x, 0f, -z)),
                        'b' => (new Vector3(-x, 0f, z), new Vector3(x, 0f, z)),
                        'l' => (new Vector3(-x, 0f, -z), new Vector3(-x, 0f, z)),
                        _ => (new Vector3(x, 0f, -z), new Vector3(x, 0f, z)),
                    };
                    m.Railing(wood, from, to, 0.85f);
                }
            });
        }

        /// <summary>A flight that arrives at that height over this plot, climbing from the front.</summary>
        public Plot Stairs(float height, float width = 1.4f, Color? color = null)
        {
            // Rounds up so that no step exceeds 0.25 m: a height of 1.1 gives 5 steps of 0.22 m
            // and a run of 1.8 m. The foot lies that far out in front, and the head is above the
            // plot's centre.
            var steps = (int)MathF.Ceiling(height / StepHeight);
            var (foot, head) = (Vector3.Back * (steps * StepDepth), Vector3.Up * height);
            var wood = color ?? Paints.Timber;
            return plot.Slab(foot, head, width, 0.2f).Draw(m =>
            {
                for (var i = 0; i < steps; i++)
                {
                    m.Box(wood.Shaded(1.2f), Vector3.Lerp(foot, head, (i + 0.5f) / steps), new(width, 0.07f, StepDepth));
                }

                m.Mirror(() =>
                {
                    var side = Vector3.Right * (width / 2f);
                    m.Beam(wood.Shaded(0.7f), foot + side, head + side, 0.08f, 0.28f);
                    m.Railing(wood, foot + side, head + side, 0.85f);
                });
            });
        }

        /// <summary>A tapering stack with bands and a crown.</summary>
        public Plot Chimney(float width, float height, Color color) =>
            plot.Solid(Vector3.Zero, new(width * 0.85f, height, width * 0.85f)).Draw(m =>
            {
                m.Taper(color, Vector3.Down * 0.5f, new(width, height + 0.5f, width), new(width * 0.7f));
                // Bands go down from the top every 3.2 m, so a height of 10 has them at 10, 6.8,
                // 3.6 and 0.4.
                for (var y = height; y > 0f; y -= 3.2f)
                {
                    // The stack narrows from 1 to 0.7 of its width and the girth from 1.1 to 0.8,
                    // so the bands stand out about evenly all the way up.
                    var girth = width * (1.1f - 0.3f * y / height);
                    // Only the first pass has y equal to height, as nothing has been subtracted
                    // yet, so only the crown is concrete.
                    m.Box(y == height ? Paints.Concrete : color.Shaded(0.8f), Vector3.Up * y, new(girth, 0.28f, girth));
                }

                m.Block(Paints.Opening, Vector3.Up * height, new(width * 0.5f, 0.18f, width * 0.5f));
            });
    }

    private static void Posts(Plot plot, Color color, float width, float depth, float height)
    {
        // Bays are about 4 m long, with at least one. Halves round to even, so a width of 10 gives
        // 2 bays and 3 posts a side.
        var bays = Math.Max(1, (int)MathF.Round(width / 4f));
        for (var i = 0; i <= bays; i++)
        {
            var x = width * ((float)i / bays - 0.5f);
            foreach (var z in (ReadOnlySpan<float>)[-depth / 2f, depth / 2f])
            {
                // Copied to locals because the callback would otherwise capture the loop's own i,
                // which goes on changing. They keep the end posts from getting a brace that points
                // outwards.
                var (left, right) = (i > 0, i < bays);
                plot.Block(color, new(x, -0.5f, z), new(0.22f, height + 0.5f, 0.22f)).Draw(m => m.Mirror(side =>
                {
                    if (height > 2f && (side > 0 ? right : left))
                    {
                        // Mirror flips x when side is negative, and x * side cancels that, so the
                        // brace starts at the post: for x = 2 it is given as -2 to -1.25 and lands
                        // at 2 to 1.25.
                        m.Beam(color, new(x * side, height - 0.75f, z), new(x * side + 0.75f, height, z), 0.12f, caps: false);
                    }
                }));
            }
        }
    }
}
