namespace Longshot.Content.Scenes;

/// <summary>Names places on plots. Each call returns its plot, so several can follow one another.</summary>
public static class Naming
{
    private const float StandingRoom = 1.6f;
    private const float AnkleHeight = 0.45f;
    private const float RaisedAbove = 0.2f;
    private const float HiddenByWall = 0.45f;
    private const float TargetHeight = 2.2f;
    private const float CameraRoom = 9f;

    extension(Plot plot)
    {
        /// <summary>A spot on the terrain.</summary>
        public Plot Spot(string name, float x, float z, float yaw = 0f)
        {
            Add(plot.At(x, z, yaw), name, CoverKind.None);
            return plot;
        }

        /// <summary>A spot at this plot's own height: on the floor, roof or deck that it was returned for.</summary>
        public Plot Stand(string name, float x = 0f, float z = 0f, float yaw = 0f)
        {
            Add(plot.Offset(x, 0f, z, yaw), name, CoverKind.None);
            return plot;
        }

        /// <summary>A crouching place behind the waist-high thing on this plot.</summary>
        public Plot LowCover(string name, float x = 0f, float z = 1.1f)
        {
            Add(Beside(plot, x, z), name, CoverKind.Low);
            return plot;
        }

        /// <summary>A hiding place behind the tall thing on this plot, from which a unit steps out past its edge at that x.</summary>
        public Plot WallCover(string name, float edge, float z = 1.3f)
        {
            var kind = edge < 0f ? CoverKind.WallPeekRight : CoverKind.WallPeekLeft;
            Add(Beside(plot, edge - MathF.CopySign(HiddenByWall, edge), z), name, kind);
            return plot;
        }

        /// <summary>A place in the air or on a wall.</summary>
        public Plot Anchor(string name, float x, float y, float z)
        {
            plot.Layout.Places.Add(new Spot(FullName(plot, name), plot.ToWorld(new(x, y, z)), FrontYaw(plot), Footing.None));
            return plot;
        }

        /// <summary>
        /// The player's place here, looking at a plot. Returns the plot just ahead of him, facing away, for a cover no higher
        /// than 0.6 m. Scatter keeps out of his view and away from his camera.
        /// </summary>
        public Plot Vantage(string name, Plot target)
        {
            var vantage = new Vantage(FullName(plot, name), plot.Position, target.Position + Vector3.Up * TargetHeight);
            plot.Layout.Places.Add(vantage);
            var facing = plot with { Yaw = vantage.Yaw };
            facing.Offset(0f, 0f, -2f).KeepClear(CameraRoom * 0.6f, CameraRoom, AnkleHeight);
            return facing.Offset(0f, 0f, 1.05f);
        }

        /// <summary>A way on foot through (x, z) points of the terrain.</summary>
        public Plot Walk(string name, ReadOnlySpan<(float X, float Z)> points, bool closed = false) =>
            plot.Route(name, RouteKind.Walk, Array.ConvertAll(points.ToArray(), point => plot.OnGround(point.X, point.Z)), closed);

        /// <summary>A closed oval in the air about this plot, clockwise from above, that starts at the back.</summary>
        public Plot Orbit(string name, float radiusX, float radiusZ, float height)
        {
            const int Points = 12;
            var points = Enumerable.Range(0, Points).Select(i => MathF.SinCos(MathF.Tau * i / Points))
                .Select(turn => plot.ToWorld(new(turn.Sin * radiusX, height, turn.Cos * radiusZ)));
            return plot.Route(name, RouteKind.Air, [.. points], closed: true);
        }

        /// <summary>A way through world points, such as those that laying a road returns.</summary>
        public Plot Route(string name, RouteKind kind, IReadOnlyList<Vector3> points, bool closed = false)
        {
            plot.Layout.Places.Add(new Route(FullName(plot, name), kind, points, closed));
            var (reach, allowed) = kind switch { RouteKind.Walk => (0.8f, AnkleHeight), RouteKind.Road => (5.5f, 1.2f), _ => (5f, -3f) };
            for (var i = closed ? 0 : 1; i < points.Count; i++)
            {
                plot.Layout.Headroom.Limit(points[(i + points.Count - 1) % points.Count], points[i], reach, allowed);
            }

            return plot;
        }
    }

    private static Plot Beside(Plot plot, float x, float z) => IsRaised(plot) ? plot.Offset(x, 0f, z) : plot.At(x, z);

    private static bool IsRaised(Plot plot) => plot.Position.Y - plot.Terrain.HeightAt(plot.Position) > RaisedAbove;

    private static void Add(Plot plot, string name, CoverKind cover)
    {
        var footing = IsRaised(plot) ? Footing.Raised : Footing.Ground;
        plot.Layout.Places.Add(new Spot(FullName(plot, name), plot.Position, FrontYaw(plot), footing, cover));
        plot.KeepClear(cover == CoverKind.None ? StandingRoom : StandingRoom * 2f, StandingRoom, AnkleHeight);
    }

    private static float FrontYaw(Plot plot) => Maths.Repeat(plot.Yaw + 180f, 360f);

    private static string FullName(Plot plot, string name) => plot.SiteName.Length == 0 ? name : $"{plot.SiteName}_{name}";
}
