/*
 * Adds small yard and camp props to a plot through extension methods that can be chained. The
 * bulkier ones register box solids first, then pass Draw a callback that builds the shape in the
 * plot's own frame, with the front towards -z. Lamp, Sign and Flag register no solid, so they are
 * scenery only. Glow and placement are scopes on the mesh builder: a using declaration lasts to
 * the end of its block, so the order of the lines decides which parts glow or move.
 */
namespace Longshot.Content.Scenes;

/// <summary>Poles, lamps, signs and camp furniture.</summary>
public static class Fixtures
{
    extension(Plot plot)
    {
        /// <summary>A post with a lit lantern hanging out to the front.</summary>
        public Plot Lamp(float height = 4f, Color? post = null) => plot.Draw(m =>
        {
            // The post starts 0.3 m below the plot, so its foot stays buried on uneven ground, and
            // ends 0.2 m above the arm.
            m.Block(post ?? Paints.DarkTimber, Vector3.Down * 0.3f, new(0.15f, height + 0.5f, 0.15f));
            m.Beam(post ?? Paints.DarkTimber, new(0f, height, 0.2f), new(0f, height, -0.9f), 0.1f);
            m.Cone(Paints.Iron, new(0f, height - 0.3f, -0.75f), new(0f, height, -0.75f), 0.32f, 6);
            // The scope opens after the post, arm and hood, so only the lantern box below glows.
            using var glow = m.Glowing();
            m.Box(Paints.Lamplight, new(0f, height - 0.42f, -0.75f), new(0.22f, 0.26f, 0.22f));
        });

        /// <summary>Poles at (x, z) points with two sagging wires between them.</summary>
        public Plot PowerLine(ReadOnlySpan<(float X, float Z)> points, float height = 7f)
        {
            for (var i = 0; i < points.Length; i++)
            {
                var pole = plot.At(points[i].X, points[i].Z).Solid(Vector3.Zero, new(0.2f, height, 0.2f));
                // The offset to the next pole's foot is worked out here because points is a span,
                // which a lambda can't capture. It includes the difference in ground height. The
                // last pole gets null and so no wires.
                Vector3? next = i + 1 < points.Length ? pole.ToLocal(plot.OnGround(points[i + 1].X, points[i + 1].Z)) : null;
                pole.Draw(m =>
                {
                    m.Cylinder(Paints.DarkTimber, Vector3.Down * 0.5f, 0.14f, height + 0.8f, 5, 0.1f);
                    m.Box(Paints.DarkTimber, Vector3.Up * (height - 0.2f), new(1.7f, 0.12f, 0.12f));
                    foreach (var x in (ReadOnlySpan<float>)[-0.7f, 0.7f])
                    {
                        var knob = new Vector3(x, height, 0f);
                        m.Box(Paints.Chalk, knob + Vector3.Down * 0.06f, new(0.1f, 0.18f, 0.1f));
                        if (next is { } span)
                        {
                            // Each wire has six points: an even share of the way to the same knob
                            // on the next pole, less a sag of j * (5 - j) * 0.12, which is 0,
                            // 0.48, 0.72, 0.72, 0.48 and 0 m. The zero at both ends keeps the wire
                            // on its knobs.
                            m.Pipe(Paints.Iron, [.. Enumerable.Range(0, 6)
                                .Select(j => knob + span * (j / 5f) + Vector3.Down * (j * (5 - j) * 0.12f))], 0.02f, 3, false);
                        }
                    }
                });
            }

            return plot;
        }

        /// <summary>A board on two posts, with lines that read as lettering from afar.</summary>
        public Plot Sign(Color board, float width = 1.8f) => plot.Draw(m =>
        {
            m.Mirror(() => m.Block(Paints.DarkTimber, new(width * 0.4f, -0.3f, 0.08f), new(0.12f, 2.3f, 0.12f)));
            m.Box(board, Vector3.Up * 1.5f, new(width, 0.8f, 0.08f));
            // The strips are 0.1 deep against the board's 0.08, so they stand out 0.01 m on both
            // faces and read from front and back.
            m.Box(Paints.Chalk, Vector3.Up * 1.64f, new(width * 0.75f, 0.16f, 0.1f));
            m.Box(Paints.Chalk, Vector3.Up * 1.36f, new(width * 0.5f, 0.09f, 0.1f));
        });

        /// <summary>A pole with a swallow-tailed pennant.</summary>
        public Plot Flag(Color cloth, float height = 7f) => plot.Draw(m =>
        {
            m.Cylinder(Paints.Chalk, Vector3.Zero, 0.07f, height, 5, 0.04f);
            using var top = m.At(Vector3.Up * (height - 0.1f));
            m.Sheet(cloth, Vector3.Zero, new(0.8f, -0.08f, 0.22f), new(0.8f, -1.15f, 0.22f), new(0f, -1.1f, 0f));
            // The two tails share the edge from x = 0.8 to the notch at x = 1.4 and run on to tips
            // at x = 2. Their inner corners lie on the first sheet's edge, so the cloth has no
            // gaps; move these points together.
            m.Sheet(cloth, new(0.8f, -0.08f, 0.22f), new(2f, -0.2f, -0.15f), new(1.4f, -0.68f, 0.03f), new(0.8f, -0.68f, 0.22f));
            m.Sheet(cloth, new(0.8f, -0.68f, 0.22f), new(1.4f, -0.68f, 0.03f), new(2f, -1.3f, -0.15f), new(0.8f, -1.15f, 0.22f));
        });

        /// <summary>A wall tent with its open flap to the front.</summary>
        public Plot Tent(float width, float depth, Color canvas)
        {
            var (half, front, wall, ridge) = (width / 2f, -depth / 2f, width * 0.3f, width * 0.68f);
            // Two boxes approximate the sloping canvas: full width up to the wall, then a narrower
            // core up to 80% of the ridge. A tent 4 m wide gets boxes of 4 x 1.2 m and 1.8 x 2.18
            // m, so shots pass over its shoulders.
            return plot.Solid(Vector3.Zero, new(width, wall, depth)).Solid(Vector3.Zero, new(width * 0.45f, ridge * 0.8f, depth)).Draw(m =>
            {
                m.Extrude(canvas.Shaded(0.92f), [new(-half, 0f, front), new(-half * 0.94f, wall, front), new(0f, ridge, front),
                    new(half * 0.94f, wall, front), new(half, 0f, front)], Vector3.Forward * depth);
                // The opening and the flaps sit 0.02 and 0.03 m in front of the canvas, since
                // surfaces in one plane would flicker.
                m.Face(Paints.Opening, new(-half * 0.4f, 0f, front - 0.02f), new(0f, ridge * 0.85f, front - 0.02f),
                    new(half * 0.4f, 0f, front - 0.02f));
                m.Beam(Paints.Timber, new(0f, ridge + 0.1f, front - 0.45f), new(0f, ridge + 0.1f, 0.45f - front), 0.1f);
                m.Block(Paints.Timber, new(0f, 0f, front - 0.35f), new(0.08f, ridge + 0.3f, 0.08f));
                m.Mirror(() =>
                {
                    m.Sheet(canvas.Shaded(1.2f), new(0f, ridge * 0.85f, front - 0.03f), new(half * 0.62f, wall * 0.5f, front - 0.25f),
                        new(half * 0.4f, 0f, front - 0.03f));
                    for (var i = 0; i < 3; i++)
                    {
                        // Three strips cover each slope with 0.25 m of overhang at both ends. For
                        // a depth of 3 their centres are -1.17, 0 and 1.17 and each is 1.17 m
                        // wide, 3.5 m in all.
                        var z = (depth + 0.5f) * (i - 1) / 3f;
                        var eave = new Vector3(half * 1.08f, wall - 0.06f, z);
                        m.Beam(canvas.Shaded(i == 1 ? 1.12f : 1.04f), new(0f, ridge + 0.04f, z), eave, (depth + 0.5f) / 3f, 0.04f);
                        // Multiplying z by 1.4 spreads the end ropes outwards while the middle one
                        // stays at 0.
                        m.Tube(Paints.Sacking, eave with { Z = z * 1.4f }, new(half + 1f, 0f, z * 1.4f), 0.018f, sides: 3, caps: false);
                    }
                });
            });
        }

        public Plot Campfire() => plot.Patch(Color.Hex(0x54463A), 2.6f, 2.6f, 5).Solid(Vector3.Zero, new(1.2f, 0.5f, 1.2f)).Draw(m =>
        {
            m.Around(8, _ => m.Rock(Paints.Stone, new(0f, 0.1f, 0.72f), new(0.27f, 0.2f, 0.2f)));
            // The poles end 0.08 m past the centre, so they cross at the top. They rise to 1.8 m,
            // but the solid stops at 0.5 m, so shots pass above the fire.
            m.Around(3, _ => m.Beam(Paints.DarkTimber, new(0f, 0f, 0.95f), new(0f, 1.8f, -0.08f), 0.06f));
            using var glow = m.Glowing();
            m.Around(4, i => m.Cone(Color.Hex(0xFF8A2A), new(0f, 0.05f, 0.22f), new(0.05f, 0.55f + 0.09f * i, 0.2f), 0.24f, 5));
            m.Cone(Color.Hex(0xFFD35A), Vector3.Zero, Vector3.Up * 1.1f, 0.3f, 5);
        });

        /// <summary>A trestle table along x with a bench on either side.</summary>
        public Plot Table() => plot.Solid(Vector3.Zero, new(2.2f, 0.8f, 1.4f)).Draw(m =>
        {
            m.Boards(Paints.Crate, Vector3.Up * 0.8f, 2.2f, 0.9f);
            // The half turn repeats one side's bench and legs on the other side, and Mirror gives
            // each side a leg at both ends, four in all.
            m.Around(2, _ =>
            {
                m.Box(Paints.Timber, new(0f, 0.45f, 0.8f), new(2.2f, 0.07f, 0.3f));
                m.Mirror(() => m.Beam(Paints.DarkTimber, new(0.8f, 0f, 0.9f), new(0.8f, 0.7f, 0.2f), 0.1f));
            });
        });
    }
}
