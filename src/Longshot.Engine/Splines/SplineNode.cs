namespace Longshot.Engine.Splines;

/// <summary>One point of one spline, at a junction.</summary>
public sealed record SplineConnection(SplineNode Node, Spline Spline, int PointIndex);

/// <summary>A junction: a place where points of several splines coincide, so that a follower can change over.</summary>
public sealed class SplineNode : Component
{
    [Copied] private readonly List<SplineConnection> _connections = [];

    public IReadOnlyList<SplineConnection> Connections => _connections;

    /// <summary>Adds a spline's point to the junction. The first one also places the node's object.</summary>
    public SplineNode Connect(Spline spline, int pointIndex)
    {
        if (_connections.Count == 0)
        {
            Transform.Position = spline.Transform.TransformPoint(spline.Points[pointIndex]);
        }

        _connections.Add(new SplineConnection(this, spline, pointIndex));
        spline.Attach(this, pointIndex);
        return this;
    }

    internal SplineConnection ConnectionTo(Spline spline, int pointIndex) =>
        _connections.First(connection => connection.Spline == spline && connection.PointIndex == pointIndex);
}
