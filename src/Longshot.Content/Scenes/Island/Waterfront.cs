/*
 * Adds the shared waterside pieces to Plot as extension methods. Each takes its place from the
 * plot it is called on and returns a plot, so calls can be chained: Pier, Boat and Wheelhouse
 * return the surface on top, while the others pass on the plot that Draw gives. Sizes mostly
 * derive from one length or height, so a piece keeps its proportions when scaled.
 */
namespace Longshot.Content.Scenes.Island;

/// <summary>Piers, boats and beach furniture. Boats lie along x with the bow to the right.</summary>
internal static class Waterfront
{
    /// <summary>
    /// An absolute height from which the piles rise. Pier subtracts it from the floor, so a floor
    /// at 0.7 needs a deck 2.3 high.
    /// </summary>
    private const float Seabed = -1.6f;

    extension(Plot plot)
    {
        /// <summary>The plot on the water at a point of this one.</summary>
        public Plot Afloat(float x, float z, float yaw = 0f) => plot.At(x, z, yaw).AtHeight(MainIsland.SeaLevel);

        /// <summary>A deck on piles, at an absolute height. Returns its floor.</summary>
        public Plot Pier(float width, float depth, float floor, string rails = "") =>
            plot.AtHeight(Seabed).Deck(width, depth, floor - Seabed, rails, IslandLook.Driftwood);

        /// <summary>A hull with a pale sheer stripe. Returns the plot on its deck.</summary>
        public Plot Boat(float length, Color paint)
        {
            var (half, beam, deck) = (length / 2f, length * 0.13f, length * 0.11f);
            // The solid runs from 0.48 of the length astern to 0.28 ahead, leaving the narrowing
            // bow out of the box.
            return plot.Solid(new(-length * 0.1f, 0f, 0f), new(length * 0.76f, deck, beam * 1.8f)).Draw(m =>
            {
                m.Skin(paint, [Plan(-0.3f, 0.84f, 0.65f), Plan(deck * 0.75f, 0.98f, 0.97f)]);
                // The stripe starts where the hull ends, at three quarters of the deck's height,
                // but slightly wider, so it stands proud of the paint.
                m.Skin(IslandLook.Whitewash, [Plan(deck * 0.75f, 1f, 1f), Plan(deck - 0.02f, 1.02f, 1.02f)]);
                m.Fill(IslandLook.Driftwood, Plan(deck, 0.95f, 0.86f));
            }).Offset(0f, deck, 0f);

            Vector3[] Plan(float y, float along, float across) => Array.ConvertAll<Vector2, Vector3>(
                [new(-1f, -0.8f), new(-1f, 0.8f), new(-0.3f, 1f), new(0.55f, 0.9f), new(1f, 0f), new(0.55f, -0.9f), new(-0.3f, -1f)],
                corner => new(corner.X * half * along, y, corner.Y * beam * across));
        }

        public Plot Sail(float height, Color? cloth = null) => plot.Draw(m =>
        {
            m.Cylinder(Paints.DarkTimber, Vector3.Zero, 0.07f, height, 5);
            m.Sheet(cloth ?? IslandLook.Whitewash, new(-0.1f, 0.7f, 0f), new(-0.1f, height, 0f), new(-height * 0.45f, 0.8f, 0.4f));
            // The foresail reaches 0.38 of the mast's height towards the bow and the mainsail 0.45
            // astern, so height must suit the hull: a 6 high sail spans 2.7 astern on a 6 long
            // boat.
            m.Sheet(IslandLook.Mango, new(0.15f, 0.6f, 0.3f), new(0.1f, height * 0.85f, 0f), new(height * 0.38f, 0.3f, 0f));
        });

        /// <summary>A boat's cabin with a band of windows. Returns the plot on its roof.</summary>
        public Plot Wheelhouse(float length, float height, float width) =>
            plot.Block(IslandLook.Whitewash, Vector3.Zero, new(length, height, width)).Draw(m =>
            {
                m.Box(Paints.Glass, Vector3.Up * (height * 0.68f), new(length * 0.85f, height * 0.25f, width + 0.05f));
                m.Box(IslandLook.Navy, Vector3.Up * (height - 0.05f), new(length + 0.3f, 0.14f, width + 0.3f));
                // Pitches the ring upright and sets it 0.05 in front of the cabin's wall. The
                // frame lasts to the end of the lambda, so pieces that should stay level must be
                // drawn before it.
                using var upright = m.At(new(0f, height * 0.3f, -width / 2f - 0.05f), pitch: 90f);
                m.Torus(IslandLook.Mango, Vector3.Zero, height * 0.12f, 0.07f);
            }).Offset(0f, height, 0f);

        public Plot Parasol(Color cloth) => plot.Draw(m =>
        {
            m.Cylinder(IslandLook.Whitewash, Vector3.Zero, 0.04f, 2.7f, 5);
            // Ten panels of 36° meet because half their width, 0.42, is 1.3 times tan 18°.
            m.Around(10, i => m.Sheet(i % 2 == 0 ? cloth : IslandLook.Whitewash,
                Vector3.Up * 2.75f, new(-0.42f, 2.25f, 1.3f), new(0.42f, 2.25f, 1.3f)));
        });

        public Plot Lounger(Color cushion) => plot.KeepClear(1f, 2f).Draw(m =>
        {
            m.Block(IslandLook.Driftwood, Vector3.Zero, new(0.6f, 0.25f, 1.7f));
            m.Box(cushion, new(0f, 0.3f, -0.25f), new(0.7f, 0.1f, 1.3f));
            // The backrest starts at z 0.4, exactly where the flat cushion ends, and rises 0.5
            // over 0.55.
            m.Beam(cushion, new(0f, 0.3f, 0.4f), new(0f, 0.8f, 0.95f), 0.7f, 0.1f);
        });
    }
}
