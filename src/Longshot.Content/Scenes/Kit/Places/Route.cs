namespace Longshot.Content.Scenes;

public enum RouteKind
{
    Walk,
    Road,
    Air,
}

/// <summary>A way through points, on the surface unless flown. A closed one does not repeat its first point.</summary>
public sealed record Route(string Name, RouteKind Kind, IReadOnlyList<Vector3> Points, bool Closed);
