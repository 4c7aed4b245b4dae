/*
 * Builds the maps' structures from the solids of Sketch, as extension methods that return the
 * sketch so that calls chain. Parts are stacked by giving At the height at which the part below
 * ends, so changing one height means moving whatever stands on it. Nothing sorts the parts: larger
 * x and y are nearer the viewer and must be painted later, and so must whatever lies on top. At
 * runs its callback before it returns, so the order of the calls is the order of the paint.
 */
using static Longshot.Content.Pictures.Paths;

namespace Longshot.Content.Pictures;

/// <summary>What people have built on the maps, each with its foot at the origin.</summary>
internal static class Landmarks
{
    /// <summary>
    /// Landscape takes its bridges from this colour too, so a new tone changes the roads where they
    /// cross water.
    /// </summary>
    public static readonly Color Timber = Color.Hex(0xA8703F);
    public static readonly Color Red = Color.Hex(0xD2493B);
    public static readonly Color Chalk = Color.Hex(0xF3F1E8);
    public static readonly Color Steel = Color.Hex(0x8792A0);
    public static readonly Color Soot = Color.Hex(0x3D4553);
    public static readonly Color Yellow = Color.Hex(0xF2B84B);
    public static readonly Color Teal = Color.Hex(0x2E9B9B);

    extension(Sketch sketch)
    {
        // The cloth hangs 20 units down from the top of the pole, with a notch 7 deep in its free
        // end.
        public Sketch Flag(float height) =>
            sketch.Stroke($"M0 0V{-height}", Soot, 3f).Flat($"M1 {-height}q10 -5 18 0t18 0l-7 10l7 10q-10 5 -18 0t-18 0Z", Red);

        // The three posts rise from the visible corners of the platform, whose top lies at 66 + 13
        // = 79. The roof at 98 is painted last and covers their upper ends.
        public Sketch Watchtower(Color roof) => sketch.Shadow(26f).Lattice(Timber, 17f, 11f, 66f, 2)
            .At(0, 0, 66, s => s.Block(Timber, 16, 16, 13, Soot).Stroke("M-30 -12v-18M30 -12v-18M0 3v-20", Timber, 3f))
            .At(0, 0, 98, s => s.Pyramid(roof, 20f, 26f));

        // The ridge lies at 32 + 22 * 0.9 = 51.8, and the roof has sunk to about 48 where the
        // chimney stands, so a base at 47 is just buried. The chimney ends at 63, right below the
        // smoke.
        public Sketch Chalet(Color wall, Color roof) => sketch.House(wall, roof, 32, 22, 32)
            .At(-12, 4, 47, s => s.Block(Steel, 4, 4, 16, Soot)).At(-12, 4, 64, s => s.Smoke(0.7f));

        public Sketch Logs()
        {
            // The rows go from the bottom up so that each log overlaps those it rests on. The pale
            // disc of radius 4.8 leaves a thin rim of bark on a log of radius 5.5.
            foreach (var (x, z) in new[] { (-11f, 5f), (0f, 5f), (11f, 5f), (-5.5f, 14f), (5.5f, 14f), (0f, 23f) })
            {
                sketch.Beam(Color.Hex(0x6B4428), 11f, new(x, -22, z), new(x, 18, z))
                    .At(x, 18, z, s => s.Flat(Circle(0, 0, 4.8), Color.Hex(0xEBC58A)));
            }

            return sketch;
        }

        // Only the near slope and the right gable can be seen, so the other sides are left out.
        // The doorway lies in the plane of the gable and shows because it is painted after it.
        public Sketch Tent(Color color) => sketch.Shadow(30f)
            .Face(color, new(-20, 17, 0), new(20, 17, 0), new(20, 0, 28), new(-20, 0, 28))
            .Face(Sketch.Shade(color), new(20, 17, 0), new(20, -17, 0), new(20, 0, 28))
            .Face(Soot, new(20, 7, 0), new(20, -7, 0), new(20, 0, 18));

        public Sketch Campfire() => sketch.Lamp(Yellow, 7f).Stroke("M-11 2l22 -5M-10 -3l20 6", Color.Hex(0x6B4428), 5f)
            .Flat("M-8 -1Q-10 -12 0 -25Q10 -12 8 -1Z", Ink.Down(Red, Yellow));

        /// <summary>A keep behind a wall, with a tower on each side: where a boss lives.</summary>
        public Sketch Fort(Color wall, Action<Sketch> keep, Action<Sketch> tower)
        {
            // The keep's origin is on top of the 22-high block, while the towers' origin is on the
            // ground. The keep comes before the battlements so that those on the two near walls
            // stand in front of it.
            sketch.Shadow(96f).Block(wall, 54, 54, 22, Sketch.Shade(wall)).At(0, 0, 22, keep);
            for (var along = -48f; along <= 48f; along += 16f)
            {
                sketch.At(along, 51, 22, s => s.Block(wall, 4, 3, 8)).At(51, along, 22, s => s.Block(wall, 3, 4, 8));
            }

            return sketch.At(-54, 54, 0, tower, 0.8f).At(54, -54, 0, tower, 0.8f);
        }

        // The ball is a flat circle centred at 78 with radius 35, so it reaches down to 43 and
        // sinks into the drum, which ends at 48. The seams start at the corners of the pentagon.
        public Sketch Radar() => sketch.Shadow(56f).Block(Steel, 32, 28, 30, Chalk).Windows(32, 28, 28, 1, 0.8f)
            .At(0, 0, 30, s => s.Drum(Red, 20, 16, 18))
            .At(0, 0, 78, s => s.Flat(Circle(0, 0, 35), Sketch.Rounded(Chalk))
                .Stroke(Polygon(0, 0, 19, 5) + "M0 -19v-15M18 -6l14 -5M11 15l9 13M-11 15l-9 13M-18 -6l-14 -5", Steel.WithAlpha(0.55f),
                    1.5f));

        public Sketch Mast(Color color, float height = 130f) =>
            sketch.Shadow(16f).Lattice(color, 12f, 1.5f, height, 5).At(0, 0, height + 3f, s => s.Lamp(Red));

        public Sketch Train(Color roof)
        {
            for (var x = -88f; x <= 88f; x += 11f)
            {
                sketch.Beam(Color.Hex(0x7B6250), 4f, new(x, -13, 0), new(x, 13, 0));
            }

            sketch.Beam(Soot, 2f, new(-92, -8, 0), new(92, -8, 0)).Beam(Soot, 2f, new(-92, 8, 0), new(92, 8, 0));
            // Cars run from the far end to the near one, 50 apart and 44 long, which leaves gaps
            // of 6. The last one, at 48, is the engine that gets the windows and the chimney
            // below.
            foreach (var (x, color) in new[] { (-52f, Teal), (-2f, Yellow), (48f, Red) })
            {
                sketch.At(x, 0, 1, s => s.Block(Soot, 19, 8, 6)).At(x, 0, 7, s => s.Block(color, 22, 10, 22, roof));
            }

            return sketch.At(48, 0, 7, s => s.Windows(22, 10, 22, 1, 1f)).At(58, 0, 29, s => s.Drum(Soot, 4, 5, 10))
                .At(58, 0, 40, s => s.Smoke(0.6f));
        }

        // The closing block has no height, so just its top counts: a darker roof inset by 3 units,
        // which leaves a rim in the wall's colour.
        public Sketch FlatHouse(Color wall, float x, float y, float height, int storeys, float litShare = 0f) =>
            sketch.Shadow((x + y) * 0.9f).Block(wall, x, y, height).Windows(x, y, height - 4f, storeys, litShare)
                .At(0, 0, height, s => s.Block(wall, x - 3f, y - 3f, 0f, Color.Lerp(wall, Sketch.Shade(wall), 0.6f)));

        public Sketch Stall(Color color)
        {
            sketch.Shadow(24f).Block(Timber, 17, 9, 10).Beam(Soot, 2f, new(-20, 16, 0), new(-20, 16, 24))
                .Beam(Soot, 2f, new(20, 16, 0), new(20, 16, 24));
            for (var i = 0; i < 5; i++)
            {
                // Five strips of 9 units span -22.5 to 22.5, and the even ones take the colour, so
                // both outer strips match.
                var x = -22.5f + i * 9f;
                sketch.Face(i % 2 == 0 ? color : Chalk, new(x, 18, 24), new(x + 9f, 18, 24), new(x + 9f, -12, 33), new(x, -12, 33));
            }

            return sketch;
        }

        // Three drums of one radius read as a single cylinder with a band. Each hides the cap of
        // the drum below as long as its base stays at the sum of the heights: 16, then 16 + 8 =
        // 24.
        public Sketch Tank(Color color, Color band) =>
            sketch.Shadow(28f).Drum(color, 26, 26, 16).At(0, 0, 16, s => s.Drum(band, 26, 26, 8))
                .At(0, 0, 24, s => s.Drum(color, 26, 26, 12));

        public Sketch Derrick() => sketch.Shadow(30f).Block(Steel, 22, 22, 5).At(0, 0, 5, s => s.Lattice(Soot, 18f, 4f, 112f, 4))
            .At(0, 0, 117, s => s.Block(Red, 7, 7, 7));

        public Sketch WaterTank() => sketch.Lattice(Soot, 8f, 7f, 12f, 1).At(0, 0, 12, s => s.Drum(Timber, 14, 14, 20))
            .At(0, 0, 32, s => s.Drum(Soot, 16, 1, 13));

        // The rope drops from the jib at -150 by 52 to -98, where the load starts, and x = 84 is
        // the middle of the load's 60 to 108.
        public Sketch Crane() => sketch.Shadow(20f).Lattice(Yellow, 7f, 7f, 150f, 8)
            .Stroke("M-42 -150H104M-42 -150L0 -180L80 -150M0 -150v-30", Yellow, 4f).Stroke("M84 -150v52", Soot, 2f)
            .Flat(Box(-46, -150, 22, 16, 2), Soot).Flat(Box(60, -98, 48, 10, 2), Red).Flat(Box(4, -148, 16, 15, 3), Chalk);

        public Sketch Containers() => sketch.Shadow(44f).At(0, -13, 0, s => s.Block(Teal, 28, 11, 20))
            .At(4, 13, 0, s => s.Block(Red, 28, 11, 20))
            .At(0, -4, 20, s => s.Block(Yellow, 26, 11, 20));

        public Sketch Lighthouse()
        {
            sketch.Shadow(34f).Drum(Steel, 34, 30, 10);
            for (var band = 0; band < 5; band++)
            {
                // Each band ends as wide as the next begins: band 0 narrows from 25 to 23, and
                // band 1 starts at 23. Five bands of 22 on a base of 10 end at 120, where the
                // gallery sits.
                sketch.At(0, 0, 10 + band * 22, s => s.Drum(band % 2 == 0 ? Chalk : Red, 25 - band * 2, 23 - band * 2, 22));
            }

            return sketch.At(0, 0, 120, s => s.Drum(Soot, 21, 21, 4)).At(0, 0, 124, s => s.Drum(Yellow, 12, 12, 18))
                .At(0, 0, 142, s => s.Dome(Red, 15)).At(0, 0, 130, s => s.Lamp(Yellow, 7f));
        }

        public Sketch Boat(Color hull) => sketch.Flat(Oval(0, 2, 52, 9), Color.White.WithAlpha(0.35f))
            .Flat("M-42 -14H46L30 4H-34Z", Ink.Down(hull, Sketch.Shade(hull))).Stroke("M-42 -14H46M0 -14v-72", Chalk, 3f)
            .Flat("M4 -20V-84Q34 -54 38 -20Z", Chalk).Flat("M-4 -20V-72L-32 -20Z", Yellow);

        public Sketch Pier()
        {
            for (var x = -40f; x <= 50f; x += 30f)
            {
                // The deck is painted afterwards and hides the posts from 7 upwards, so they show
                // only beneath it.
                sketch.Beam(Color.Hex(0x6B4428), 5f, new(x, 11, -6), new(x, 11, 14));
            }

            return sketch.At(4, 0, 7, s => s.Block(Timber, 52, 11, 4)).At(36, 0, 11, s => s.Block(Yellow, 6, 6, 11));
        }

        public Sketch Hut() => sketch.Shadow(32f).Block(Timber, 18, 18, 26).Windows(18, 18, 22, 1, 0f)
            .At(0, 0, 26, s => s.Pyramid(Color.Hex(0xE6C36A), 25f, 36f));

        public Sketch CoolingTower()
        {
            const string Shell = "M-58 0A58 26 0 0 0 58 0Q28 -84 38 -140H-38Q-28 -84 -58 0Z";
            // The red band is wider than the shell and is cut to it by the clip. The two ovals
            // then cover the flat upper edge and form the mouth.
            return sketch.Shadow(58f).Flat(Shell, Sketch.Rounded(Color.Hex(0xC4C9C2)))
                .Within(Shell, () => sketch.Stroke("M-44 -126A44 18 0 0 0 44 -126", Red, 11f))
                .Flat(Oval(0, -140, 38, 15), Chalk).Flat(Oval(0, -140, 33, 11.5), Soot).At(0, 0, 132, s => s.Smoke(1.9f));
        }

        // Heights inside the chimney's callback count from the roof at 44, so its smoke starts at
        // 44 + 52 = 96.
        public Sketch Hall(Color wall) => sketch.FlatHouse(wall, 46, 28, 44, 2, 0.5f)
            .At(-24, 0, 44, s => s.Drum(Chalk, 8, 6, 34).At(0, 0, 34, top => top.Drum(Red, 6, 5, 16, Soot))
                .At(0, 0, 52, top => top.Smoke(0.7f)))
            .At(16, 0, 44, s => s.Block(Steel, 14, 10, 8));

        public Sketch PipeRack()
        {
            for (var x = -54f; x <= 54f; x += 36f)
            {
                sketch.Beam(Soot, 4f, new(x, -12, 0), new(x, -12, 26), new(x, 12, 26), new(x, 12, 0));
            }

            return sketch.Beam(Teal, 8f, new(-68, -6, 0), new(-68, -6, 32), new(68, -6, 32), new(68, -6, 0))
                .Beam(Yellow, 8f, new(-68, 7, 0), new(-68, 7, 32), new(68, 7, 32), new(68, 7, 0));
        }

        public Sketch Barrels(Color color) => sketch.Shadow(18f).At(-6, -6, 0, s => s.Drum(color, 8, 8, 20))
            .At(8, -4, 0, s => s.Drum(Soot, 8, 8, 20)).At(2, 10, 0, s => s.Drum(color, 8, 8, 20));
    }
}
