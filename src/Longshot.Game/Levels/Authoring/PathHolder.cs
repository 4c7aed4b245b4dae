namespace Veltrane.Quarn;

/// <summary>A plain list of points in a scene. The player's combat points are in <see cref="CombatPathHolder"/>.</summary>
public sealed class PathHolder : Component
{
    public List<Transform> Points = [];
}
