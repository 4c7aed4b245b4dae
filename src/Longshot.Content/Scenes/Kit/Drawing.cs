namespace Longshot.Content.Scenes;

public enum Prominence
{
    Normal,

    /// <summary>Small clutter: it casts no shadow and is left out at a distance.</summary>
    Detail,

    /// <summary>Beyond the terrain: it casts no shadow and is not darkened at its foot.</summary>
    Backdrop,
}

/// <summary>Something to draw in a frame.</summary>
internal readonly record struct Drawing(Vector3 Position, float Yaw, Prominence Prominence, Action<MeshBuilder> Draw);
