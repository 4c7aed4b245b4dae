/*
 * Draws a cubic curve through the points and converts between percent, world distance and nearest
 * place. Evaluate works straight from the points and the transform. The distance methods and
 * Project read a table of world positions and running lengths, which Sampled rebuilds on demand
 * after the pose, the points or the closed state is set. Evaluate must not use that table itself,
 * since Sampled calls it to fill the table.
 */
namespace Longshot.Engine.Splines;

/// <param name="Forward">Of length 1, the way in which the percent rises.</param>
public readonly record struct SplineSample(Vector3 Position, Vector3 Forward, float Percent);

/// <summary>
/// A smooth curve through points in its object's space. A percent runs from 0 to 1 and gives each span between two points the same
/// share, however long; distances are in world metres.
/// </summary>
public sealed class Spline : Component
{
    private const int SamplesPerSpan = 16;

    [Copied] private readonly Dictionary<int, SplineNode> _nodes = [];
    private Vector3[] _samples = [];
    private float[] _distances = [];
    /// <summary>
    /// The pose version that the table was built for; -1 marks it stale. Writing to an element of
    /// Points in place does not reset this, so assign the array again.
    /// </summary>
    private int _sampledPose = -1;

    /// <summary>At least two.</summary>
    public Vector3[] Points
    {
        get;
        set => (field, _sampledPose) = (value, -1);
    } = [];

    public bool IsClosed
    {
        get;
        set => (field, _sampledPose) = (value, -1);
    }

    public int PointCount => Points.Length;

    public float Length => Sampled()._distances[^1];

    /// <summary>
    /// A closed curve has one more span, from the last point back to the first: four points give 4
    /// closed, 3 open.
    /// </summary>
    private int SpanCount => IsClosed ? PointCount : PointCount - 1;

    public float PercentOfPoint(int index) => (float)index / SpanCount;

    public SplineNode? NodeAt(int pointIndex) => _nodes.GetValueOrDefault(pointIndex);

    public SplineSample Evaluate(float percent)
    {
        if (PointCount < 2)
        {
            throw new InvalidOperationException($"The spline '{Name}' needs at least two points.");
        }

        percent = Maths.Clamp01(percent);
        // With 4 spans, 0.6 gives 2.4, so span 2 and t 0.4. The cap keeps percent 1 in the last
        // span, at t 1.
        var span = Math.Min((int)(percent * SpanCount), SpanCount - 1);
        var t = percent * SpanCount - span;
        var (from, to) = (PointAt(span), PointAt(span + 1));
        // The slope at a point is half the step between its two neighbours, so adjoining spans
        // meet without a kink.
        var (leaving, arriving) = ((to - PointAt(span - 1)) / 2f, (PointAt(span + 2) - from) / 2f);
        var square = 3f * (to - from) - 2f * leaving - arriving;
        var cube = 2f * (from - to) + leaving + arriving;
        // The derivative of the cubic below, scaled and rotated but not moved, because it is a
        // direction.
        var tangent = Transform.Rotation * (Transform.WorldScale * (leaving + t * (2f * square + 3f * t * cube)));
        return new SplineSample(Transform.TransformPoint(from + t * (leaving + t * (square + t * cube))), tangent.Normalized, percent);
    }

    /// <summary>The nearest place on the curve.</summary>
    public SplineSample Project(Vector3 point)
    {
        var samples = Sampled()._samples;
        var (place, least) = (0f, float.PositiveInfinity);
        for (var i = 0; i < samples.Length - 1; i++)
        {
            var chord = samples[i + 1] - samples[i];
            // The floor on the divisor avoids 0 / 0 where two samples coincide.
            var t = Maths.Clamp01(Vector3.Dot(point - samples[i], chord) / MathF.Max(chord.LengthSquared(), float.Epsilon));
            if (Vector3.DistanceSquared(point, samples[i] + chord * t) is var gap && gap < least)
            {
                (place, least) = (i + t, gap);
            }
        }

        // Samples are evenly spaced in percent, so place 32 of 64 chords is 0.5.
        return Evaluate(place / (samples.Length - 1));
    }

    /// <summary>The two may come in either order.</summary>
    public float LengthBetween(float fromPercent, float toPercent) => MathF.Abs(DistanceAt(toPercent) - DistanceAt(fromPercent));

    public float DistanceAt(float percent)
    {
        var distances = Sampled()._distances;
        var place = Maths.Clamp01(percent) * (distances.Length - 1);
        var index = Math.Min((int)place, distances.Length - 2);
        return float.Lerp(distances[index], distances[index + 1], place - index);
    }

    public float PercentAt(float distance)
    {
        var distances = Sampled()._distances;
        var found = Array.BinarySearch(distances, distance);
        // A miss returns the complement of the next larger entry, so one less is the sample
        // before. In 0, 2, 5 a distance of 3 gives index 1. The clamp leaves a following sample to
        // interpolate towards.
        var index = Math.Clamp(found < 0 ? ~found - 1 : found, 0, distances.Length - 2);
        return (index + Maths.InverseLerp(distances[index], distances[index + 1], distance)) / (distances.Length - 1);
    }

    internal void Attach(SplineNode node, int pointIndex) => _nodes[pointIndex] = node;

    // An open curve is continued straight past both ends.
    private Vector3 PointAt(int index) => IsClosed ? Points[(index + PointCount) % PointCount]
        : index < 0 ? 2f * Points[0] - Points[1]
        : index >= PointCount ? 2f * Points[^1] - Points[^2]
        : Points[index];

    private Spline Sampled()
    {
        if (_sampledPose == Transform.PoseVersion)
        {
            return this;
        }

        var count = Math.Max(SpanCount, 1) * SamplesPerSpan + 1;
        Array.Resize(ref _samples, count);
        Array.Resize(ref _distances, count);
        for (var i = 0; i < count; i++)
        {
            _samples[i] = Evaluate(i / (count - 1f)).Position;
            _distances[i] = i == 0 ? 0f : _distances[i - 1] + Vector3.Distance(_samples[i - 1], _samples[i]);
        }

        // Set last, so that if Evaluate throws for too few points the table still counts as stale.
        _sampledPose = Transform.PoseVersion;
        return this;
    }
}
