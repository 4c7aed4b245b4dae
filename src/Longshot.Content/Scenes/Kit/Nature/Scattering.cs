namespace Longshot.Content.Scenes;

/// <summary>How one kind of thing is strewn: on a jittered grid of that spacing, where a thing of that radius and height fits.</summary>
public sealed record ScatterRule(float Spacing, float Radius, float Height)
{
    /// <summary>The chance, from 0 to 1, that a world point is used.</summary>
    public Func<Vector3, float> Density { get; init; } = _ => 1f;

    public float SteepestDegrees { get; init; } = 40f;
}

public static class Scattering
{
    private const float Jitter = 0.42f;
    private const float Dry = 0.15f;
    private const float ShinHeight = 0.5f;
    private const float LongestShadow = 26f;
    private const float FanHalfDegrees = 17f;

    extension(Plot plot)
    {
        /// <summary>Strews things within a radius of this plot, each turned at random, off water, paths, solids and sight lines.</summary>
        public void Scatter(float radius, ScatterRule rule, Action<Plot> place)
        {
            var (terrain, random) = (plot.Terrain, plot.Random);
            for (var x = -radius; x <= radius; x += rule.Spacing)
            {
                for (var z = -radius; z <= radius; z += rule.Spacing)
                {
                    var offset = new Vector3(x, 0f, z) + new Vector3(random.Range(-Jitter, Jitter), 0f, random.Range(-Jitter, Jitter))
                        * rule.Spacing;
                    var foot = terrain.Drop(plot.Position + offset);
                    if (offset.Length() <= radius && foot.Y > terrain.WaterLevel + Dry && random.Value < rule.Density(foot)
                        && plot.Layout.Headroom.Fits(foot, rule.Radius, rule.Height) && terrain.SlopeAt(foot) <= rule.SteepestDegrees)
                    {
                        place(plot with { Position = foot, Yaw = random.Range(0f, 360f) });
                    }
                }
            }
        }

        /// <summary>
        /// Builds beside each point of a line, that far to either side, where the ground is dry and something so high fits.
        /// </summary>
        public void Line(IReadOnlyList<Vector3> line, float offset, float height, Action<Plot> place)
        {
            for (var i = 1; i < line.Count; i++)
            {
                var along = plot with { Position = line[i], Yaw = Quaternion.LookRotation((line[i] - line[i - 1]).Flat).EulerAngles.Y };
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    var beside = along.At(side * offset, 0f);
                    if (beside.Position.Y > plot.Terrain.WaterLevel + Dry && plot.Layout.Headroom.Fits(beside.Position, 0f, height))
                    {
                        place(beside);
                    }
                }
            }
        }

        /// <summary>Keeps later scatter out of every vantage's view and out of its sun. Call it once all places are named.</summary>
        public void ReserveSightLines(Vector2 sunAngles)
        {
            var layout = plot.Layout;
            var sunward = Quaternion.Euler(sunAngles.X, sunAngles.Y, 0f) * Vector3.Back * LongestShadow;
            foreach (var vantage in layout.Places.Vantages.Values)
            {
                layout.Headroom.Limit(vantage.Position, vantage.Position + sunward, 2.5f, ShinHeight);
                foreach (var spot in layout.InViewOf(vantage))
                {
                    layout.Headroom.Limit(vantage.Eye, spot.ExposedPosition + Vector3.Up * ShinHeight, 0.5f, 0f);
                }

                var foreground = Vector3.Lerp(vantage.Position with { Y = vantage.Target.Y }, vantage.Target, 0.7f) + Vector3.Down * 1.2f;
                for (var turn = -FanHalfDegrees; turn <= FanHalfDegrees; turn += 2f)
                {
                    var swing = Quaternion.Euler(0f, turn, 0f);
                    layout.Headroom.Limit(vantage.Eye, vantage.Eye + swing * (foreground - vantage.Eye), 0f, 0f);
                    layout.Headroom.Limit(vantage.Eye, vantage.Eye + swing * (vantage.Target - vantage.Eye), 0f, 0f);
                }
            }
        }
    }
}
