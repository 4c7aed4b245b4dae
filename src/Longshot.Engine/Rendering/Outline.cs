namespace Longshot.Engine.Rendering;

public enum OutlineMode
{
    /// <summary>The whole line shows, also through whatever stands in front.</summary>
    OutlineAll,

    /// <summary>The line goes round only what can be seen.</summary>
    OutlineVisible,
}

/// <summary>While enabled, draws a line round the joint silhouette of all meshes on and below its object.</summary>
public sealed class Outline : Component
{
    private static readonly List<Outline> Live = [];

    public static IReadOnlyList<Outline> All => Live;

    public OutlineMode Mode { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>In thousandths of the screen's height, at any distance. At 0 nothing is drawn.</summary>
    public float Width { get; set; } = 2f;

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);
}
