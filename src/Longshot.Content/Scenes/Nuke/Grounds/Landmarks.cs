/*
 * Adds the station's large structures to a plot, and a sagging wire to the mesh builder, which
 * Pylon uses. CoolingTower, Stack and Pylon are drawn as Backdrop, a prominence that the scene
 * builder gives no shadows. Containment and Works stand nearer in kind to ordinary buildings, with
 * a solid or block under the drawn detail. Shapes repeat through Around and Mirror, so a change to
 * one side or bay shows up in its copies.
 */
namespace Longshot.Content.Scenes.Nuke;

/// <summary>The station's skyline.</summary>
internal static class Landmarks
{
    extension(Plot plot)
    {
        /// <summary>A waisted shell on raking legs, with a chequered crown and a plume of steam.</summary>
        public Plot CoolingTower(float height) => plot.KeepClear(height * 0.8f, height * 0.8f).Draw(m =>
        {
            // Around and Corner must use the same count, or neighbouring sheets won't meet. It is
            // also even, so the chequer closes without two like squares side by side.
            const int Sides = 24;
            const int Courses = 10;
            // The tower is modelled 1 high and scaled, so the sizes below are fractions of the
            // height: a leg of 0.012 is about 0.4 at a height of 33.
            using var scaled = m.At(Vector3.Zero, scale: height);
            m.Cylinder(NukeLook.Black, Vector3.Down * 0.2f, 0.35f, 0.3f, Sides);
            m.Around(Sides, side =>
            {
                // Picked once per side, so a whole strip from bottom to top shares one tint.
                var weathering = m.Random.Range(0.95f, 1.04f);
                m.Mirror(() => m.Beam(NukeLook.Concrete, new(0f, -0.02f, 0.42f), Corner(0, 1f), 0.012f, caps: false));
                for (var i = 0; i < Courses; i++)
                {
                    // The top two courses are chequered: side 0 is orange in course 8, side 1 in
                    // course 9. Below them the white lightens with each course.
                    var color = i >= Courses - 2 && (side + i) % 2 == 0 ? NukeLook.Orange : NukeLook.White.Shaded(0.8f + 0.02f * i);
                    m.Sheet(color.Shaded(weathering), Corner(i, -1f), Corner(i, 1f), Corner(i + 1, 1f), Corner(i + 1, -1f));
                }
            });

            static Vector3 Corner(int course, float side)
            {
                // The power makes courses shorter towards the top: the first is about 0.12 tall
                // and the last about 0.05. The cast stops course / Courses from rounding down to
                // 0.
                var y = float.Lerp(0.08f, 1f, 1f - MathF.Pow(1f - (float)course / Courses, 1.3f));
                // A hyperbola with its waist of 0.215 at y = 0.76; it widens to about 0.39 at the
                // bottom and 0.24 at the rim.
                var radius = float.Hypot(0.215f, (y - 0.76f) * 0.48f);
                // The radius goes to the middle of a face, and the tangent gives half the face's
                // width, so faces share their edges.
                return new Vector3(side * radius * MathF.Tan(MathF.PI / Sides), y, radius);
            }
        }, Prominence.Backdrop).Emit(height * 1.14f, new ParticleLayer
        {
            Shape = ParticleShape.Puff,
            Rate = 1.1f,
            Lifetime = (11f, 14f),
            Radius = height * 0.06f,
            Direction = Vector3.Up,
            SpreadDegrees = 12f,
            Speed = (1.4f, 2f),
            Acceleration = new Vector3(0.22f, 0f, 0.05f),
            Size = (height * 0.36f, height * 0.42f),
            Growth = 2f,
            Color = Vapours.Wisp(Color.White, 0.75f),
        });

        /// <summary>A banded ventilation stack with a lamp on top.</summary>
        public Plot Stack(float height) => plot.Draw(m =>
        {
            const int Bands = 9;
            for (var i = 0; i < Bands; i++)
            {
                // Bands 4, 6 and 8 are orange. Each band ends at the girth where the next begins,
                // so the taper has no steps.
                m.Cylinder(i % 2 == 0 && i > 2 ? NukeLook.Orange : NukeLook.White, Vector3.Up * (height * i / Bands), Girth(i),
                    height / Bands, 10, Girth(i + 1));
                if (i % 3 == 2)
                {
                    m.Cylinder(NukeLook.Slate, Vector3.Up * (height * i / Bands), Girth(i) + 0.5f, 0.3f, 10);
                }
            }

            float Girth(int band) => height * float.Lerp(0.06f, 0.032f, (float)band / Bands);
        }, Prominence.Backdrop).Beacon(0f, height, 0f, 0.5f);

        /// <summary>The reactor's ribbed drum under its dome.</summary>
        public Plot Containment(float radius, float height) => plot.Solid(Vector3.Zero, new(radius * 1.7f, height, radius * 1.7f)).Draw(m =>
        {
            m.Cylinder(NukeLook.Concrete, Vector3.Zero, radius, height, 24);
            m.Cylinder(NukeLook.Teal, Vector3.Up * (height - 1f), radius + 0.5f, 1.1f, 24);
            // The beacon's height repeats this 0.62, which puts it on the crown of the dome.
            m.Dome(NukeLook.White, Vector3.Up * height, new(radius, radius * 0.62f, radius), 24, 6);
            m.Around(12, _ =>
            {
                // Half of the 30 degree step, so ribs fall at 165 and 195 degrees and leave the
                // trefoil's place at 180 free.
                using var between = m.At(Vector3.Zero, yaw: 15f);
                m.Block(NukeLook.Concrete.Shaded(0.88f), Vector3.Forward * radius, new(0.9f, height, 0.7f));
            });
            m.Trefoil(new(0f, height - 3.4f, -radius - 0.05f), 2f);
        }).Beacon(0f, height + radius * 0.62f, 0f, 0.45f);

        /// <summary>A long clad hall with a band of tall windows and ventilators on its roof.</summary>
        public Plot Works(float width, float height, float depth, Color band) =>
            plot.Block(NukeLook.Concrete, Vector3.Down, new(width, height + 1f, depth)).Draw(m => m.Around(2, _ =>
            {
                // Each half turn covers half the depth plus a little: at depth 12 it runs from
                // -6.2 to 0.2, so the two halves overlap in the middle.
                m.Box(band, new(0f, height - 0.7f, -depth / 4f), new(width + 0.4f, 1.6f, depth / 2f + 0.4f));
                var bays = (int)(width / 4f);
                for (var i = 0; i < bays; i++)
                {
                    using var bay = m.At(new(width * ((i + 0.5f) / bays - 0.5f), 0f, -depth / 2f));
                    m.Block(NukeLook.White, Vector3.Left * (width / bays / 2f - 0.25f), new(0.5f, height - 1.5f, 0.6f));
                    // Chosen before Mirror, so both windows of a bay are lit or dark together.
                    var pane = m.Random.Value < 0.35f ? Paints.Lamplight : Paints.Glass;
                    m.Mirror(() => m.Light(pane, new(0.55f, height * 0.55f, -0.06f), 0.95f, height * 0.4f, 0.6f));
                    // Heights alternate between 0.2 and 1.4.
                    m.Cylinder(NukeLook.Silver, new(0f, height, 2f), 0.6f, i % 2 * 1.2f + 0.2f, 6);
                }
            }));

        /// <summary>A transmission tower, with wires to another that far along x.</summary>
        public Plot Pylon(float height, float span) => plot.KeepClear(7f, 7f).Draw(m =>
        {
            m.Trestle(NukeLook.Grating, height * 0.12f, 0.3f, height, 6, 0.26f);
            m.Around(2, side =>
            {
                foreach (var (y, reach) in (ReadOnlySpan<(float, float)>)[(height * 0.72f, 4.4f), (height * 0.88f, 3.2f)])
                {
                    var tip = new Vector3(0f, y, reach);
                    m.Pipe(NukeLook.Grating, [Vector3.Up * y, tip, Vector3.Up * (y + 1.5f)], 0.13f, 3, false);
                    // The second arm is drawn in a frame turned by half, where x is reversed; the
                    // minus sign sends its wires the same way as the first arm's.
                    m.Wire(tip, tip + Vector3.Right * (side == 0 ? span : -span), 2f, 0.06f);
                }
            });
        }, Prominence.Backdrop);
    }

    extension(MeshBuilder m)
    {
        // Seven points along a parabola: the drop is 0 at i = 0 and 6, 5/9 of the sag at 1, and
        // the full sag at 3, where 3 * 3 / 9 = 1.
        public void Wire(Vector3 from, Vector3 to, float sag, float radius) => m.Pipe(NukeLook.Slate,
            [.. Enumerable.Range(0, 7).Select(i => Vector3.Lerp(from, to, i / 6f) + Vector3.Down * (sag * i * (6 - i) / 9f))], radius, 3,
                false);
    }
}
