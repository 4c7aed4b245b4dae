namespace Longshot.Engine.Platform;

/// <summary>Reaches the classes of a phone's own runtime by name.</summary>
public interface INativeBridge
{
    INativeObject? FindClass(string name);
}

/// <summary>A native class, whose static members are meant, or an instance of one.</summary>
public interface INativeObject
{
    object? Call(string method, params object?[] arguments);

    object? GetField(string name);
}

/// <summary>A desktop has no such classes.</summary>
public sealed class LocalNativeBridge : INativeBridge
{
    public INativeObject? FindClass(string name) => null;
}

public static partial class Device
{
    public static INativeBridge Native { get => field ??= new LocalNativeBridge(); set; }
}
