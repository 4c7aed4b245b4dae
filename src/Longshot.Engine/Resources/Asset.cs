namespace Longshot.Engine;

/// <summary>Something that many objects share, such as a mesh, a clip or a design record. Copying a template never copies it.</summary>
public abstract class Asset
{
    /// <summary>The last step of the resource path, unless the asset was given a name of its own.</summary>
    public string AssetName { get; set; } = "";

    /// <summary>This asset as another type, for one that can be loaded in two forms.</summary>
    protected internal virtual object? ConvertTo(Type type) => null;
}
