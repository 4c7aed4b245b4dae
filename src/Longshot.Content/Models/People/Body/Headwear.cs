/*
 * Adds hair, hats and face coverings to a Figure through calls that each return the figure, so
 * they can be chained. The pieces draw through OnHead, which uses With from Outfits to bind them
 * to the head bone. Positions are in the figure's space, with +z toward the face and +x on the
 * right, and a Rounded ring reads as height, half width, half depth and shift in z. Some pieces
 * bring others along, as Bob does ShortHair and Nape, so look at what a method calls before
 * chaining more.
 */
namespace Longshot.Content.Models.People;

/// <summary>Hair, hats and what is worn on the face.</summary>
internal static class Headwear
{
    private const float Face = Figure.FaceZ;

    extension(Figure figure)
    {
        /// <summary>The hair at the nape and temples, which shows under a hat.</summary>
        public Figure Nape(float down = 1.615f) => figure.OnHead(mesh =>
            Figure.Rounded(mesh, figure.Look.Hair, (down, 0.088f, 0.045f, -0.055f), (1.7f, 0.108f, 0.075f, -0.038f),
                (1.765f, 0.105f, 0.085f, -0.024f)));

        public Figure ShortHair() => figure.Nape().OnHead(mesh =>
        {
            // Starts 1 cm below the nape's top ring at 1.765, so that the two overlap without a
            // gap.
            Figure.Rounded(
                mesh, figure.Look.Hair, (1.755f, 0.11f, 0.12f, 0.004f), (1.8f, 0.104f, 0.122f, 0.012f), (1.838f, 0.066f, 0.085f, 0.015f));
            mesh.Beam(figure.Look.Hair, new Vector3(-0.07f, 1.79f, 0.12f), new Vector3(0.075f, 1.765f, 0.12f), 0.035f, 0.045f);
        });

        public Figure Bob() => figure.ShortHair().OnHead(mesh =>
            Figure.Rounded(
                mesh, figure.Look.Hair, (1.57f, 0.118f, 0.085f, -0.04f), (1.66f, 0.13f, 0.1f, -0.035f), (1.79f, 0.113f, 0.1f, -0.022f)));

        public Figure Ponytail() => figure.OnHead(mesh => mesh.Loft(figure.Look.Hair,
            [new(new(0f, 1.77f, -0.11f), 0.025f), new(new(0f, 1.72f, -0.175f), 0.048f), new(new(0f, 1.6f, -0.19f), 0.04f),
                new(new(0f, 1.48f, -0.175f), 0.01f)], 5));

        // Profile takes (z, y) points, an outline seen from the side, and makes it 0.045 wide
        // across the head.
        public Figure Mohawk(Color color) => figure.OnHead(mesh => mesh.Profile(color,
            [(0.11f, 1.77f), (0.14f, 1.9f), (0.06f, 1.87f), (0.03f, 1.96f), (-0.03f, 1.88f), (-0.1f, 1.92f), (-0.11f, 1.83f),
                (-0.18f, 1.8f), (-0.1f, 1.7f)], 0.045f));

        // The length moves only the lowest ring: 0.15 puts it at 1.39. At -0.02 or less the ring
        // would no longer lie below the one at 1.56.
        public Figure Beard(float length = 0.02f) => figure.OnHead(mesh => Figure.Rounded(mesh, figure.Look.Hair,
            (1.54f - length, 0.045f, 0.04f, 0.09f), (1.56f, 0.09f, 0.075f, 0.056f), (1.604f, 0.104f, 0.07f, 0.056f))).Moustache();

        public Figure Moustache() => figure.OnHead(mesh => mesh.Mirror(() =>
            mesh.Beam(figure.Look.Hair, new Vector3(0f, 1.635f, Face + 0.006f), new Vector3(0.058f, 1.615f, Face + 0.002f), 0.018f)));

        public Figure Cap(Color color, Color? peak = null) => figure.Nape().OnHead(mesh =>
        {
            Figure.Rounded(mesh, color, (1.74f, 0.113f, 0.122f, 0.004f), (1.81f, 0.11f, 0.12f, 0.006f), (1.836f, 0.085f, 0.095f, 0.008f));
            // The outline is in (x, z) and starts at 0.09, inside the crown's front at 0.126, so
            // no gap shows.
            mesh.Prism(
                peak ?? color.Shaded(0.75f), [(-0.095f, 0.09f), (-0.075f, 0.205f), (0.075f, 0.205f), (0.095f, 0.09f)], 1.742f, 1.756f);
        });

        public Figure Beret(Color color) => figure.Nape().OnHead(mesh =>
        {
            Figure.Rounded(mesh, Cloth.Soot, (1.745f, 0.11f, 0.119f, 0.004f), (1.775f, 0.11f, 0.119f, 0.004f));
            // Lasts to the end of the lambda, so crown and badge slant together while the band
            // stays level.
            using var tilt = mesh.At(new Vector3(0.018f, 1.795f, 0.004f), roll: -13f);
            mesh.Lathe(color, [(0.115f, -0.03f), (0.15f, 0.005f), (0.1f, 0.045f)]);
            mesh.Box(Cloth.Gold, new Vector3(-0.05f, 0f, 0.132f), new Vector3(0.03f, 0.035f, 0.015f));
        });

        public Figure Beanie(Color color, Color rim) => figure.Nape().OnHead(mesh =>
        {
            Figure.Rounded(mesh, rim, (1.735f, 0.12f, 0.128f, 0.004f), (1.785f, 0.12f, 0.128f, 0.004f));
            Figure.Rounded(mesh, color, (1.785f, 0.11f, 0.118f, 0.004f), (1.83f, 0.09f, 0.098f, 0f), (1.85f, 0.04f, 0.05f, -0.005f));
        });

        /// <summary>A band round the brow, knotted behind.</summary>
        public Figure Headband(Color color) => figure.OnHead(mesh =>
        {
            Figure.Rounded(mesh, color, (1.735f, 0.114f, 0.125f, 0.004f), (1.778f, 0.114f, 0.127f, 0.006f));
            // A side of 1 ends at 1.675 and -1 at 1.625, so the loose ends hang unevenly.
            mesh.Mirror(side =>
                mesh.Beam(color, new Vector3(0f, 1.755f, -0.12f), new Vector3(0.05f, 1.65f + side * 0.025f, -0.19f), 0.04f, 0.012f));
        });

        public Figure BrimmedHat(Color color, Color band, float brim = 0.21f, float crown = 0.1f) => figure.Nape().OnHead(mesh =>
        {
            using var seat = mesh.At(new Vector3(0f, 1.76f, 0.004f), pitch: -4f);
            // The second ring switches to the band's colour and the third switches back. The crown
            // must be above 0.045 to keep the rings rising.
            mesh.Loft(color,
                [new(Vector3.Down * 0.012f, brim), new(Vector3.Up * 0.012f, 0.132f) { Color = band },
                    new(Vector3.Up * 0.045f, 0.128f) { Color = color }, new(Vector3.Up * crown, 0.11f)], 10);
        });

        public Figure OfficerCap(Color color, Color band) => figure.Nape().OnHead(mesh =>
        {
            Figure.Rounded(mesh, band, (1.745f, 0.112f, 0.12f, 0.004f), (1.795f, 0.112f, 0.12f, 0.004f));
            mesh.Prism(Cloth.Soot, [(-0.1f, 0.09f), (-0.06f, 0.185f), (0.06f, 0.185f), (0.1f, 0.09f)], 1.738f, 1.752f);
            using var tilt = mesh.At(new Vector3(0f, 1.81f, 0.01f), pitch: -12f);
            mesh.Lathe(color, [(0.115f, -0.035f), (0.175f, 0.035f), (0.12f, 0.055f)], 10);
            mesh.Box(Cloth.Gold, new Vector3(0f, -0.005f, 0.14f), new Vector3(0.05f, 0.045f, 0.025f));
        });

        // The height moves the upper two rings and the badge: 0.13 gives rings at 1.84 and 1.865.
        // At 0.025 or less the middle ring would sink to the lowest.
        public Figure FurHat(Color fur, float height = 0.13f) => figure.OnHead(mesh =>
        {
            Figure.Rounded(
                mesh, fur, (1.735f, 0.13f, 0.138f, 0.004f), (1.71f + height, 0.138f, 0.146f, 0.004f), (1.735f + height, 0.1f, 0.11f, 0f));
            mesh.Mirror(() => mesh.Box(fur.Shaded(0.9f), new Vector3(0.118f, 1.675f, -0.015f), new Vector3(0.04f, 0.14f, 0.13f)));
            mesh.Box(Cloth.Red, new Vector3(0f, 1.73f + height / 2f, 0.146f), new Vector3(0.045f, 0.045f, 0.012f));
        });

        /// <summary>A hard shell that comes down over the ears and the nape.</summary>
        public Figure Shell(Color color, Color? stripe = null) => figure.OnHead(mesh => Shell(mesh, color, stripe));

        /// <summary>A kerchief over the nose and mouth.</summary>
        public Figure Kerchief(Color color) => figure.OnHead(mesh => Figure.Rounded(mesh, color,
            (1.49f, 0.01f, 0.01f, 0.145f), (1.57f, 0.1f, 0.108f, 0.028f), (1.66f, 0.109f, 0.13f, 0.018f)));

        public Figure Shades(Color? lens = null) => figure.OnHead(mesh =>
        {
            mesh.Mirror(() => mesh.Box(lens ?? Cloth.Soot, new Vector3(0.042f, 1.695f, Face + 0.008f), new Vector3(0.062f, 0.04f, 0.014f)));
            mesh.Box(Cloth.Soot, new Vector3(0f, 1.712f, 0.06f), new Vector3(0.212f, 0.011f, 0.135f));
        });

        // Everything hangs on y, and margin pushes strap, frame and lenses outwards so that they
        // can clear hair, as with 1.785 and 0.008 for goggles worn on the brow.
        public Figure Goggles(Color lens, float y = 1.7f, float margin = 0f) => figure.OnHead(mesh =>
        {
            Figure.Rounded(mesh, Cloth.Soot, (y - 0.016f, 0.112f + margin, 0.122f + margin, 0.004f),
                (y + 0.016f, 0.112f + margin, 0.122f + margin, 0.004f));
            mesh.Box(Cloth.Soot, new Vector3(0f, y, Face + margin + 0.008f), new Vector3(0.17f, 0.064f, 0.036f));
            // Opened last so that only the lenses glow; they lie 4 mm in front of the frame, which
            // ends at 0.026 past the margin.
            using var glow = mesh.Glowing(0.35f);
            mesh.Mirror(() => mesh.Panel(lens, new Vector3(0.04f, y, Face + margin + 0.03f), 0.068f, 0.042f));
        });

        public Figure EyePatch() => figure.OnHead(mesh =>
        {
            mesh.Panel(Cloth.Soot, new Vector3(-0.04f, 1.695f, Face + 0.012f), 0.052f, 0.046f);
            mesh.Beam(Cloth.Soot, new Vector3(-0.085f, 1.68f, Face), new Vector3(0.06f, 1.76f, Face + 0.004f), 0.012f);
        });

        public Figure GasMask(Color lens) => figure.Goggles(lens).OnHead(mesh =>
        {
            mesh.Tube(Cloth.Soot, new Vector3(0f, 1.625f, 0.08f), new Vector3(0f, 1.595f, 0.175f), 0.07f, 0.04f, 6);
            mesh.Mirror(() =>
                mesh.Tube(Cloth.Steel, new Vector3(0.04f, 1.6f, 0.125f), new Vector3(0.105f, 1.575f, 0.16f), 0.036f, sides: 6));
        });

        public Figure Headset() => figure.OnHead(mesh =>
        {
            mesh.Mirror(() => mesh.Tube(Cloth.Soot, new Vector3(0.1f, 1.68f, 0f), new Vector3(0.142f, 1.68f, 0f), 0.048f, 0.038f, 6));
            // Drawn outside Mirror, so the microphone arm is on the left only.
            mesh.Beam(Cloth.Soot, new Vector3(-0.125f, 1.66f, 0.02f), new Vector3(-0.04f, 1.61f, 0.145f), 0.013f);
        });

        private Figure OnHead(Action<MeshBuilder> build) => figure.With(Bone.Head, build);
    }

    /// <inheritdoc cref="Shell(Figure, Color, Color?)"/>
    public static void Shell(MeshBuilder mesh, Color color, Color? stripe)
    {
        // No bone is chosen here: the caller must have set the one the mesh should follow.
        Figure.Rounded(mesh, color, (1.738f, 0.134f, 0.148f, 0.008f), (1.81f, 0.126f, 0.136f, 0.002f), (1.862f, 0.075f, 0.085f, 0f));
        // Ends at z = -0.058 + 0.085 = 0.027 in front, which leaves the face open.
        Figure.Rounded(mesh, color.Shaded(0.85f), (1.655f, 0.136f, 0.085f, -0.058f), (1.738f, 0.134f, 0.1f, -0.04f));
        if (stripe is { } paint)
        {
            // Traces the shell a few millimetres outside it, at 0.16 where the front ring reaches
            // 0.008 + 0.148 = 0.156, so it must change along with the rings.
            mesh.Profile(
                paint, [(0.16f, 1.74f), (0.142f, 1.813f), (0.088f, 1.867f), (-0.088f, 1.867f), (-0.138f, 1.813f), (-0.144f, 1.74f)], 0.05f);
        }
    }
}
