/*
 * Fits clothes and kit to a Figure's build through chained calls that return the figure. Rigid
 * pieces go through With, which makes one bone current while a delegate draws in the figure's
 * mesh; OnBothSides does so for a left and right pair. The rings of Vest and Armbands and the
 * skirt of Tails are drawn without such a scope, and Tails gives its corners their own bone
 * weights. Positions are those of the rest pose, with +z in front and +x on the right, and ChestZ
 * and Look.Build keep pieces clear of the body.
 */
namespace Longshot.Content.Models.People;

/// <summary>What is worn on the trunk and limbs. Each piece fits the figure's build.</summary>
internal static class Outfits
{
    private const float VestMargin = 0.018f;

    extension(Figure figure)
    {
        /// <summary>Adds anything that moves rigidly with one bone.</summary>
        public Figure With(Bone bone, Action<MeshBuilder> build)
        {
            // Disposed on return, after build has run, so the bone applies to this piece and not
            // to the next call in the chain.
            using var scope = figure.On(bone);
            build(figure.Mesh);
            return figure;
        }

        public Figure Vest(Color color, Color? band = null)
        {
            figure.Mesh.Loft(color,
            [
                figure.TrunkRing(1.07f, VestMargin), figure.TrunkRing(1.12f, VestMargin), figure.TrunkRing(1.3f, VestMargin, band),
                figure.TrunkRing(1.35f, VestMargin, color), figure.TrunkRing(1.41f, VestMargin),
            ]);
            return figure.Braces(color);
        }

        public Figure Braces(Color color) => figure.With(Bone.Chest, mesh => mesh.Mirror(() =>
        {
            var z = figure.ChestZ + 0.006f;
            mesh.Profile(color, [(z, 1.3f), (z, 1.45f), (0.05f, 1.518f), (-0.05f, 1.518f), (-z, 1.45f), (-z, 1.3f)], 0.052f, 0.1f);
        }));

        public Figure Pouches(Color color) => figure.With(Bone.Chest, mesh =>
        {
            for (var i = -1; i <= 1; i++)
            {
                // The outer pouches turn 14° and sit 8 mm further back to follow the chest's
                // curve: i = -1 gives x = -0.082 and a yaw of -14°. The scope ends with each pass,
                // so the placements don't add up.
                using var place = mesh.At(new Vector3(i * 0.082f, 1.235f, figure.ChestZ + 0.026f - MathF.Abs(i) * 0.008f), yaw: i * 14f);
                mesh.Box(color, Vector3.Zero, new Vector3(0.07f, 0.11f, 0.05f));
                mesh.Panel(color.Shaded(0.72f), new Vector3(0f, 0.035f, 0.029f), 0.07f, 0.04f);
            }
        });

        /// <summary>A strap from the left shoulder to the right hip, studded with rounds if they have a colour.</summary>
        public Figure Bandolier(Color color, Color? rounds = null) => figure.With(Bone.Chest, mesh =>
        {
            using var slant = mesh.At(new Vector3(-0.015f, 1.3f, 0f), roll: -54f);
            // Takes the deeper of chest and belly so that the strap clears both: Stout's waist
            // counts as 0.22 * 0.9 = 0.198.
            var depth = MathF.Max(figure.ChestZ, figure.Look.Build.Waist.Y * 0.9f) + 0.016f;
            var reach = 0.09f + figure.Look.Build.Chest.X * 0.82f;
            Figure.Rounded(mesh, color, (-0.03f, reach, depth, 0f), (0.03f, reach, depth, 0f));
            // Without a colour the pattern fails on the first test and no round is drawn; with one
            // there are five, from -0.11 to 0.11 along the strap.
            for (var i = -2; rounds is { } brass && i <= 2; i++)
            {
                mesh.Box(brass, new Vector3(i * 0.055f, 0f, depth), new Vector3(0.026f, 0.085f, 0.024f));
            }
        });

        // The size scales widths and depths but not heights, so 1.55 gives a half width of 0.2015
        // at the base and no taller collar.
        public Figure Collar(Color color, float size = 1f) => figure.With(Bone.Chest, mesh => mesh.Loft(color,
            [new(Vector3.Up * 1.465f, 0.13f * size, 0.115f * size), new(Vector3.Up * 1.52f, 0.125f * size, 0.118f * size),
                new(new Vector3(0f, 1.56f, -0.012f), 0.085f * size, 0.08f * size)]));

        /// <summary>An open jacket's shirt front, with a tie if it has a colour.</summary>
        public Figure ShirtFront(Color shirt, Color? tie = null) => figure.With(Bone.Chest, mesh =>
        {
            var z = figure.ChestZ + 0.005f;
            mesh.Sheet(shirt, new(-0.065f, 1.44f, z), new(0.065f, 1.44f, z), new(0f, 1.24f, z));
            mesh.Sheet(shirt, new(-0.065f, 1.44f, z), new(-0.045f, 1.522f, 0.072f), new(0.045f, 1.522f, 0.072f), new(0.065f, 1.44f, z));
            if (tie is { } silk)
            {
                mesh.Profile(silk, [(z + 0.008f, 1.25f), (z + 0.008f, 1.445f), (0.088f, 1.51f), (0.07f, 1.44f)], 0.036f);
            }
        });

        /// <summary>The skirt of a coat: it hangs from the belt, and each half follows its leg.</summary>
        public Figure Tails(Color color, float hem, Color? trim = null)
        {
            const int Sides = 10;
            // A lower hem flares more: 0.76 gives 0.054 and 0.48 gives 0.077. The rows run from
            // belt to hem, so hem + 0.05 must stay below 0.88.
            var (hips, flare) = (figure.TrunkRing(0.93f), 0.035f + (1f - hem) * 0.08f);
            (float Y, float Margin, float Follows)[] rows = [(1.005f, -0.004f, 0f), (0.88f, 0.03f * figure.Look.Build.Limbs + 0.006f, 0.5f),
                (hem + 0.05f, flare, 0.95f), (hem, flare, 0.95f)];

            (Vector3 At, BoneWeight Bones) Corner(int row, int index)
            {
                // The half step keeps corners off the middle line: they start at 18° and go on by
                // 36°, so sin is never 0 and its sign always picks a leg. Index 10 comes round to
                // index 0 and closes the skirt.
                var (sin, cos) = MathF.SinCos(MathF.Tau * (index + 0.5f) / Sides);
                var (y, margin, follows) = rows[row];
                return (new Vector3(sin * (hips.Width + margin), y, cos * (hips.Depth + margin)),
                    new BoneWeight((byte)Bone.Hips, (byte)Bone.RightHip.OnSide(MathF.Sign(sin)), follows));
            }

            for (var row = 0; row < rows.Length - 1; row++)
            {
                for (var i = 0; i < Sides; i++)
                {
                    var (a, b, c, d) = (Corner(row + 1, i), Corner(row + 1, i + 1), Corner(row, i + 1), Corner(row, i));
                    var paint = row == rows.Length - 2 ? trim ?? color : color;
                    figure.Mesh.Face(paint, [a.At, b.At, c.At, d.At], [a.Bones, b.Bones, c.Bones, d.Bones]);
                    if (row > 0)
                    {
                        // Reversing the corners turns the face inwards, and the bones are reversed
                        // with them to stay matched. The top strip has no lining.
                        figure.Mesh.Face(color.Shaded(0.6f), [d.At, c.At, b.At, a.At], [d.Bones, c.Bones, b.Bones, a.Bones]);
                    }
                }
            }

            return figure;
        }

        public Figure Armbands(Color color)
        {
            figure.Mesh.Mirror(side => figure.Limb(color, figure.ArmRing(side, 1.38f, 0.075f), figure.ArmRing(side, 1.28f, 0.07f)));
            return figure;
        }

        public Figure Pauldrons(Color color, float size = 1f, Color? spike = null) => figure.OnBothSides(Bone.RightShoulder, mesh =>
        {
            // Size and limb thickness scale the spike as well as the dome: 1.15 on a Brawny build
            // gives 1.15 * 1.28 = 1.472.
            using var place = mesh.At(
                Bone.RightShoulder.RestPosition + new Vector3(0.015f, -0.015f, 0f), roll: -28f, scale: size * figure.Look.Build.Limbs);
            mesh.Dome(color, Vector3.Zero, new Vector3(0.095f, 0.085f, 0.095f), 6, 2);
            if (spike is { } steel)
            {
                // Starts inside the dome, 0.06 up out of 0.085, so the missing cap isn't seen.
                mesh.Cone(steel, Vector3.Up * 0.06f, Vector3.Up * 0.17f, 0.028f, 4, cap: false);
            }
        });

        public Figure KneePads(Color color) => figure.OnBothSides(Bone.RightKnee, mesh =>
        {
            var limbs = figure.Look.Build.Limbs;
            using var place = mesh.At(Bone.RightKnee.RestPosition + new Vector3(0f, -0.03f, 0.04f * limbs), pitch: 90f, scale: limbs);
            mesh.Taper(color, Vector3.Zero, new Vector3(0.11f, 0.055f, 0.14f), new Vector2(0.07f, 0.09f), underside: false);
        });

        public Figure Holster(Color color) => figure.With(Bone.RightHip, mesh =>
        {
            figure.Limb(color, figure.LegRing(1, 0.75f, 0.095f), figure.LegRing(1, 0.71f, 0.092f));
            mesh.Box(color, new Vector3(Skeleton.HipX + 0.1f * figure.Look.Build.Limbs, 0.76f, 0f), new Vector3(0.045f, 0.18f, 0.1f));
        });

        public Figure Pack(Color color, Color? roll = null) => figure.With(Bone.Chest, mesh =>
        {
            var back = -figure.ChestZ;
            mesh.Box(color, new Vector3(0f, 1.27f, back - 0.06f), new Vector3(0.26f, 0.3f, 0.14f), 0.03f);
            mesh.Box(color.Shaded(0.78f), new Vector3(0f, 1.22f, back - 0.14f), new Vector3(0.17f, 0.13f, 0.04f));
            if (roll is { } blanket)
            {
                mesh.Tube(blanket, new Vector3(-0.16f, 1.08f, back - 0.06f), new Vector3(0.16f, 1.08f, back - 0.06f), 0.055f, sides: 6);
            }
        });

        /// <summary>Two upright cylinders on the back.</summary>
        public Figure Tanks(Color color, Color light) => figure.With(Bone.Chest, mesh => mesh.Mirror(() =>
        {
            using var place = mesh.At(new Vector3(0.105f, 1.05f, -figure.ChestZ - 0.085f));
            mesh.Lathe(color, [(0.09f, 0f), (0.09f, 0.58f), (0.04f, 0.66f)], 6);
            // Opened after the tank so that only the band glows; its 0.096 radius stands out from
            // the tank's 0.09.
            using var glow = mesh.Glowing();
            mesh.Cylinder(light, Vector3.Up * 0.44f, 0.096f, 0.1f, 6);
        }));

        /// <summary>Small plates on the left breast: medals, a pass, a pocket.</summary>
        public Figure Badges(params Color[] colors) => figure.With(Bone.Chest, mesh =>
        {
            // The third badge is centred at -0.003, almost on the middle line, so a fourth would
            // sit on the right breast. An empty list draws nothing.
            for (var i = 0; i < colors.Length; i++)
            {
                mesh.Box(colors[i], new Vector3(-0.075f + i * 0.036f, 1.37f, figure.ChestZ + 0.004f), new Vector3(0.03f, 0.055f, 0.016f));
            }
        });

        private Figure OnBothSides(Bone right, Action<MeshBuilder> build)
        {
            // The delegate works in right-side positions for both passes: Mirror flips what is
            // drawn and OnSide picks the matching bone.
            figure.Mesh.Mirror(side => figure.With(right.OnSide(side), build));
            return figure;
        }
    }
}
