namespace Longshot.Engine.Navigation;

/// <summary>An upright cylinder, standing on its object, that new paths go round wherever there is room. It never cuts a way off.</summary>
public sealed class NavObstacle : Component
{
    private static readonly List<NavObstacle> Live = [];

    public float Radius { get; set; } = 0.4f;

    public float Height { get; set; } = 1.8f;

    internal static void CollectAwayFrom(Vector3 start, Vector3 end, List<NavObstacle> found)
    {
        found.Clear();
        foreach (var obstacle in Live)
        {
            if (!obstacle.Blocks(start) && !obstacle.Blocks(end))
            {
                found.Add(obstacle);
            }
        }
    }

    internal bool Blocks(Vector3 feet)
    {
        var offset = feet - Transform.Position;
        return MathF.Abs(offset.Y) < Height && offset.Flat.Length() < Radius + NavGrid.WalkerRadius;
    }

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);
}
