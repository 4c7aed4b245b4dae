using static Longshot.Content.Templates.EffectLayers;

namespace Longshot.Content.Templates;

/// <summary>The trails that projectile templates carry.</summary>
internal static class Tracers
{
    /// <summary>A hot streak. It is long, since the player sees his own shots almost end on.</summary>
    public static TrailRenderer Bullet(Color? color = null) => new()
    {
        Lifetime = 0.09f,
        Spacing = 1f,
        StartWidth = 0.055f,
        EndWidth = 0.01f,
        StartColor = Color.Lerp(color ?? Yellow, WhiteHeat, 0.75f),
        EndColor = (color ?? Orange).WithAlpha(0f),
    };

    /// <summary>The widening wake of a bullet that the camera follows closely.</summary>
    public static TrailRenderer Wake(Color? color = null) => new()
    {
        Lifetime = 0.03f,
        Spacing = 0.05f,
        StartWidth = 0.012f,
        EndWidth = 0.14f,
        StartColor = (color ?? WhiteHeat).WithAlpha(0.7f),
        EndColor = Color.White.WithAlpha(0f),
    };

    public static TrailRenderer RocketSmoke() => new()
    {
        Lifetime = 0.7f,
        Spacing = 0.5f,
        StartWidth = 0.25f,
        EndWidth = 0.55f,
        StartColor = WhiteHeat,
        EndColor = Color.White.WithAlpha(0f),
    };

    /// <summary>Red, since the player has to notice it in time.</summary>
    public static TrailRenderer Grenade() => new()
    {
        Lifetime = 0.5f,
        StartWidth = 0.18f,
        EndWidth = 0.02f,
        StartColor = Color.Hex(0xFF5040),
        EndColor = Orange.WithAlpha(0f),
    };
}
