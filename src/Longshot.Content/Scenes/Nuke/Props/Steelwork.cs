namespace Longshot.Content.Scenes.Nuke;

/// <summary>Catwalks, pipe racks and cranes. Their length runs along x.</summary>
internal static class Steelwork
{
    private const float HalfOpening = 2.1f;
    private const float DeckThickness = 0.3f;

    private static readonly Color[] PipeColors = [NukeLook.Silver, NukeLook.Orange, NukeLook.Teal, NukeLook.White, NukeLook.Blue];

    extension(Plot plot)
    {
        /// <summary>A railed steel deck. Returns its floor.</summary>
        /// <param name="legs">The number of leg pairs, spread from end to end.</param>
        /// <param name="front">The x of each opening in the near rail, in order; <paramref name="back"/> is for the far one.</param>
        /// <param name="mitre">How much further the far edge reaches at each end, and the near edge less, to join in a ring.</param>
        public Plot Catwalk(float length, float height, float width = 2.4f, int legs = 2, float[]? front = null, float[]? back = null,
            float mitre = 0f)
        {
            var (half, edge) = (length / 2f, width / 2f);
            for (var i = 0; i < legs; i++)
            {
                Legs(plot.Offset((length - 0.6f) * (i / (legs - 1f) - 0.5f), 0f, 0f), height - DeckThickness, edge - 0.2f);
            }

            var slab = new Vector3(length + 2f * mitre, DeckThickness, width);
            return plot.Offset(0f, height, 0f).Solid(Vector3.Down * DeckThickness, slab).Draw(m =>
            {
                m.GroundShade = null;
                m.Prism(NukeLook.Girder, [(mitre - half, -edge), (-half - mitre, edge), (half + mitre, edge), (half - mitre, -edge)],
                    -DeckThickness, -0.01f);
                var plates = (int)((half - mitre) / 0.8f);
                var pitch = 2f * (half - mitre) / plates;
                for (var i = 0; i < plates; i++)
                {
                    using var flat = m.At(Vector3.Right * (pitch * (i + 0.5f) - half + mitre), pitch: -90f);
                    m.Panel(NukeLook.Grating.Shaded(m.Random.Range(1.1f, 1.22f)), Vector3.Zero, pitch - 0.05f, width - 0.2f);
                }

                Rail(m, half - mitre, 0.06f - edge, front ?? []);
                Rail(m, half + mitre, edge - 0.06f, back ?? []);
            });
        }

        /// <summary>A platform on a lattice tower, open at both ends, that faces a plot. Returns its floor.</summary>
        public Plot Lookout(float height, Plot target)
        {
            var facing = plot with { Yaw = Quaternion.LookRotation((target.Position - plot.Position).Flat).EulerAngles.Y };
            facing.KeepClear(6f, 6f).Draw(m => m.Trestle(NukeLook.Girder, 1.8f, 1.4f, height - DeckThickness, (int)(height / 3f), 0.22f));
            return facing.Catwalk(3.6f, height, 3.2f, 0, [0f], [0f]);
        }

        /// <summary>Portal frames that carry a bed of coloured pipes, which turn down into the ground at both ends.</summary>
        public Plot PipeRack(float length, float height, int pipes = 4)
        {
            var (bays, reach) = ((int)(length / 6f), pipes * 0.35f);
            for (var i = 0; i <= bays; i++)
            {
                Legs(plot.Offset((length - 3f) * ((float)i / bays - 0.5f), 0f, 0f), height, reach);
            }

            return plot.Draw(m =>
            {
                for (var i = 0; i < pipes; i++)
                {
                    var (radius, lift) = (0.34f - i % 2 * 0.08f, 0.35f + i * 0.42f);
                    using var lane = m.At(Vector3.Forward * (0.7f * (i + 0.5f) - reach));
                    m.Arch(PipeColors[i % PipeColors.Length], length + i * 0.9f, height + lift, radius);
                }
            });
        }

        /// <summary>A yellow box-girder crane bridge whose underside is at this plot, with its trolley at that x.</summary>
        public Plot CraneBridge(float span, float trolley, float drop) => plot.Draw(m =>
        {
            m.GroundShade = null;
            m.Around(2, _ =>
            {
                m.Box(NukeLook.Hazard, new(0f, 0.5f, -0.8f), new(span, 1f, 0.5f));
                m.Mirror(() => m.Stripes(new(span / 2f - 1.8f, 0.5f, -1.07f), 3.2f, 0.8f));
            });
            using var hoist = m.At(Vector3.Right * trolley);
            m.Box(NukeLook.Teal, Vector3.Up * 1.3f, new(2.4f, 0.9f, 2.4f), 0.12f);
            m.Mirror(() => m.Tube(NukeLook.Black, new(0.2f, 1f, 0f), new(0.2f, -drop, 0f), 0.035f, sides: 3));
            m.Box(NukeLook.Hazard, Vector3.Down * drop, new(0.7f, 0.8f, 0.4f), 0.15f);
            using var hook = m.At(Vector3.Down * (drop + 0.65f), pitch: 90f);
            m.Torus(NukeLook.Slate, Vector3.Zero, 0.24f, 0.07f, 8, 3);
        });
    }

    extension(MeshBuilder m)
    {
        /// <summary>A flanged pipe that rises from the ground, runs along x at that height, and goes down again.</summary>
        public void Arch(Color color, float length, float height, float radius)
        {
            var (half, bend) = (length / 2f, radius * 1.6f);
            m.Pipe(color, [new(-half, 0f, 0f), new(-half, height - bend, 0f), new(bend - half, height, 0f), new(half - bend, height, 0f),
                new(half, height - bend, 0f), new(half, 0f, 0f)], radius, 8, false);
            var flanges = Math.Max(1, (int)(length / 4f));
            for (var i = 0; i < flanges; i++)
            {
                var joint = new Vector3(length * ((i + 0.5f) / flanges - 0.5f), height, 0f);
                m.Tube(color.Shaded(0.72f), joint - Vector3.Right * 0.1f, joint + Vector3.Right * 0.1f, radius * 1.25f);
            }
        }

        /// <summary>A spoked hand wheel that lies flat.</summary>
        public void HandWheel(Color color, Vector3 center, float radius)
        {
            using var hub = m.At(center);
            m.Torus(color, Vector3.Zero, radius, radius * 0.15f, 12);
            m.Around(3, _ => m.Beam(color, Vector3.Zero, Vector3.Forward * radius, radius * 0.18f, caps: false));
        }
    }

    private static void Legs(Plot plot, float height, float reach) => plot
        .Block(NukeLook.Girder, Vector3.Back * reach, new(0.26f, height, 0.26f))
        .Block(NukeLook.Girder, Vector3.Forward * reach, new(0.26f, height, 0.26f))
        .Draw(m => m.Around(2, _ =>
        {
            m.Block(NukeLook.Hazard, Vector3.Forward * reach, new(0.36f, 0.9f, 0.36f));
            m.Beam(NukeLook.Girder, new(0f, height - 1f, reach), new(0f, height - 0.1f, 0f), 0.14f, caps: false);
            m.Beam(NukeLook.Girder, new(0f, height - 0.1f, reach), new(0f, height - 0.1f, 0f), 0.2f, caps: false);
        }));

    private static void Rail(MeshBuilder m, float half, float z, float[] openings)
    {
        var from = -half;
        foreach (var opening in openings.Append(half + HalfOpening))
        {
            if (opening - HalfOpening - from > 0.5f)
            {
                m.Railing(NukeLook.Hazard, new(from, 0f, z), new(opening - HalfOpening, 0f, z), 0.85f, 2.2f, 0.06f);
            }

            from = opening + HalfOpening;
        }
    }
}
