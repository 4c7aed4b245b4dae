namespace Longshot.Engine.Navigation;

/// <summary>
/// Makes the scene walkable: people stand on, and go round, the colliders of these layers. Colliders that belong to a body or to an
/// agent never count. Without an enabled surface nothing is walkable.
/// </summary>
public sealed class NavSurface : Component
{
    /// <summary>Read when the surface is enabled.</summary>
    public int LayerMask { get; set; } = 1 << Layers.Default;

    protected override void OnEnable() => NavGrid.Add(this);

    protected override void OnDisable() => NavGrid.Remove(this);
}
