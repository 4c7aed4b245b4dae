namespace Longshot.Engine.Platform;

public interface IClipboard
{
    string Text { get; set; }
}

/// <summary>Keeps the text within the process, until a host with a window puts the system's clipboard in its place.</summary>
public sealed class LocalClipboard : IClipboard
{
    public string Text { get; set; } = "";
}

public static partial class Device
{
    public static IClipboard Clipboard { get => field ??= new LocalClipboard(); set; }
}
