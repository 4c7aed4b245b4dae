/*
 * Extends Plot with winter props that the site builders chain onto a placed plot. Each prop hands
 * Draw a callback that shapes its mesh in the plot's own coordinates. Only BlockWall adds a Solid
 * by itself; Fir and Snowman just draw, and SnowyHouse gets its body from Building. Each returns a
 * plot, so a caller can go on chaining.
 */
namespace Longshot.Content.Scenes.Winter;

/// <summary>Trees, houses and covers under snow.</summary>
internal static class Snowbound
{
    private const float Blanket = 0.3f;

    extension(Plot plot)
    {
        /// <summary>A fir with snow on every tier. Bullets pass through it.</summary>
        public Plot Fir(float height, Color needles, int tiers = 4) => plot.Draw(m =>
        {
            var sides = tiers + 3;
            m.Tube(Paints.Bark, Vector3.Down * 0.4f, Vector3.Up * height * 0.2f, height * 0.025f, sides: 4, caps: false);
            for (var tier = 0; tier < tiers; tier++)
            {
                var share = (float)tier / tiers;
                var hem = Vector3.Up * height * (0.1f + 0.78f * share);
                // The last tier ends exactly at height, since 1 - share - 1 / tiers is then 0.
                // With four tiers the first tip is at 0.535 of the height and the second hem at
                // 0.295, so the tiers overlap.
                var tip = Vector3.Up * height * (1f - 0.62f * (1f - share - 1f / tiers));
                var radius = height * 0.25f * (1f - 0.78f * share);
                // Disposed at the end of each pass, so the random turns don't add up from tier to
                // tier.
                using var turn = m.At(Vector3.Zero, m.Random.Range(0f, 90f));
                m.Cone(needles, hem, tip, radius, sides, cap: false);
                // At 0.3 of the way up, the green cone has shrunk to 0.7 of its radius; 0.77 keeps
                // the snow just outside it.
                m.Cone(WinterLook.Snow, Vector3.Lerp(hem, tip, 0.3f), tip * 1.01f, radius * 0.77f, sides, cap: false);
            }
        });

        /// <summary>A gabled house with thick snow and icicles on its roof.</summary>
        public Plot SnowyHouse(BuildingStyle style, float width, float depth, int storeys = 1)
        {
            plot.Building(style, width, depth, storeys).Draw(m =>
            {
                m.GroundShade = null;
                var ridge = Vector3.Up * (width / 2f * style.Pitch + Blanket);
                // Carries on the slope from the ridge: the fall is Pitch per unit across, so the
                // snow is at Blanket above the wall and Eaves * Pitch lower at the edge.
                var eave = new Vector3(width / 2f + style.Eaves, Blanket - style.Eaves * style.Pitch, 0f);
                var length = depth + 2f * style.Eaves + 0.2f;
                m.Mirror(() =>
                {
                    m.Beam(WinterLook.Snow, ridge + Vector3.Up * 0.08f, eave + Vector3.Up * 0.08f, length, Blanket);
                    // Six icicles a slope, at shares 0.25 to 0.95, along the front gable only (z
                    // is -length / 2).
                    for (var share = 0.25f; share < 1f; share += 0.14f)
                    {
                        var root = Vector3.Lerp(ridge, eave, share) + new Vector3(0f, -0.2f, -length / 2f);
                        m.Cone(WinterLook.Ice.Shaded(1.2f), root, root + Vector3.Down * m.Random.Range(0.3f, 0.7f), 0.07f, 3, cap: false);
                    }
                });
                m.Box(WinterLook.Snow, ridge + Vector3.Up * 0.08f, new(0.5f, Blanket, length));
            });
            // Returns the plot it was given, not the one from Building, so callers measure offsets
            // such as a chimney's height from the house's base.
            return plot;
        }

        /// <summary>A waist-high wall of sawn blocks with snow on top: a low cover.</summary>
        public Plot BlockWall(Color color) => plot.Solid(Vector3.Zero, new(2.4f, 0.95f, 0.55f)).Draw(m =>
        {
            for (var i = 0; i < 7; i++)
            {
                // Blocks 0 to 3 form the lower row, centred at x -0.93 to 0.93; blocks 4 to 6 form
                // the upper one at -0.74, 0 and 0.74, so the joints are staggered.
                var middle = i < 4 ? new Vector3(i * 0.62f - 0.93f, 0.21f, 0f) : new Vector3((i - 5) * 0.74f, 0.63f, 0f);
                m.Box(color.Shaded(m.Random.Range(0.88f, 1.12f)), middle, new(i < 4 ? 0.6f : 0.72f, 0.42f, 0.55f), 0.04f);
            }

            m.Box(WinterLook.Snow, Vector3.Up * 0.89f, new(2.3f, 0.14f, 0.6f), 0.05f);
        });

        public Plot Snowman() => plot.Draw(m =>
        {
            m.Sphere(Color.White, Vector3.Up * 0.4f, 0.52f);
            m.Sphere(Color.White, Vector3.Up * 1.05f, 0.37f);
            m.Sphere(Color.White, Vector3.Up * 1.55f, 0.26f);
            m.Torus(WinterLook.Navy, Vector3.Up * 1.36f, 0.22f, 0.07f);
            m.Cylinder(Paints.Iron, Vector3.Up * 1.74f, 0.2f, 0.28f, 8, 0.15f);
            m.Cone(WinterLook.Ochre, new(0f, 1.55f, -0.22f), new(0f, 1.53f, -0.55f), 0.05f, 4);
            m.Mirror(() => m.Beam(Paints.Bark, new(0.3f, 1.1f, 0f), new(0.85f, 1.45f, 0f), 0.04f));
        });
    }
}
