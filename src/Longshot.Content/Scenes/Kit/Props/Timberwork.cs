/*
 * Draws timber parts straight into a mesh builder, in its current frame: logs, railings, board
 * floors, trestles and ladders. Nothing here registers a solid, so the caller must add collision
 * itself, as Deck and Lorry do. Posts, boards and rungs are counted from the length to cover, and
 * their spacing is then adjusted to fit it evenly.
 */
namespace Longshot.Content.Scenes;

/// <summary>Wooden details that many props and structures share.</summary>
public static class Timberwork
{
    extension(MeshBuilder m)
    {
        /// <summary>A round log with pale sawn ends.</summary>
        public void Log(Vector3 from, Vector3 to, float radius, Color? bark = null, int sides = 6)
        {
            var color = (bark ?? Paints.Bark).Shaded(m.Random.Range(0.9f, 1.2f));
            var end = new Ring(from, radius) { Color = Paints.CutWood };
            // The first two rings share a centre, so the colour changes from pale to bark at the
            // rim without taking up any length. The last ring copies the pale one, so both end
            // rings are CutWood.
            m.Loft(color, [end, end with { Color = color }, end with { Center = to }], sides);
        }

        /// <summary>Posts and two rails from one floor point to another.</summary>
        public void Railing(Color color, Vector3 from, Vector3 to, float height = 0.95f, float postSpacing = 1.6f, float thickness = 0.09f)
        {
            // Rounds to whole bays and spreads them evenly: 5 m at 1.6 gives 3 bays and 4 posts,
            // 1.67 m apart. The minimum of 1 avoids a division by zero on short runs and keeps a
            // post at each end.
            var bays = Math.Max(1, (int)MathF.Round(Vector3.Distance(from, to) / postSpacing));
            for (var i = 0; i <= bays; i++)
            {
                m.Block(color, Vector3.Lerp(from, to, (float)i / bays), new(thickness * 1.2f, height + 0.08f, thickness * 1.2f));
            }

            // The same upward shift at both ends keeps the rails parallel to the floor line, so a
            // railing can also follow a flight of stairs.
            m.Beam(color, from + Vector3.Up * height, to + Vector3.Up * height, thickness, caps: false);
            m.Beam(color, from + Vector3.Up * (height / 2f), to + Vector3.Up * (height / 2f), thickness * 0.7f, caps: false);
        }

        /// <summary>A floor of boards whose top is at the given middle.</summary>
        public void Boards(Color color, Vector3 middle, float width, float depth, float boardWidth = 0.5f)
        {
            // Truncating makes boards wider than asked rather than narrower: 4.2 m at 0.5 gives 8
            // boards of 0.525 m. A width below boardWidth gives one board.
            var boards = Math.Max(1, (int)(width / boardWidth));
            // The dark base ends 0.02 m below the boards, so it shows through the 0.04 m gaps as
            // shadow.
            m.Box(color.Shaded(0.7f), middle - Vector3.Up * 0.13f, new(width, 0.22f, depth));
            for (var i = 0; i < boards; i++)
            {
                using var flat = m.At(middle + Vector3.Right * (width * ((i + 0.5f) / boards - 0.5f)), pitch: -90f);
                m.Panel(color.Shaded(m.Random.Range(0.92f, 1.12f)), Vector3.Zero, width / boards - 0.04f, depth);
            }
        }

        /// <summary>Four legs that lean in from one half width to another, cross-braced in tiers.</summary>
        public void Trestle(Color color, float halfAtFoot, float halfAtTop, float height, int tiers, float thickness) => m.Around(4, _ =>
        {
            // Each quarter turn draws one leg and the bracing of one face, so no leg is drawn
            // twice. The foot goes 0.5 m into the ground.
            m.Beam(color, Leg(0f, 1f) + Vector3.Down * 0.5f, Leg(1f, 1f), thickness, caps: false);
            for (var tier = 0; tier < tiers; tier++)
            {
                var (low, high) = ((float)tier / tiers, (tier + 1f) / tiers);
                m.Beam(color.Shaded(1.15f), Leg(low, -1f), Leg(high, 1f), thickness * 0.5f, caps: false);
                // The two diagonals differ in thickness, so their faces don't coincide where they
                // cross.
                m.Beam(color.Shaded(1.15f), Leg(low, 1f), Leg(high, -1f), thickness * 0.45f, caps: false);
                m.Beam(color, Leg(high, -1f), Leg(high, 1f), thickness * 0.6f, caps: false);
            }

            // Finds a point on one face: share runs from 0 at the foot to 1 at the top, and side
            // is -1 or 1 for its left or right edge. With half widths of 2 and 1 and a height of
            // 6, Leg(0.5, -1) is (-1.5, 3, 1.5).
            Vector3 Leg(float share, float side)
            {
                var half = float.Lerp(halfAtFoot, halfAtTop, share);
                return new Vector3(half * side, height * share, half);
            }
        });

        /// <summary>A ladder that stands on a point, flat to z.</summary>
        public void Ladder(Color color, Vector3 foot, Vector3 top)
        {
            var half = Vector3.Right * 0.28f;
            m.Beam(color, foot - half, top - half, 0.07f, caps: false);
            m.Beam(color, foot + half, top + half, 0.07f, caps: false);
            var rungs = (int)(Vector3.Distance(foot, top) / 0.45f);
            // Leaves out both ends: 3 m gives rungs = 6, of which 5 are drawn, 0.5 m apart. Below
            // 0.9 m none are drawn.
            for (var i = 1; i < rungs; i++)
            {
                var middle = Vector3.Lerp(foot, top, (float)i / rungs);
                m.Tube(color, middle - half, middle + half, 0.035f, sides: 3, caps: false);
            }
        }
    }
}
