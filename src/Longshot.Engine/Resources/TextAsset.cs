namespace Longshot.Engine;

/// <summary>A text file as a resource.</summary>
public sealed class TextAsset(string text) : Asset
{
    public string Text { get; } = text;
}
