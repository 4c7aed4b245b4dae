namespace Longshot.Content.Scenes;

/// <summary>A spot as a vantage sees it: metres away, degrees to the right of the facing, and degrees below the level.</summary>
/// <param name="Covered">Whether the spot has a cover that stands between it and the vantage.</param>
public readonly record struct Sighting(Spot Spot, float Distance, float Bearing, float Pitch, bool Covered);

/// <summary>What can be seen from where, worked out from a layout's terrain and solids without a scene.</summary>
public static class SightLines
{
    public const float HalfAngleDegrees = 22f;
    public const float Nearest = 18f;
    public const float Farthest = 72f;

    private const float CoverHalfDegrees = 45f;
    private const float ChestHeight = 1.25f;
    private const float HeadHeight = 1.65f;
    private const float TerrainStep = 0.75f;

    extension(Layout layout)
    {
        /// <summary>The spots within view whose occupant shows both chest and head, from left to right.</summary>
        public List<Sighting> SeenFrom(Vantage vantage) =>
        [
            .. from spot in layout.InViewOf(vantage)
               let chest = spot.ExposedPosition + Vector3.Up * (spot.Footing == Footing.None ? 0f : ChestHeight)
               let head = spot.ExposedPosition + Vector3.Up * (spot.Footing == Footing.None ? 0f : HeadHeight)
               where layout.IsClear(vantage.Eye, chest) && layout.IsClear(vantage.Eye, head)
               let line = chest - vantage.Eye
               let covered = spot.Cover != CoverKind.None && Vector3.Angle(spot.Rotation * Vector3.Back, line.Flat) < CoverHalfDegrees
               orderby vantage.BearingOf(chest)
               select new Sighting(spot, line.Length(), vantage.BearingOf(chest), Vector3.Angle(Vector3.Up, line) - 90f, covered),
        ];

        /// <summary>The spots within the view's angle and range, hidden or not.</summary>
        public IEnumerable<Spot> InViewOf(Vantage vantage) => layout.Places.Spots.Values.Where(spot =>
            Vector3.Distance(vantage.Eye, spot.Position) is >= Nearest and <= Farthest
            && MathF.Abs(vantage.BearingOf(spot.Position)) <= HalfAngleDegrees);

        public bool IsClear(Vector3 from, Vector3 to)
        {
            var steps = (int)(Vector3.Distance(from, to) / TerrainStep);
            for (var i = 1; i < steps; i++)
            {
                var point = Vector3.Lerp(from, to, (float)i / steps);
                if (point.Y < layout.Terrain.HeightAt(point))
                {
                    return false;
                }
            }

            return !layout.Solids.Any(solid => solid.Blocks(from, to));
        }
    }
}
